using System.Diagnostics;
using Tamberlin.Desktop.Bench;
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Engine;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Desktop.Soak;

/// <summary>
/// A long session without a window: the real game scene at a fixed 1/60 s step, played by the
/// <see cref="SoakPlayer"/> through deaths, revives, game overs and restarts, with the house ad network
/// on the soak's clock and the given store. Every game-minute it reads the live objects and, after a full
/// collection, the managed heap; every game-hour it prints a line.
/// </summary>
internal sealed class HeadlessSoak(int seed, IPreferenceStore store, string dataFolder, TextWriter output)
{
    public const float FrameTime = 1f / 60f;
    public const int FramesPerSample = 60 * 60;
    public const int SamplesPerHour = 60;

    private readonly List<SoakSample> samples = [];
    private GcCounts afterLastReading;
    private int gen0, gen1, gen2;

    public SoakResult Run(double hours)
    {
        long frames = (long)Math.Round(hours * 3600.0 / FrameTime);
        var scheduler = new SoakAdScheduler();
        var adSettings = GameConfiguration.Current.Ads;
        var ads = new HouseAdNetwork(scheduler, new Random(seed), adSettings.StandInLoadFailureChance,
            TimeSpan.FromSeconds(adSettings.InterstitialMinimumSeconds));
        var engine = new GameEngine(new EngineOptions
        {
            Seed = seed,
            ThrowCallbackErrors = true,
            Preferences = store,
            Services = new PlatformServices { Ads = ads, DataFolder = dataFolder },
        });
        var player = new SoakPlayer(seed, ads.Stage);
        // The game's ad manager switches the engine log off; the process gets it back as it was.
        bool logging = Log.Enabled;
        var clock = Stopwatch.StartNew();
        afterLastReading = GcCounts.Now();
        long frame = 0;
        try
        {
            GameScenes.Register(engine);
            engine.Scenes.LoadNow(MainLevelScene.Name);
            for (frame = 1; frame <= frames; frame++)
            {
                scheduler.RunDue((frame - 1) * (double)FrameTime);
                // A full-screen ad holds the game and takes the player's input, as it does in the window.
                if (!ads.Stage.CoversGame)
                {
                    player.Update(engine, FrameTime);
                    engine.Step(FrameTime);
                }
                else
                {
                    HouseAdInput.Autoplay(ads.Stage);
                }
                ads.Stage.Advance(FrameTime);
                if (frame % FramesPerSample != 0) continue;
                var sample = Read(engine, player.Tally, frame * (double)FrameTime / 60.0);
                samples.Add(sample);
                if (samples.Count % SamplesPerHour == 0) output.WriteLine(HourLine(sample, clock.Elapsed.TotalSeconds));
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            double minutes = frame * (double)FrameTime / 60.0;
            throw new SoakFailedException($"the game failed after {minutes:0.0} game-minutes: {ex}", ex);
        }
        finally
        {
            engine.Shutdown();
            Log.Enabled = logging;
        }
        return new SoakResult(samples, player.Tally, frames * (double)FrameTime / 3600.0, clock.Elapsed.TotalSeconds);
    }

    private SoakSample Read(GameEngine engine, SoakTally tally, double gameMinutes)
    {
        var lifecycle = engine.Lifecycle;
        int objects = 0, components = 0;
        foreach (var go in lifecycle.AllObjects(includeInactive: true))
        {
            objects++;
            components += go.GetComponents<Behaviour>().Length;
        }
        // The collections since the last reading are the game's; the forced one that follows is not.
        var before = GcCounts.Now();
        var caused = before - afterLastReading;
        gen0 += caused.Gen0;
        gen1 += caused.Gen1;
        gen2 += caused.Gen2;
        double managedMb = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0), 2);
        afterLastReading = GcCounts.Now();
        return new SoakSample(Math.Round(gameMinutes, 2), objects, components, engine.Routines.RunningCount, engine.Animation.Tweens.ActiveCount,
            managedMb, gen0, gen1, gen2, tally.Runs, tally.Deaths, tally.RevivesByCoins, tally.RevivesByVideo, tally.Restarts);
    }

    private static string HourLine(SoakSample s, double wallSeconds) =>
        $"hour {s.GameMinutes / 60.0,4:0}: {s.Objects} objects, {s.Components} components, {s.ManagedMb:0.0} MB managed, " +
        $"gc {s.Gen0}/{s.Gen1}/{s.Gen2}; runs {s.Runs}, deaths {s.Deaths}, revives {s.RevivesByCoins} by coins and {s.RevivesByVideo} by video, " +
        $"restarts {s.Restarts}; {wallSeconds:0} s wall";
}
