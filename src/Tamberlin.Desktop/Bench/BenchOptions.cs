using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Bench;

/// <summary>What the bench command line asked for; <see cref="Host"/> carries the shared options (data folder, size, seed).</summary>
internal sealed record BenchOptions
{
    public const double DefaultSeconds = 30.0;

    public HostOptions Host { get; init; } = new();

    /// <summary>Seconds measured: wall time in the window, game time headless.</summary>
    public double Seconds { get; init; } = DefaultSeconds;

    /// <summary>Simulate without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Where the figures go as one JSON object; they are printed as well.</summary>
    public string? JsonPath { get; init; }

    /// <summary>Times the usual number of coins in every pattern.</summary>
    public int CoinsScale { get; init; } = 1;
}
