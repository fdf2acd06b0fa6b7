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

    /// <summary>Where the game's progress is kept; forgotten at exit when not given.</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>Where sound goes; silent when not given.</summary>
    public IAudioBackend? AudioBackend { get; init; }
}
