/*
 * Exercises the soak command from its arguments to its exit code, text and JSON file. Run passes
 * arguments through HostCommandLine with a soak of the caller's choice: the real one for the two
 * tests that play the game, or a stub that only records whether and with what it was called. The
 * verdict tests skip the command line and the game, and hand made-up samples straight to
 * SoakCommand.Report.
 */
using System.CommandLine;
using System.Text.Json;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Soak;
using Tamberlin.Engine;
using Tamberlin.Game.SavedData;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.Soak;

/// <summary>
/// The soak command: a shortened soak of the real game that must die, revive both ways, restart and stay
/// flat; its figures' JSON shape, which scripts read; its verdict on a growing series; its refusals of bad input.
/// </summary>
public sealed class SoakCommandTests(ITestOutputHelper output)
{
    // Long enough for dozens of deaths and a fair verdict after the ten minutes of warm-up.
    private const string Hours = "1.5";

    /// <summary>
    /// Compared as a sequence, so adding, renaming or reordering a summary figure fails the test
    /// until this list is changed too.
    /// </summary>
    private static readonly string[] SummaryKeys =
    [
        "object_count_first", "object_count_last", "object_count_max", "managed_mb_first", "managed_mb_last", "managed_mb_max",
        "gc_gen0", "gc_gen1", "gc_gen2", "runs", "deaths", "revives_by_coins", "revives_by_video", "offers_declined",
        "videos_unavailable", "game_overs", "double_coins", "restarts", "restarts_from_home", "game_hours", "running_hours", "wall_seconds",
    ];

    /// <summary>
    /// Returns the exit code with everything written. Normal output, errors and the soak's own text
    /// share one writer, so a test can search for a message without knowing which stream carried
    /// it.
    /// </summary>
    private static (int code, string output) Run(Func<SoakOptions, TextWriter, int> soak, params string[] args)
    {
        var text = new StringWriter();
        var config = new InvocationConfiguration { Output = text, Error = text };
        // The first callback is the one that would play the game; it throws, so a soak command
        // routed to it cannot pass unnoticed.
        int code = HostCommandLine.Run(args, _ => throw new InvalidOperationException("the soak command played instead"), config,
            soak: options => soak(options, text));
        return (code, text.ToString());
    }

    private static int Soak(SoakOptions options, TextWriter text) => SoakCommand.Run(options, text, text);

    [Fact]
    public void A_short_soak_dies_revives_both_ways_restarts_and_stays_flat()
    {
        var folder = Directory.CreateTempSubdirectory("tamberlin-soak-test-");
        try
        {
            // Both paths lie in the test's own folder, and neither is created here, so the soak
            // has to make the file and the data folder itself.
            var file = Path.Combine(folder.FullName, "soak.json");
            var data = Path.Combine(folder.FullName, "data");
            var (code, text) = Run(Soak, "soak", "--hours", Hours, "--seed", "3", "--json", file, "--data-dir", data);
            output.WriteLine(text);
            Assert.True(code == 0, text);
            Assert.Contains("hour    1: ", text);

            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var root = json.RootElement;
            var summary = root.GetProperty("summary");
            Assert.Equal(SummaryKeys, summary.EnumerateObject().Select(p => p.Name));
            int Figure(string key) => summary.GetProperty(key).GetInt32();

            Assert.True(root.GetProperty("flat").GetBoolean());
            Assert.Equal(1.5, summary.GetProperty("game_hours").GetDouble());
            // One sample for each game minute: 1.5 hours give 90.
            Assert.Equal(90, root.GetProperty("series").GetArrayLength());
            Assert.InRange(summary.GetProperty("running_hours").GetDouble(), 0.5, 1.5);
            foreach (var key in new[] { "deaths", "revives_by_coins", "revives_by_video", "offers_declined", "game_overs", "restarts", "restarts_from_home" })
                Assert.True(Figure(key) > 0, $"no {key} in {Hours} game hours");
            // Every death ends in a revive or a declined offer, every declined offer in a game over, and
            // every game over but the last in a restart (the soak may stop at any of these moments).
            Assert.InRange(Figure("deaths") - Figure("revives_by_coins") - Figure("revives_by_video") - Figure("offers_declined"), 0, 1);
            // Each difference is 0 or 1, and it is 1 only when the soak stopped between the two
            // events, for example after a declined offer whose game over had not yet been counted.
            Assert.InRange(Figure("offers_declined") - Figure("game_overs"), 0, 1);
            Assert.InRange(Figure("game_overs") - Figure("restarts"), 0, 1);
            // The first run starts without a restart, hence the one extra.
            Assert.Equal(Figure("restarts") + 1, Figure("runs"));

            // The soak played through a real store in the folder it was given, which it leaves in place.
            using var store = SqlitePreferenceStore.Open(Path.Combine(data, DataFolder.StoreFileName));
            // The store is declared inside the try block, so it is disposed before the finally
            // block deletes the folder that holds its file.
            Assert.True(store.GetInt(DataManager.totalDistance) > 0, "the store has no distance run");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_data_folder_the_soak_plays_in_a_temporary_one_and_removes_it()
    {
        // The invariant culture keeps the decimal point; under some cultures 0.5 would be written
        // as 0,5.
        var (code, text) = Run(Soak, "soak", "--hours", SoakCommand.ShortestHours.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(code == 0, text);
        const string marker = "data folder ";
        var firstLine = text.Split('\n')[0];
        // The folder's name is known only from the first line of output, so it is cut out after
        // the marker; Trim also drops a carriage return left by the split.
        var folder = firstLine[(firstLine.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim();
        Assert.StartsWith(Path.GetTempPath().TrimEnd('/'), folder);
        Assert.False(Directory.Exists(folder), $"{folder} was left behind");
    }

    [Theory]
    [InlineData("objects", "live objects grew")]
    [InlineData("components", "components grew")]
    [InlineData("memory", "managed MB grew")]
    public void A_soak_whose_figures_grew_exits_with_its_own_code_and_says_what_grew(string growing, string message)
    {
        // Only the named figure climbs, in a straight line, while the other two stay level. Over
        // the 60 minutes objects go from 1905 to 2200, components from 3610 to 4200, and memory
        // from 28.7 to 46.4 MB.
        var samples = Enumerable.Range(1, 60).Select(minute => new SoakSample(minute,
            Objects: 1900 + (growing == "objects" ? 5 * minute : 0),
            Components: 3600 + (growing == "components" ? 10 * minute : 0),
            Routines: 1, Tweens: 0,
            ManagedMb: 28.4 + (growing == "memory" ? 0.3 * minute : 0),
            Gen0: 3, Gen1: 2, Gen2: 1, Runs: 1 + minute / 2, Deaths: minute, RevivesByCoins: minute / 3, RevivesByVideo: minute / 3, Restarts: minute / 2)).ToArray();
        var result = new SoakResult(samples, new SoakTally(), GameHours: 1, WallSeconds: 8);
        var text = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(SoakCommand.NotFlat, SoakCommand.Report(result, null, text, error));
        Assert.Contains($"soak: not flat: {message}", error.ToString());
        // A single line of errors means that the two level figures were not blamed as well.
        Assert.Single(error.ToString().Trim().Split('\n'));
    }

    [Fact]
    public void A_flat_soak_writes_its_verdicts_and_series_to_the_json_file()
    {
        // The object count cycles through 1901, 1902 and 1900, so it varies without a trend and
        // must still be judged flat.
        var samples = Enumerable.Range(1, 30).Select(minute => new SoakSample(minute, 1900 + minute % 3, 3600, 1, 0, 28.4, 3, 2, 1, 1, 1, 0, 0, 0)).ToArray();
        var file = Path.Combine(Path.GetTempPath(), $"tamberlin-soak-{Guid.NewGuid():N}.json");
        try
        {
            Assert.Equal(0, SoakCommand.Report(new SoakResult(samples, new SoakTally(), 0.5, 4), file, TextWriter.Null, TextWriter.Null));
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var root = json.RootElement;
            Assert.Equal(["live objects", "components", "managed MB"], root.GetProperty("verdicts").EnumerateArray().Select(v => v.GetProperty("what").GetString()));
            Assert.All(root.GetProperty("verdicts").EnumerateArray(), v => Assert.True(v.GetProperty("flat").GetBoolean()));
            // Index 29 is minute 30, where 30 % 3 is 0 and the count is back at 1900, while the
            // summary's maximum keeps the peak of 1902.
            var last = root.GetProperty("series")[29];
            Assert.Equal(30, last.GetProperty("game_minutes").GetDouble());
            Assert.Equal(1900, last.GetProperty("objects").GetInt32());
            Assert.Equal(1902, root.GetProperty("summary").GetProperty("object_count_max").GetInt32());
        }
        finally
        {
            // File.Delete does not throw when the file is absent, so a failure before the report
            // was written still shows as itself.
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("--hours", "0.2", "--hours takes a number of game hours, at least 0.5")]
    [InlineData("--hours", "-1", "--hours takes a number of game hours, at least 0.5")]
    [InlineData("--hours", "a day", "--hours takes a number of game hours, at least 0.5")]
    [InlineData("--json", "/no/such/folder/soak.json", "--json: the folder /no/such/folder does not exist")]
    public void Bad_input_is_refused_before_anything_runs(string option, string value, string message)
    {
        bool ran = false;
        // The stub returns 0, so a bad value that got through would show both in the exit code and
        // in the flag.
        var (code, text) = Run((_, _) => { ran = true; return 0; }, "soak", option, value);
        Assert.Equal(HostCommandLine.BadCommandLine, code);
        Assert.False(ran);
        Assert.Contains(message, text);
    }

    [Fact]
    public void The_shared_options_and_the_soak_options_reach_the_soak()
    {
        SoakOptions? seen = null;
        var (code, text) = Run((o, _) => { seen = o; return 0; }, "soak", "--hours", "2.5", "--seed", "9", "--json", "/tmp/s.json", "--data-dir", "/tmp/s");
        Assert.True(code == 0, text);
        // The expected options are a separate instance, so they and the nested host options must
        // compare by value; an option stored in the wrong member fails here.
        Assert.Equal(new SoakOptions { Host = new HostOptions { DataDirectory = "/tmp/s", Seed = 9 }, Hours = 2.5, JsonPath = "/tmp/s.json" }, seen);

        (code, text) = Run((o, _) => { seen = o; return 0; }, "soak");
        Assert.True(code == 0, text);
        // The variable still holds the first call's options until the stub runs again, so this
        // also shows that the second command reached the soak, with nothing but defaults.
        Assert.Equal(new SoakOptions(), seen);
    }
}
