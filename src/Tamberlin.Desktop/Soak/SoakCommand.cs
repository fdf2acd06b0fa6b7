using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Soak;

/// <summary>
/// Runs a soak and judges it: a line per game-hour while it plays, then the summary and whether the
/// live objects, the components and the managed heap stayed flat; the JSON file gets the series too.
/// It plays in a fresh data folder of its own, deleted afterwards, unless one is given.
/// </summary>
internal static class SoakCommand
{
    /// <summary>Exit code of a soak that ran to its end but whose figures grew.</summary>
    public const int NotFlat = 4;

    /// <summary>The shortest soak that can be judged: ten minutes of warm-up and enough readings after it, with room to spare.</summary>
    public const double ShortestHours = 0.5;

    public static int Run(SoakOptions options) => Run(options, Console.Out, Console.Error);

    public static int Run(SoakOptions options, TextWriter output, TextWriter error)
    {
        if (options.Window) return WindowSoak.Run(options, output, error);
        int seed = options.Host.Seed ?? 1;
        var own = options.Host.DataDirectory is null ? Directory.CreateTempSubdirectory("tamberlin-soak-") : null;
        var notices = new ConsoleLogSink(error);
        Log.AddSink(notices);
        try
        {
            var folder = own?.FullName ?? DataFolder.Prepare(Path.GetFullPath(options.Host.DataDirectory!));
            using var store = SqlitePreferenceStore.Open(Path.Combine(folder, DataFolder.StoreFileName));
            output.WriteLine($"Soak: {options.Hours:0.###} game hours at a fixed 1/60 s step, seed {seed}, data folder {folder}");
            var result = new HeadlessSoak(seed, store, folder, output).Run(options.Hours);
            return Report(result, options.JsonPath, output, error);
        }
        catch (SoakFailedException ex)
        {
            error.WriteLine($"soak: {ex.Message}");
            return HostExitCodes.Crashed;
        }
        catch (HostStartException ex)
        {
            error.WriteLine(ex.Message);
            return ex.ExitCode;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"soak: {ex.Message}");
            return HostExitCodes.Crashed;
        }
        finally
        {
            Log.RemoveSink(notices);
            own?.Delete(recursive: true);
        }
    }

    /// <summary>Prints the figures and the verdicts, writes the JSON file if one is named, and gives the exit code.</summary>
    public static int Report(SoakResult result, string? jsonPath, TextWriter output, TextWriter error)
    {
        var verdicts = result.Verdicts();
        Print(output, result, verdicts);
        if (jsonPath is not null) AtomicFile.WriteText(jsonPath, result.Json(verdicts) + Environment.NewLine);
        var grown = verdicts.Where(v => !v.Flat).ToArray();
        if (grown.Length == 0) return HostExitCodes.Normal;
        foreach (var verdict in grown) error.WriteLine($"soak: not flat: {verdict.Message}");
        return NotFlat;
    }

    private static void Print(TextWriter output, SoakResult result, IEnumerable<FlatnessVerdict> verdicts)
    {
        var s = result.Summary();
        output.WriteLine($"Played {s.GameHours:0.###} game hours ({s.RunningHours:0.###} of them running) in {s.WallSeconds:0} s: {s.Runs} runs, {s.Deaths} deaths, " +
                         $"{s.RevivesByCoins} revives by coins, {s.RevivesByVideo} by video, {s.OffersDeclined} offers declined " +
                         $"({s.VideosUnavailable} videos unavailable), {s.GameOvers} game overs, {s.DoubleCoins} double coins, " +
                         $"{s.Restarts} restarts ({s.RestartsFromHome} from home)");
        output.WriteLine($"Live objects: first {s.ObjectCountFirst}, last {s.ObjectCountLast}, max {s.ObjectCountMax}; " +
                         $"managed MB: first {s.ManagedMbFirst:0.00}, last {s.ManagedMbLast:0.00}, max {s.ManagedMbMax:0.00}; " +
                         $"collections by the game gen0/1/2 {s.Gen0}/{s.Gen1}/{s.Gen2}");
        output.WriteLine($"Judged after {SoakResult.WarmUpSamples} game-minutes of warm-up, first third against last third:");
        foreach (var verdict in verdicts) output.WriteLine($"  {verdict.Message}");
    }
}
