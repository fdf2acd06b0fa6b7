using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Scenes;

namespace Tamberlin.Desktop.Bench;

/// <summary>
/// Runs the bench asked for and hands out its figures: printed, and written to the JSON file when
/// one is named. The window bench plays in a fresh data folder of its own unless one is given, so it
/// neither reads nor changes the player's progress. Both start on the game scene: the loading screen
/// is a fixed wait that would only lengthen the bench, and start-up then measures the building of the
/// game scene, the costly part, up to its first frame.
/// </summary>
internal static class BenchCommand
{
    public static int Run(BenchOptions options)
    {
        int seed = options.Host.Seed ?? 1;
        CoinsScale.Factor = options.CoinsScale;
        try
        {
            string json;
            if (options.Headless)
            {
                json = ResultJson.Format(HeadlessBench.Run(options.Seconds, seed));
            }
            else
            {
                var result = RunInWindow(options, seed, out int code);
                if (result is null) return code == HostExitCodes.Normal ? HostExitCodes.Crashed : code;
                json = ResultJson.Format(result);
            }
            Console.WriteLine(json);
            if (options.JsonPath is { } path) AtomicFile.WriteText(path, json + Environment.NewLine);
            return HostExitCodes.Normal;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"bench: {ex.Message}");
            return HostExitCodes.Crashed;
        }
        finally
        {
            CoinsScale.Factor = 1;
        }
    }

    private static WindowBenchResult? RunInWindow(BenchOptions options, int seed, out int code)
    {
        var own = options.Host.DataDirectory is null ? Directory.CreateTempSubdirectory("tamberlin-bench-") : null;
        try
        {
            var bench = new WindowBench(options.Seconds, seed);
            var host = options.Host with { DataDirectory = own?.FullName ?? options.Host.DataDirectory, Seed = seed, Autoplay = true, Scene = MainLevelScene.Name };
            code = new DesktopHost(host, bench).Run();
            if (code == HostExitCodes.Normal && bench.Result is null) Console.Error.WriteLine("The bench window was closed before the measured part ended; no figures.");
            return bench.Result;
        }
        finally
        {
            own?.Delete(recursive: true);
        }
    }
}
