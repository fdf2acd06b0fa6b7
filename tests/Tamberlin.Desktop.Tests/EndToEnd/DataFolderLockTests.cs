/*
 * Starts a second game while the first still holds the data folder, then a third after both have
 * ended. The first runs on a background task, and the second is started only once the first one's
 * log shows its start line, so it is certain which of them came first. The second must give up
 * with exit code 5 and a single error line, the first must finish with its progress saved, and the
 * third shows that the folder is free again.
 */
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>Two games on one data folder would overwrite each other's progress: the second is refused.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    [DisplayFact]
    public void ASecondGameOnTheSameFolderSaysSoAndEndsWhileTheFirstPlaysOn()
    {
        var log = data.File("tamberlin.log");
        var first = Task.Run(() => GameProcess.Run(
            ["--data-dir", data.Path, "--scene", "MainLevel", "--size", "540x960", "--autoplay", "--autoplay-give-up-after", "3", "--seed", "3", "--quit-after", "16"],
            timeout: TimeSpan.FromSeconds(90)));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Tamberlin starting", StringComparison.Ordinal)))
        {
            // Stops the wait early if the first game has already ended, not only after 60 s.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60) && !first.IsCompleted, "the first game did not start");
            Thread.Sleep(100);
        }

        var second = GameProcess.Run(["--data-dir", data.Path, "--scene", "MainLevel", "--size", "540x960", "--quit-after", "4"],
            timeout: TimeSpan.FromSeconds(60));

        Assert.True(second.ExitCode == 5, second.ToString());
        string said = Assert.Single(second.ErrorLines);
        Assert.Contains("already running", said);
        Assert.Contains(data.Path, said);
        // Blocks until the first game quits, so its log and store are read in their final state.
        var played = first.Result;
        Assert.True(played.ExitCode == 0, played.ToString());
        // The second game neither moved the first one's log aside nor wrote over the first one's records.
        Assert.False(File.Exists(log + ".previous"));
        Assert.Contains("Tamberlin starting", File.ReadAllText(log));
        using var store = SqlitePreferenceStore.Open(data.File("prefs.db"));
        Assert.True(store.GetInt("TotalDistance") > 0 && store.GetInt("GP") > 0, "the first game's run was not kept");

        var after = GameProcess.Run(["--data-dir", data.Path, "--scene", "MainLevel", "--size", "540x960", "--quit-after", "1"],
            timeout: TimeSpan.FromSeconds(60));
        Assert.True(after.ExitCode == 0, after.ToString());
    }
}
