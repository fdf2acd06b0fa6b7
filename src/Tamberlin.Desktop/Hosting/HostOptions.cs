namespace Tamberlin.Desktop.Hosting;

/// <summary>What the command line asked of one play session.</summary>
internal sealed record HostOptions
{
    public string? DataDirectory { get; init; }

    /// <summary>The configuration file to read instead of the player's own; it must exist.</summary>
    public string? ConfigFile { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    /// <summary>The size came from <c>--size</c>: it wins over the size the window was left at.</summary>
    public bool SizeGiven { get; init; }

    public string? ScreenshotPath { get; init; }

    public double ScreenshotAt { get; init; } = 2.0;

    public double? QuitAfter { get; init; }

    public int? Seed { get; init; }

    /// <summary>The scene to start with instead of the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The timed keys, clicks and screenshots to play, read from the file the command line named.</summary>
    public InputScript? InputScript { get; init; }

    /// <summary>The built-in player plays.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Seconds into each run after which the built-in player stops dodging.</summary>
    public double? AutoplayGivesUpAfter { get; init; }

    /// <summary>At each screenshot, write the shown widgets and the host's overlays to this JSON file.</summary>
    public string? DumpUi { get; init; }

    /// <summary>Print the frame count and frame-time figures at exit.</summary>
    public bool FrameStats { get; init; }
}
