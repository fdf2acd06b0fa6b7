/*
 * Checks which command lines the game accepts, what they turn into as HostOptions, and what is
 * printed when one is refused. Run hands HostCommandLine a callback that only records the options,
 * so no window opens and null options mean that the game would not have started. Other test
 * classes use Run as well.
 */
using System.CommandLine;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Tests.Packaging;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class HostCommandLineTests
{
    /// <summary>Parses a command line as the game does; what the play command saw, and what was printed.</summary>
    internal static (int code, HostOptions? options, string output) Run(params string[] args)
    {
        HostOptions? seen = null;
        var output = new StringWriter();
        // Both streams go to one writer, so a test can look for a message without knowing where it
        // was printed.
        var config = new InvocationConfiguration { Output = output, Error = output };
        int code = HostCommandLine.Run(args, o => { seen = o; return 0; }, config);
        return (code, seen, output.ToString());
    }

    [Fact]
    public void The_plain_command_plays_with_the_defaults()
    {
        var (code, options, _) = Run();
        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal(new WindowSize(540, 960), options.Size);
        // SizeGiven tells a size typed by the player from the default one, which Size alone cannot
        // do when the two are equal.
        Assert.False(options.SizeGiven);
        Assert.Null(options.DataDirectory);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.QuitAfter);
        Assert.Null(options.Seed);
    }

    [Fact]
    public void Every_option_reaches_the_session()
    {
        var (code, options, _) = Run("--data-dir", "/tmp/x", "--size", "720x1280", "--screenshot", "a.png",
            "--screenshot-at", "1.5", "--quit-after", "3", "--seed", "42", "--autoplay", "--autoplay-give-up-after", "20");
        Assert.Equal(0, code);
        // The options are compared by value as a whole, so a property not listed here must still
        // have its default.
        Assert.Equal(new HostOptions
        {
            DataDirectory = "/tmp/x",
            Size = new WindowSize(720, 1280),
            SizeGiven = true,
            ScreenshotPath = "a.png",
            ScreenshotAt = 1.5,
            QuitAfter = 3,
            Seed = 42,
            Autoplay = true,
            AutoplayGivesUpAfter = 20,
        }, options);
    }

    [Fact]
    public void Version_prints_the_builds_version_alone_and_does_not_play()
    {
        var (code, options, output) = Run("--version");
        Assert.Equal(0, code);
        Assert.Null(options);
        // Equality after trimming leaves no room for a program name or any other text around the
        // version.
        Assert.Equal(Checkout.Version, output.Trim());
    }

    /// <summary>
    /// Some rows are well formed but still refused: 10x10 is a size, yet not one the game takes,
    /// --screenshot-at is given without --screenshot, and --autoplay-give-up-after without
    /// --autoplay. With --autoplay present, the value 0 is what fails.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "big")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "10x10")]
    [InlineData("--quit-after", "0")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--seed", "x")]
    [InlineData("--screenshot-at", "2")]
    [InlineData("--autoplay-give-up-after", "5")]
    [InlineData("--autoplay", "--autoplay-give-up-after", "0")]
    [InlineData("extra")]
    [InlineData("--scene", "Bogus")]
    [InlineData("--input-script", "/no/such/script.txt")]
    [InlineData("--seed", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    public void A_bad_command_line_prints_the_usage_and_does_not_play(params string[] args)
    {
        var (code, options, output) = Run(args);
        Assert.Equal(HostExitCodes.BadCommandLine, code);
        Assert.Null(options);
        Assert.Contains("Usage", output);
        Assert.Contains("--data-dir", output);
    }

    /// <summary>
    /// The /dev/zero row matters most: a read from it never ends, so the device has to be
    /// recognised before its content is read.
    /// </summary>
    [Theory]
    [InlineData("--seed", "", "--seed takes a whole number")]
    [InlineData("--scene", "Bogus", "there is no scene \"Bogus\" (scenes: Loading, MainLevel, RendererFixture)")]
    [InlineData("--input-script", "/no/such/script.txt", "--input-script: cannot read /no/such/script.txt")]
    [InlineData("--input-script", "/dev/zero", "--input-script: cannot read /dev/zero: it is a device, not a file")]
    public void A_bad_option_is_said_in_plain_words_before_the_window_opens(string option, string value, string words)
    {
        var (_, options, output) = Run(option, value);
        Assert.Null(options);
        Assert.Contains(words, output, StringComparison.Ordinal);
        // "System." would be the start of a .NET exception's type name, which tells a player
        // nothing.
        Assert.DoesNotContain("System.", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Opening a FIFO to read normally blocks until something opens it to write, and nothing does
    /// here. Run is synchronous, so it goes to another thread, where the wait can be given up after
    /// 10 seconds even if that thread stays stuck.
    /// </summary>
    [Fact]
    public async Task A_fifo_as_the_input_script_is_refused_without_waiting_for_a_writer()
    {
        // The mkfifo command is not there on each platform, so elsewhere the test ends at once and
        // counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("tamberlin-fifo-");
        try
        {
            var fifo = Path.Combine(folder.FullName, "script.txt");
            // Waiting for mkfifo to end makes sure that the pipe exists; otherwise the script
            // could be refused merely as a missing file.
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", fifo)) mkfifo.WaitForExit();

            // A hang is a time-out, not a test that never ends.
            var (_, options, output) = await Task.Run(() => Run("--input-script", fifo)).WaitAsync(TimeSpan.FromSeconds(10));

            Assert.Null(options);
            Assert.Contains($"--input-script: cannot read {fifo}: it is a pipe (FIFO), not a file", output, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_bad_size_says_what_it_wants()
    {
        // The message has to show the expected form, not just repeat the refused value.
        var (_, _, output) = Run("--size", "big");
        Assert.Contains("WIDTHxHEIGHT", output);
    }
}
