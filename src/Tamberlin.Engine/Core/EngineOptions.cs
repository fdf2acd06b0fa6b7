namespace Tamberlin.Engine;

/// <summary>How a host sets up an engine.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = Environment.TickCount;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>True in tests: an exception in a callback fails the step instead of being logged.</summary>
    public bool ThrowCallbackErrors { get; init; }

    public PlatformServices? Services { get; init; }
}
