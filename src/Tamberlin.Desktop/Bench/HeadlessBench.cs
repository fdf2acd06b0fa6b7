using System.Diagnostics;
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Scenes;

namespace Tamberlin.Desktop.Bench;

/// <summary>
/// The game without a window: the built-in player plays the real scene at a fixed 1/60 s step as
/// fast as the machine goes. It starts on the game scene itself, past the loading screen's fixed wait.
/// The measured seconds of game time follow the start of the run and the warm-up, in a second engine
/// after a first one has played long enough for the runtime to optimise the frame's code.
/// </summary>
internal static class HeadlessBench
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Wall-clock seconds of play in a first, unmeasured engine, so the measured one runs optimised code.</summary>
    public const double JitSettleSeconds = 3.0;

    public static HeadlessBenchResult Run(double seconds, int seed)
    {
        // The runtime compiles each method quickly first and optimises it once it has run for a while;
        // the measured seconds of game time pass in well under a second, so without this the figure
        // would time the compiler more than the game.
        Play(seed, (engine, player) =>
        {
            var settling = Stopwatch.StartNew();
            while (settling.Elapsed.TotalSeconds < JitSettleSeconds) Step(engine, player);
        });

        HeadlessBenchResult? result = null;
        Play(seed, (engine, player) =>
        {
            for (int i = 0; i < (int)(BenchPhases.WarmUpSeconds / FrameTime); i++) Step(engine, player);
            long frames = Math.Max(1L, (long)Math.Round(seconds / FrameTime));
            var before = GcCounts.Now();
            var clock = Stopwatch.StartNew();
            for (long i = 0; i < frames; i++) Step(engine, player);
            clock.Stop();
            var used = GcCounts.Now() - before;
            result = new HeadlessBenchResult(Math.Round(frames / clock.Elapsed.TotalSeconds, 1), used.BytesPerFrame(frames));
        });
        return result!;
    }

    // A fresh engine on the game scene, played by the built-in player until a run is under way, then handed over.
    private static void Play(int seed, Action<GameEngine, AutoPlayer> play)
    {
        var engine = new GameEngine(new EngineOptions { Seed = seed });
        var player = new AutoPlayer(seed);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(MainLevelScene.Name);

        int startLimit = (int)(BenchPhases.StartLimitSeconds / FrameTime);
        int frame = 0;
        while (!BenchPhases.RunUnderWay)
        {
            if (++frame > startLimit) throw BenchPhases.NeverStarted();
            Step(engine, player);
        }
        play(engine, player);
        engine.Shutdown();
    }

    private static void Step(GameEngine engine, AutoPlayer player)
    {
        player.Update(engine, FrameTime);
        engine.Step(FrameTime);
    }
}
