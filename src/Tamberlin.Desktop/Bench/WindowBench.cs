/*
 * Plays the game in one loop that passes through three phases: waiting for a run, warming up, and
 * measuring. Two nullable timestamps, both read from one stopwatch, mark which phase is current.
 * Frame times collect in one FrameStats for the game and another for the bare loop that follows,
 * and Result is set only once both loops are over.
 */
using System.Diagnostics;
using Raylib_cs;
using Tamberlin.Desktop.Audio;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Rendering;
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;

namespace Tamberlin.Desktop.Bench;

/// <summary>
/// The bench in the window, frame rate uncapped: the built-in player plays until the run is under
/// way and through the warm-up, then the game is measured for the given seconds; then the same
/// window makes as many frames of a bare loop (clear and show, nothing else), the floor a frame
/// cannot go below on this machine.
/// </summary>
internal sealed class WindowBench(double seconds, int seed)
{
    private readonly FrameStats game = new();
    private readonly FrameStats bare = new();

    public WindowBenchResult? Result { get; private set; }

    public void Run(GameEngine engine, GameWindow window, FrameRenderer renderer, RaylibAudioBackend? audio)
    {
        var player = new AutoPlayer(seed);
        var sceneMemory = new SceneMemory();
        var clock = Stopwatch.StartNew();
        double last = 0.0, startupMs = 0.0;
        double? underWaySince = null, measuredSince = null;
        GcCounts before = default;
        while (!Raylib.WindowShouldClose())
        {
            double start = clock.Elapsed.TotalSeconds;
            // The first frame has no predecessor to time, so it gets the fixed 1/60 s step; later
            // ones get the time since the previous frame began.
            float dt = engine.Clock.frameCount == 0 ? HeadlessBench.FrameTime : (float)(start - last);
            last = start;
            int width = window.Width, height = window.Height;
            engine.ScreenWidth = width;
            engine.ScreenHeight = height;
            player.Update(engine, dt);
            engine.Step(dt);
            audio?.Update();
            Raylib.BeginDrawing();
            renderer.Draw(engine, width, height);
            Raylib.EndDrawing();
            double end = clock.Elapsed.TotalSeconds;

            // Taken once, after the first frame is shown; zero means not yet measured.
            if (startupMs == 0.0) startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            sceneMemory.AfterFrame(engine);
            // Tested latest phase first, so the frame that ends a phase is not counted in the
            // next. With a run under way at 4.0 s, the first frame ending at 9.0 s or later starts
            // the measurement, and the frame after it is the first one added.
            if (measuredSince is not null)
            {
                game.Add((end - start) * 1000.0);
                if (end - measuredSince >= seconds) break;
            }
            else if (underWaySince is not null)
            {
                if (end - underWaySince >= BenchPhases.WarmUpSeconds)
                {
                    measuredSince = end;
                    before = GcCounts.Now();
                }
            }
            else if (BenchPhases.RunUnderWay) underWaySince = end;
            else if (end >= BenchPhases.StartLimitSeconds) throw BenchPhases.NeverStarted();
        }
        // Closing the window before measurement leaves Result null, which the caller must handle;
        // closing it during measurement still reports the frames gathered.
        if (measuredSince is null) return;
        // Read before the bare loop, so its allocations and collections stay out of the game's
        // figures.
        var used = GcCounts.Now() - before;
        double workingSetMb = Math.Round(Environment.WorkingSet / (1024.0 * 1024.0), 1);
        double? privateMb = PrivateMemory.Megabytes();

        for (int i = 0; i < game.Frames && !Raylib.WindowShouldClose(); i++)
        {
            double start = clock.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            bare.Add((clock.Elapsed.TotalSeconds - start) * 1000.0);
        }

        // A ratio of 4 means a 2 ms median against a bare 0.5 ms; with no bare time it is reported
        // as 0 rather than dividing by zero.
        double gameP50 = game.Percentile(0.5), bareP50 = bare.Percentile(0.5);
        Result = new WindowBenchResult(game.Frames, Round(gameP50), Round(game.Percentile(0.99)),
            Round(bareP50), Round(bare.Percentile(0.99)), bareP50 > 0 ? Math.Round(gameP50 / bareP50, 2) : 0.0,
            used.BytesPerFrame(game.Frames), used.Gen0, used.Gen1, used.Gen2, Math.Round(startupMs), workingSetMb, privateMb);
    }

    private static double Round(double milliseconds) => Math.Round(milliseconds, 3);
}
