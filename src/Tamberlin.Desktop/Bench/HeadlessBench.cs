using System.Diagnostics;
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Content;

namespace Tamberlin.Desktop.Bench;

/// <summary>
/// The game without a window: the built-in player plays the real scene at a fixed 1/60 s step as
/// fast as the machine goes. It starts on the game scene itself, past the loading screen's fixed wait.
/// The measured seconds of game time follow the start of the run and the warm-up.
/// </summary>
internal static class HeadlessBench
{
    public const float FrameTime = 1f / 60f;

    public static HeadlessBenchResult Run(double seconds, int seed)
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
        for (int i = 0; i < (int)(BenchPhases.WarmUpSeconds / FrameTime); i++) Step(engine, player);

        long frames = Math.Max(1L, (long)Math.Round(seconds / FrameTime));
        var before = GcCounts.Now();
        var clock = Stopwatch.StartNew();
        for (long i = 0; i < frames; i++) Step(engine, player);
        clock.Stop();
        var used = GcCounts.Now() - before;
        engine.Shutdown();
        return new HeadlessBenchResult(Math.Round(frames / clock.Elapsed.TotalSeconds, 1), used.BytesPerFrame(frames));
    }

    private static void Step(GameEngine engine, AutoPlayer player)
    {
        player.Update(engine, FrameTime);
        engine.Step(FrameTime);
    }
}
