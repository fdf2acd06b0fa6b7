/*
 * Checks the bench command from its command line down to the JSON figures it writes. Most
 * command-line tests pass a stub bench through the Run helper, to see which options arrive or that
 * bad input stops short of it; one runs the real headless bench for three seconds. Others format
 * hand-made results, parse memory text, or load the game level at two coin scales and compare the
 * counts. The coin scale is static state, so the helper that sets it also puts it back.
 */
using System.CommandLine;
using System.Text.Json;
using Tamberlin.Desktop.Bench;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Tests.Hosting;
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.Bench;

/// <summary>The bench command: the figures' JSON shape, which scripts read, and its refusals of bad input.</summary>
public sealed class BenchCommandTests(ITestOutputHelper output)
{
    /// <summary>
    /// Order counts as well as spelling: the test compares this list with the written properties as
    /// a sequence, so moving a field in the result fails it.
    /// </summary>
    private static readonly string[] WindowKeys =
    [
        "frames", "frame_ms_p50", "frame_ms_p99", "bare_ms_p50", "bare_ms_p99", "ratio_p50", "alloc_bytes_per_frame",
        "gc_gen0", "gc_gen1", "gc_gen2", "startup_ms", "working_set_mb", "private_mb",
    ];

    /// <summary>
    /// Output and errors go to one writer, so a test finds a message whichever stream carried it.
    /// The play callback throws, so a command line that starts the game is not taken for a bench
    /// run.
    /// </summary>
    private static (int code, string output) Run(Func<BenchOptions, int> bench, params string[] args)
    {
        var text = new StringWriter();
        var config = new InvocationConfiguration { Output = text, Error = text };
        int code = HostCommandLine.Run(args, _ => throw new InvalidOperationException("the bench command played instead"), config, bench);
        return (code, text.ToString());
    }

    private static JsonElement[] Properties(JsonElement json) => [.. json.EnumerateObject().Select(p => p.Value)];

    [Fact]
    public void A_short_headless_run_writes_its_two_figures_as_one_object()
    {
        var file = Path.Combine(Path.GetTempPath(), $"tamberlin-bench-{Guid.NewGuid():N}.json");
        try
        {
            var (code, text) = Run(BenchCommand.Run, "bench", "--headless", "--seconds", "3", "--json", file);
            Assert.True(code == 0, text);
            var written = File.ReadAllText(file);
            output.WriteLine(written);
            using var json = JsonDocument.Parse(written);
            var root = json.RootElement;
            Assert.Equal(["sim_frames_per_second", "alloc_bytes_per_frame"], root.EnumerateObject().Select(p => p.Name));
            Assert.True(root.GetProperty("sim_frames_per_second").GetDouble() > 0);
            Assert.True(root.GetProperty("alloc_bytes_per_frame").GetDouble() >= 0);
        }
        finally
        {
            // Deleting a file that was never written does nothing, so a run that failed early
            // still reports its own failure.
            File.Delete(file);
        }
    }

    [Fact]
    public void The_window_figures_carry_exactly_the_keys_the_scripts_read()
    {
        // The values are consistent, 4.5 / 1.2 = 3.75 for the ratio, and the two checked below are
        // exact in binary, so plain equality is enough.
        var result = new WindowBenchResult(1800, 4.5, 7.9, 1.2, 2.0, 3.75, 0.0, 0, 0, 0, 900, 180.5, 120.25);
        using var json = JsonDocument.Parse(ResultJson.Format(result));
        Assert.Equal(WindowKeys, json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.All(Properties(json.RootElement), v => Assert.Equal(JsonValueKind.Number, v.ValueKind));
        Assert.Equal(3.75, json.RootElement.GetProperty("ratio_p50").GetDouble());
        Assert.Equal(120.25, json.RootElement.GetProperty("private_mb").GetDouble());
    }

    [Fact]
    public void Where_the_system_does_not_say_the_private_figure_is_null_not_zero()
    {
        var result = new WindowBenchResult(1800, 4.5, 7.9, 1.2, 2.0, 3.75, 0.0, 0, 0, 0, 900, 180.5, null);
        using var json = JsonDocument.Parse(ResultJson.Format(result));
        // The key must still be present, since GetProperty throws on a missing one.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("private_mb").ValueKind);
    }

    /// <summary>
    /// In the first case 57544 + 168776 = 226320 kB, which over 1024 is about 221.016; the
    /// comparison is exact, so 221.0 needs a rounded result. One private line alone is enough,
    /// while none, or an unreadable number, gives null.
    /// </summary>
    [Theory]
    [InlineData("Rss:  287168 kB\nPrivate_Clean:  57544 kB\nPrivate_Dirty:  168776 kB\nShared_Clean: 57212 kB\n", 221.0)]
    [InlineData("Private_Dirty:\t1024 kB\n", 1.0)]
    [InlineData("Rss: 100 kB\nShared_Clean: 100 kB\n", null)]
    [InlineData("Private_Clean: lots kB\n", null)]
    public void The_private_figure_adds_the_private_clean_and_dirty_pages_only(string rollup, double? megabytes)
    {
        Assert.Equal(megabytes, PrivateMemory.FromRollup(rollup));
    }

    [LinuxFact]
    public void On_linux_this_process_has_a_private_figure_below_its_working_set()
    {
        var privateMb = PrivateMemory.Megabytes();
        Assert.NotNull(privateMb);
        Assert.InRange(privateMb.Value, 1.0, Environment.WorkingSet / (1024.0 * 1024.0));
    }

    /// <summary>
    /// The scale cases sit just outside both ends of 1 to 20, plus text and the largest int, which
    /// parses and so must fail on range.
    /// </summary>
    [Theory]
    [InlineData("--coins-scale", "0", "--coins-scale takes a whole number from 1 to 20")]
    [InlineData("--coins-scale", "two", "--coins-scale takes a whole number from 1 to 20")]
    [InlineData("--coins-scale", "21", "--coins-scale takes a whole number from 1 to 20")]
    [InlineData("--coins-scale", "2147483647", "--coins-scale takes a whole number from 1 to 20")]
    [InlineData("--seconds", "0", "--seconds takes a number of seconds above 0")]
    [InlineData("--json", "/no/such/folder/figures.json", "--json: the folder /no/such/folder does not exist")]
    public void Bad_input_is_refused_before_anything_runs(string option, string value, string message)
    {
        bool ran = false;
        // The stub returns 0, so input that slipped through would also show in the exit code.
        var (code, text) = Run(_ => { ran = true; return 0; }, "bench", "--headless", option, value);
        Assert.Equal(HostCommandLine.BadCommandLine, code);
        Assert.False(ran);
        Assert.Contains(message, text);
    }

    [Fact]
    public void The_shared_options_and_the_bench_options_reach_the_bench()
    {
        BenchOptions? seen = null;
        var (code, text) = Run(o => { seen = o; return 0; },
            "bench", "--seconds", "12.5", "--size", "1280x720", "--seed", "9", "--coins-scale", "10", "--data-dir", "/tmp/b");
        Assert.True(code == 0, text);
        // Compared as a whole, so an option not given on the command line must keep its default.
        Assert.Equal(new BenchOptions
        {
            Host = new HostOptions { DataDirectory = "/tmp/b", Size = new WindowSize(1280, 720), Seed = 9 },
            Seconds = 12.5,
            CoinsScale = 10,
        }, seen);
    }

    [Fact]
    public void The_coins_scale_multiplies_the_coins_of_every_chunk_pattern()
    {
        int[] usual = PatternCoinCounts(1), scaled = PatternCoinCounts(3);
        Assert.NotEmpty(usual);
        // Zip drops unpaired items, so equal lengths are checked first. Five coins have four gaps;
        // three times closer makes twelve gaps and 13 coins, hence the range 13 to 15.
        Assert.Equal(usual.Length, scaled.Length);
        // Packed three times closer along the same line, so within a coin of three times as many.
        Assert.All(usual.Zip(scaled), pair => Assert.InRange(pair.Second, 3 * pair.First - 2, 3 * pair.First));
    }

    private static int[] PatternCoinCounts(int scale)
    {
        CoinsScale.Factor = scale;
        try
        {
            var engine = new GameEngine(new EngineOptions { Seed = 1 });
            GameScenes.Register(engine);
            engine.Scenes.LoadNow(MainLevelScene.Name);
            // ToArray counts the coins here; a lazy query would run only after the engine had shut
            // down.
            var counts = PathManager.get.chunks
                .SelectMany(chunk => chunk.GetComponent<Path_Chunk>()!.coins).Select(pattern => pattern.transform.childCount).ToArray();
            engine.Shutdown();
            return counts;
        }
        finally
        {
            CoinsScale.Factor = 1;
        }
    }
}
