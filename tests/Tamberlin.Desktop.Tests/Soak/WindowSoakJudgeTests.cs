/*
 * Judges made-up readings without playing a soak, then checks how the command line refuses
 * misplaced soak options. Readings builds three noisy series and lifts only the one it is given by
 * name, so Judge's exit code and its error line can be tied to that series. The command-line test
 * passes play and soak callbacks that throw, so a refusal has to come back as an exit code without
 * either having run.
 */
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Soak;

namespace Tamberlin.Desktop.Tests.Soak;

/// <summary>The window soak's verdict on its readings, and its command line.</summary>
public sealed class WindowSoakJudgeTests
{
    private const double Minutes = 5;

    // Five minutes of readings: a noisy but level process, with one series made to climb.
    private static ProcessReading[] Readings(string growing)
    {
        int count = (int)(Minutes * 60 / WindowSoak.ReadEverySeconds);
        // Each series wobbles over two or three readings, and the named one climbs on top of that.
        // At i = 10, growing memory is 300 + 5 + 20 = 325, open files 40 + 0 + 2 = 42, and threads
        // 30 + 1 + 2 = 33. A name that matches none of them, such as "none", leaves all three
        // level.
        return [.. Enumerable.Range(0, count).Select(i => new ProcessReading(
            i * WindowSoak.ReadEverySeconds,
            300 + (i % 3) * 5 + (growing == "memory" ? i * 2.0 : 0),
            40 + i % 2 + (growing == "open files" ? i / 5 : 0),
            30 + i % 3 + (growing == "threads" ? i / 4 : 0)))];
    }

    [Theory]
    [InlineData("memory", "resident memory (MB) grew")]
    [InlineData("open files", "open files grew")]
    [InlineData("threads", "threads grew")]
    public void A_series_that_keeps_growing_fails_the_soak_with_a_line_saying_which(string growing, string words)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = WindowSoak.Judge(Readings(growing), Minutes, output, error);

        Assert.Equal(SoakCommand.NotFlat, code);
        // Assert.Single also proves that the two level series add no error line of their own.
        Assert.Contains($"soak: not flat: {words}", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Level_series_pass_and_every_figure_is_printed()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = WindowSoak.Judge(Readings("none"), Minutes, output, error);

        Assert.Equal(HostExitCodes.Normal, code);
        Assert.Empty(error.ToString());
        foreach (var what in new[] { "resident memory (MB) flat", "open files flat", "threads flat" }) Assert.Contains(what, output.ToString());
    }

    [Theory]
    [InlineData("--minutes is for the soak in the window", "soak", "--minutes", "5")]
    [InlineData("--hours is for the headless soak", "soak", "--window", "--hours", "2")]
    [InlineData("--minutes takes a number of minutes, at least 3", "soak", "--window", "--minutes", "1")]
    public void A_window_soak_option_out_of_place_is_refused(string words, params string[] args)
    {
        var text = new StringWriter();
        var config = new System.CommandLine.InvocationConfiguration { Output = text, Error = text };

        int code = HostCommandLine.Run(args, _ => throw new InvalidOperationException("played"), config,
            soak: _ => throw new InvalidOperationException("soaked"));

        Assert.Equal(HostExitCodes.BadCommandLine, code);
        Assert.Contains(words, text.ToString());
    }
}
