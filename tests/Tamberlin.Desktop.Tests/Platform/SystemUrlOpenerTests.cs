/*
 * Checks which process start SystemUrlOpener asks for on each platform and what it logs when it
 * refuses an address or a start fails. Each test gives the opener a start delegate of its own,
 * which records the ProcessStartInfo, throws, or points a real start at another program. The class
 * is itself a log sink from construction to Dispose, so the opener's messages land in a list the
 * tests can read.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Tamberlin.Desktop.Platform;
using Tamberlin.Desktop.Tests.Hosting;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Platform;

public sealed class SystemUrlOpenerTests : IDisposable, ILogSink
{
    // Characters a shell would act on must arrive as plain text of the one argument.
    private const string Tricky = "https://games.example/a?b=1&c=$(id);d='x' \"y\"|z";

    /// <summary>
    /// xUnit builds a new instance for each test case, each row of a theory included, so both lists
    /// start empty.
    /// </summary>
    private readonly List<string> lines = [];
    private readonly List<ProcessStartInfo> started = [];

    public SystemUrlOpenerTests() => Log.AddSink(this);

    public void Dispose() => Log.RemoveSink(this);

    void ILogSink.Write(LogLevel level, string message) => lines.Add(message);

    /// <summary>
    /// Nothing is launched: the delegate keeps the request and returns null, so the opener also has
    /// to cope with getting no process back.
    /// </summary>
    private SystemUrlOpener Recording(OSPlatform platform) => new(info => { started.Add(info); return null; }, platform);

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("OSX", "open")]
    public void On_linux_and_macos_the_opener_program_gets_the_address_as_its_only_argument(string os, string program)
    {
        Recording(OSPlatform.Create(os.ToUpperInvariant())).Open(Tricky);

        var info = Assert.Single(started);
        Assert.Equal(program, info.FileName);
        Assert.Equal([Tricky], info.ArgumentList);
        // Process.Start refuses a request with both Arguments and ArgumentList filled, so the
        // address may stand in the list only.
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
        Assert.True(info.RedirectStandardOutput && info.RedirectStandardError);
        Assert.Empty(lines);
    }

    [Fact]
    public void On_windows_the_shell_opens_the_address_itself_with_no_command_line()
    {
        Recording(OSPlatform.Windows).Open(Tricky);

        // With UseShellExecute the FileName may be a document or an address, which Windows passes
        // to the handler registered for it.
        var info = Assert.Single(started);
        Assert.Equal(Tricky, info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("")]
    public void A_rejected_address_starts_nothing_and_says_so_once(string url)
    {
        Recording(OSPlatform.Linux).Open(url);

        Assert.Empty(started);
        // Assert.Single checks the count and returns the line, so a second message fails here as
        // well.
        Assert.Contains("only http, https and mailto", Assert.Single(lines));
    }

    [Fact]
    public void A_missing_opener_program_is_one_log_line_not_a_crash()
    {
        var missing = Path.Combine(Path.GetTempPath(), "tamberlin-no-such-opener-" + Guid.NewGuid().ToString("N"));
        // The name is swapped after the opener has filled in its request, so the real
        // Process.Start meets a file that does not exist and throws.
        var opener = new SystemUrlOpener(info => { info.FileName = missing; return Process.Start(info); }, OSPlatform.Linux);

        opener.Open("https://games.example/more");

        var line = Assert.Single(lines);
        Assert.Contains("Could not open 'https://games.example/more'", line);
        Assert.Contains(missing, line);
    }

    [Fact]
    public void A_program_that_fails_to_start_is_one_log_line()
    {
        var opener = new SystemUrlOpener(_ => throw new Win32Exception(13, "Permission denied"), OSPlatform.Linux);

        Assert.False(opener.Open("mailto:help@games.example"), "a failed start was reported as opened");

        Assert.Contains("xdg-open did not start (Permission denied)", Assert.Single(lines));
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void A_real_start_hands_over_exactly_one_argument_and_does_not_wait()
    {
        var folder = Directory.CreateTempSubdirectory("tamberlin-opener-");
        try
        {
            var script = Path.Combine(folder.FullName, "fake-open");
            // The script writes under a .tmp name and then renames, so the wait loop below cannot
            // see the record before both of its lines are there.
            var record = Path.Combine(folder.FullName, "args.txt");
            // Writes its argument count and first argument, chatters on both outputs, then lingers.
            File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n%s\\n' \"$#\" \"$1\" > '{record}.tmp'\nmv '{record}.tmp' '{record}'\necho out; echo err >&2\nsleep 2\n");
            // WriteAllText creates the file without an execute bit, and the system would refuse to
            // start it.
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var opener = new SystemUrlOpener(info => { info.FileName = script; return Process.Start(info); }, OSPlatform.Linux);

            var clock = Stopwatch.StartNew();
            opener.Open(Tricky);
            // The script sleeps for 2 s, so an Open that waited for its exit would pass the 1.5 s
            // limit.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1.5), "the opener waited for the program");

            while (!File.Exists(record) && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
            // Tricky holds one space, so an address split there would be recorded with a count of
            // 2 and cut short.
            Assert.Equal(["1", Tricky], File.ReadAllLines(record));
            Assert.Empty(lines);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
