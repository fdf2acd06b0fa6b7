/*
 * Checks that --dump-ui reaches the options only beside an option that takes pictures, and that a
 * path which could not be written is refused while the command line is read. It parses through
 * HostCommandLineTests.Run, whose callback only records the options, so no game starts and no
 * screenshot or dump is written.
 */
using System.CommandLine;
using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class HostDumpUiOptionTests
{
    private static (int code, HostOptions? options, string output) Run(params string[] args) => HostCommandLineTests.Run(args);

    [Theory]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--input-script", "tour.txt")]
    public void The_dump_file_reaches_the_session_beside_a_screenshot_or_a_script(string option, string value)
    {
        // A script is read when the command line is: it must be there.
        var script = Path.Combine(Path.GetTempPath(), $"tamberlin-{Guid.NewGuid():N}-{value}");
        // Written for both rows although only the --input-script one reads it, which keeps the
        // clean-up the same for both.
        File.WriteAllText(script, "1 shot a.png\n");
        try
        {
            var dump = Path.Combine(Path.GetTempPath(), "ui.json");
            // The script row swaps its bare name for the full path of the file just written, while
            // the screenshot row passes "a.png" as it is.
            var (code, options, output) = Run(option, option == "--input-script" ? script : value, "--dump-ui", dump);
            // The printed output serves as the failure message, so a refusal shows its reason.
            Assert.True(code == 0, output);
            Assert.Equal(dump, options!.DumpUi);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void Without_the_option_there_is_no_dump()
    {
        var (_, options, _) = Run("--screenshot", "a.png");
        Assert.Null(options!.DumpUi);
    }

    /// <summary>
    /// The paths are checked as well as the combination: the target must not be a folder, and its
    /// parent folder must exist. The first row has a usable path and fails only because nothing
    /// would trigger a dump.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--dump-ui", "/tmp/ui.json" }, "--dump-ui needs --screenshot PATH or --input-script FILE")]
    [InlineData(new[] { "--screenshot", "a.png", "--dump-ui", "/nonexistent/folder/ui.json" }, "--dump-ui: the folder /nonexistent/folder does not exist")]
    [InlineData(new[] { "--screenshot", "a.png", "--dump-ui" }, "--dump-ui")]
    [InlineData(new[] { "--screenshot", "/tmp", "--quit-after", "3" }, "--screenshot: /tmp is a folder, not a file")]
    [InlineData(new[] { "--screenshot", "/nonexistent/folder/a.png" }, "--screenshot: the folder /nonexistent/folder does not exist")]
    [InlineData(new[] { "--screenshot", "a.png", "--dump-ui", "/tmp" }, "--dump-ui: /tmp is a folder, not a file")]
    public void A_dump_that_could_not_be_written_is_refused_before_the_window_opens(string[] args, string expected)
    {
        var (code, options, output) = Run(args);
        Assert.Equal(HostCommandLine.BadCommandLine, code);
        Assert.Null(options);
        Assert.Contains(expected, output);
    }
}
