using Tamberlin.Engine;

namespace Tamberlin.Game.Tests;

/// <summary>A fresh engine per test, stepped with a fixed frame time.</summary>
internal static class GameFixture
{
    public const float Frame = 1f / 60f;

    public static GameEngine NewEngine(int seed = 1) => new(new EngineOptions { Seed = seed, ThrowCallbackErrors = true });

    public static void StepFrames(this GameEngine engine, int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) engine.Step(dt);
    }

    /// <summary>Steps the whole frames nearest to <paramref name="seconds"/>.</summary>
    public static void StepSeconds(this GameEngine engine, float seconds, float dt = Frame) =>
        engine.StepFrames((int)MathF.Round(seconds / dt), dt);
}
