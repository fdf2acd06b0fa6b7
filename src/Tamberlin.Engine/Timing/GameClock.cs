namespace Tamberlin.Engine;

/// <summary>The engine's clocks. Game time is scaled; real time is not.</summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

    /// <summary>Largest frame time the engine accepts, so a stall does not become a leap.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    // Weight of the newest frame in the smoothed frame time.
    private const float SmoothingWeight = 0.2f;

    private float scale = 1f;

    /// <summary>Scaled seconds since start (double, so long sessions keep their precision).</summary>
    public double time { get; internal set; }

    public double unscaledTime { get; internal set; }

    public double realtimeSinceStartup { get; internal set; }

    /// <summary>Frame time seen by the current callback: the physics step inside physics steps.</summary>
    public float deltaTime { get; internal set; }

    public float unscaledDeltaTime { get; internal set; }

    /// <summary>The scaled frame time averaged over the last frames, so one uneven frame does not jolt a motion.</summary>
    public float smoothDeltaTime { get; private set; }

    public float fixedDeltaTime => FixedStep;

    public int frameCount { get; internal set; }

    public bool inFixedTimeStep { get; internal set; }

    internal void SmoothFrame(float scaledDeltaTime) =>
        smoothDeltaTime = frameCount <= 1 ? scaledDeltaTime : smoothDeltaTime + (scaledDeltaTime - smoothDeltaTime) * SmoothingWeight;

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}

/// <summary>The live engine's clocks, for component code.</summary>
public static class Time
{
    private static GameClock Clock => GameEngine.Current.Clock;

    public static float time => (float)Clock.time;

    public static float unscaledTime => (float)Clock.unscaledTime;

    public static float realtimeSinceStartup => (float)Clock.realtimeSinceStartup;

    public static float deltaTime => Clock.deltaTime;

    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    public static float smoothDeltaTime => Clock.smoothDeltaTime;

    public static float fixedDeltaTime => Clock.fixedDeltaTime;

    public static int frameCount => Clock.frameCount;

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }
}
