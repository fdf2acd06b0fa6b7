using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Soak;

/// <summary>What the soak command line asked for; <see cref="Host"/> carries the shared options (data folder, seed).</summary>
internal sealed record SoakOptions
{
    public const double DefaultHours = 24.0;

    public HostOptions Host { get; init; } = new();

    /// <summary>Hours of game time to play.</summary>
    public double Hours { get; init; } = DefaultHours;

    /// <summary>Play in the real window instead of headless, for <see cref="Minutes"/> of wall time.</summary>
    public bool Window { get; init; }

    /// <summary>Minutes of wall time in the window; null: <see cref="WindowSoak.DefaultMinutes"/>.</summary>
    public double? Minutes { get; init; }

    /// <summary>Where the series and the summary go as one JSON object.</summary>
    public string? JsonPath { get; init; }
}
