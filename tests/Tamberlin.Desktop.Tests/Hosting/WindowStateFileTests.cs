/*
 * Exercises saving, loading and parsing of the window state against a temporary folder that each
 * test gets for itself, since xUnit builds a new instance per test. Faults come back by two
 * routes: loading and parsing add them to a list the caller passes in, while a failed save throws
 * nothing and shows up as a warning in the log. To see the second route the instance registers
 * itself as a log sink when built, collects warnings in a list, and unregisters when disposed.
 */
using System.Drawing;
using System.Runtime.Versioning;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Tests.EndToEnd;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>The window's state file: read back as written, and whatever else it holds never trusted.</summary>
public sealed class WindowStateFileTests : IDisposable, ILogSink
{
    private readonly string folder = Directory.CreateTempSubdirectory("tamberlin-window-").FullName;
    private readonly List<string> notices = [];

    /// <summary>
    /// The log is static and outlives the test, so this registration must be paired with the
    /// removal in Dispose, or later tests' messages would still reach this instance.
    /// </summary>
    public WindowStateFileTests() => Log.AddSink(this);

    public void Dispose()
    {
        Log.RemoveSink(this);
        Directory.Delete(folder, recursive: true);
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        // Only warnings are kept, so an empty list means no warning was logged and says nothing
        // about other levels.
        if (level == LogLevel.Warning) notices.Add(message);
    }

    /// <summary>
    /// Only a path: nothing exists there until a test writes it, which lets a test start from a
    /// missing file, a link or an oversized one.
    /// </summary>
    private string StateFile => Path.Combine(folder, WindowStateFile.FileName);

    [Fact]
    public void A_link_where_the_file_should_be_is_neither_read_nor_written()
    {
        // The link's target holds a complete, valid state, so following the link would show: Load
        // would return 600x400 instead of Unknown, and Save would replace the 600 with 800.
        var victim = Path.Combine(folder, "victim.json");
        File.WriteAllText(victim, "{\"width\": 600, \"height\": 400, \"x\": 1, \"y\": 2, \"fullscreen\": false}");
        File.CreateSymbolicLink(StateFile, victim);
        var faults = new List<string>();

        Assert.Equal(WindowState.Unknown, WindowStateFile.Load(StateFile, faults));
        WindowStateFile.Save(StateFile, new WindowState(new WindowSize(800, 600), null, Fullscreen: true));

        // One fault from two calls: Load reports the link through the list, and Save has no list
        // to report to.
        Assert.Contains("is a link to", Assert.Single(faults));
        Assert.Contains("600", File.ReadAllText(victim));
        // A save that swapped a new file into place would leave the target's text intact but
        // destroy the link, so the link itself is checked too.
        Assert.Equal(victim, new FileInfo(StateFile).LinkTarget);
    }

    [Fact]
    public void A_saved_state_is_read_back_as_it_was_and_no_temporary_file_stays()
    {
        // The same list serves both loads, so the later emptiness check also proves that a missing
        // file gives null without counting as a fault. That differs from a refused file, which
        // gives Unknown and a fault.
        var faults = new List<string>();
        Assert.Null(WindowStateFile.Load(StateFile, faults));

        // The negative X is deliberate: a monitor to the left of the main one has negative
        // coordinates, and they must survive the round trip.
        var state = new WindowState(new WindowSize(720, 1280), new Point(-1500, 40), Fullscreen: true);
        WindowStateFile.Save(StateFile, state);

        Assert.Equal(state, WindowStateFile.Load(StateFile, faults));
        Assert.Empty(faults);
        // Listing the whole folder, not just checking the state file, is what reveals a leftover
        // temporary file.
        Assert.Equal([StateFile], Directory.GetFiles(folder));
        Assert.Empty(notices);
    }

    /// <summary>
    /// The last column holds a fragment of each expected fault, split by "|" and in order. Size and
    /// position are each kept or dropped whole: a missing width discards the height too, yet the
    /// position stays. Numbers that fit an int can still be refused, such as 100000 for a width or
    /// -3000000 for y. Text that fails as JSON, the too deeply nested width included, loses
    /// everything. Line and byte count from 1: in "{ not json" the "n" is byte 3.
    /// </summary>
    [Theory]
    [InlineData("{ not json", null, null, false, "cannot be read as JSON (line 1, byte 3)")]
    [InlineData("", null, null, false, "read as JSON")]
    [InlineData("[540, 960]", null, null, false, "no JSON object")]
    [InlineData("{}", null, null, false, "no usable size|no usable position|no usable fullscreen")]
    [InlineData("""{"width": 540, "height": 960, "x": 1, "y": 2}""", "540x960", "1,2", false, "no usable fullscreen")]
    [InlineData("""{"height": 960, "x": 1, "y": 2, "fullscreen": true}""", null, "1,2", true, "no usable size")]
    [InlineData("""{"width": "540", "height": 960, "x": 1, "y": 2, "fullscreen": true}""", null, "1,2", true, "no usable size")]
    [InlineData("""{"width": 540.5, "height": 960, "x": 1, "y": 2, "fullscreen": false}""", null, "1,2", false, "no usable size")]
    [InlineData("""{"width": 0, "height": 960, "x": 1, "y": 2, "fullscreen": false}""", null, "1,2", false, "no usable size")]
    [InlineData("""{"width": 540, "height": -960, "x": 1, "y": 2, "fullscreen": false}""", null, "1,2", false, "no usable size")]
    [InlineData("""{"width": 100000, "height": 960, "x": 1, "y": 2, "fullscreen": false}""", null, "1,2", false, "no usable size")]
    [InlineData("""{"width": 540, "height": 960, "x": null, "y": 2, "fullscreen": false}""", "540x960", null, false, "no usable position")]
    [InlineData("""{"width": 540, "height": 960, "x": 1e12, "y": 2, "fullscreen": false}""", "540x960", null, false, "no usable position")]
    [InlineData("""{"width": 540, "height": 960, "x": 1, "y": -3000000, "fullscreen": false}""", "540x960", null, false, "no usable position")]
    [InlineData("""{"width": 540, "height": 960, "x": 1, "y": 2, "fullscreen": "yes"}""", "540x960", "1,2", false, "no usable fullscreen")]
    [InlineData("""{"width": 540, "height": 960, "x": 1, "y": 2, "fullscreen": 1}""", "540x960", "1,2", false, "no usable fullscreen")]
    [InlineData("""{"width": {"deep": [[[[1]]]]}, "height": 960, "x": 1, "y": 2, "fullscreen": true}""", null, null, false, "read as JSON")]
    public void A_broken_file_keeps_what_it_can_and_names_each_fault(string text, string? size, string? position, bool fullscreen, string faults)
    {
        var found = new List<string>();
        var state = WindowStateFile.Parse(text, found);

        Assert.Equal(size, state.Size?.ToString());
        Assert.Equal(position, state.Position is { } p ? $"{p.X},{p.Y}" : null);
        Assert.Equal(fullscreen, state.Fullscreen);
        var expected = faults.Split('|');
        // Comparing the counts first catches surplus faults and keeps the index in the loop below
        // within the list.
        Assert.Equal(expected.Length, found.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Contains(expected[i], found[i]);
        // Each fault goes into one log line.
        Assert.All(found, f => Assert.DoesNotContain('\n', f));
    }

    [Fact]
    public void A_file_far_larger_than_a_state_is_not_read()
    {
        // Trailing spaces are legal JSON, so this text would parse to a good state. Only a check
        // on the file's size can refuse it.
        File.WriteAllText(StateFile, """{"width": 540, "height": 960, "x": 1, "y": 2, "fullscreen": false}""" + new string(' ', 64 * 1024));
        var faults = new List<string>();

        Assert.Equal(WindowState.Unknown, WindowStateFile.Load(StateFile, faults));
        Assert.Contains("too large", Assert.Single(faults));
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void A_save_the_folder_refuses_is_one_log_line_and_the_old_file_stays_whole()
    {
        // This first save must succeed without a warning: it makes the file that has to survive,
        // and the later check allows exactly one notice for the whole test.
        var old = new WindowState(new WindowSize(600, 400), new Point(50, 60), Fullscreen: false);
        WindowStateFile.Save(StateFile, old);
        // No new file in the folder: by its mode, or for root (whom modes do not stop) its immutable attribute.
        bool root = Environment.IsPrivilegedProcess;
        // Read before the change, so that the folder can be given back exactly the mode it had.
        var mode = File.GetUnixFileMode(folder);
        // The exit code is checked because, had chattr failed, root could still write to the
        // folder and the test would prove nothing. The other branch drops only the write
        // permission, so the old file can still be listed and read.
        if (root) Assert.Equal(0, RootFactAttribute.Run("chattr", "+i", folder));
        else File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The folder must become writable again even if the save throws, or Dispose could not
        // delete it.
        try
        {
            WindowStateFile.Save(StateFile, old with { Fullscreen = true });
        }
        finally
        {
            if (root) RootFactAttribute.Run("chattr", "-i", folder);
            else File.SetUnixFileMode(folder, mode);
        }

        // All entries are listed, so a partly written temporary file would fail here.
        Assert.Equal([StateFile], Directory.GetFileSystemEntries(folder));
        Assert.Contains(StateFile, Assert.Single(notices));
        var faults = new List<string>();
        // Only the fullscreen flag differed between the two saves, so equality with the old state
        // shows that the refused one changed nothing.
        Assert.Equal(old, WindowStateFile.Load(StateFile, faults));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_save_into_a_folder_that_is_not_there_is_one_log_line()
    {
        // The "missing" folder is never created, so the save fails on its parent directory. The
        // call below must return normally and leave only a warning.
        var nowhere = Path.Combine(folder, "missing", WindowStateFile.FileName);

        WindowStateFile.Save(nowhere, new WindowState(WindowSize.Default, new Point(0, 0), Fullscreen: false));

        Assert.Contains("could not save", Assert.Single(notices));
        Assert.False(File.Exists(nowhere));
    }
}
