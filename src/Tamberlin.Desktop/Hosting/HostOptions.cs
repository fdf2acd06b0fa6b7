namespace Tamberlin.Desktop.Hosting;

/// <summary>What the command line asked of one play session.</summary>
internal sealed record HostOptions
{
    public string? DataDirectory { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    public string? ScreenshotPath { get; init; }

    public double ScreenshotAt { get; init; } = 2.0;

    public double? QuitAfter { get; init; }

    public int? Seed { get; init; }
}
