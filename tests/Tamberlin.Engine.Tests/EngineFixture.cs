/*
 * Creates seeded engines that throw callback errors, and adds stepping by frame count or by
 * seconds.
 */
namespace Tamberlin.Engine.Tests;

/// <summary>A fresh engine per test, stepped with a fixed frame time.</summary>
internal static class EngineFixture
{
    public const float Frame = 1f / 60f;

    public static GameEngine NewEngine(int seed = 1) => new(new EngineOptions { Seed = seed, ThrowCallbackErrors = true });

    public static void StepFrames(this GameEngine engine, int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) engine.Step(dt);
    }

    public static void StepSeconds(this GameEngine engine, float seconds, float dt = Frame)
    {
        // Rounds because a quotient such as 0.45 / Frame may fall just below 27, where the cast
        // alone would drop a frame.
        int frames = (int)MathF.Round(seconds / dt);
        engine.StepFrames(frames, dt);
    }
}
