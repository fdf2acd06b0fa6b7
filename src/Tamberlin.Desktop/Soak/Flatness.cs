namespace Tamberlin.Desktop.Soak;

/// <summary>The verdict on one series: the highest readings of its first and last thirds after warm-up, and how high the last may go.</summary>
internal sealed record FlatnessVerdict(string What, bool Flat, double FirstThirdMax, double LastThirdMax, double Allowed)
{
    public string Message => Flat
        ? $"{What} flat: last third peaks at {LastThirdMax:0.##}, first third at {FirstThirdMax:0.##} (allowed up to {Allowed:0.##})"
        : $"{What} grew: last third peaks at {LastThirdMax:0.##}, above the {Allowed:0.##} allowed by the first third's peak of {FirstThirdMax:0.##}";
}

/// <summary>
/// When a series counts as flat. The readings of the warm-up are left out (pools and caches fill
/// then); what remains is cut in thirds, and the series is flat when the peak of the last third is no
/// higher than the peak of the first third plus a margin: a share of that peak, or a fixed amount,
/// whichever is larger. Peaks rather than means, because what is on screen when a reading is taken
/// moves the figures; a leak lifts every peak after it.
/// </summary>
internal sealed record Flatness(int WarmUpSamples, double RelativeMargin, double AbsoluteMargin)
{
    /// <summary>Readings needed after warm-up: three to each third.</summary>
    public const int JudgedSamples = 9;

    public int SamplesNeeded => WarmUpSamples + JudgedSamples;

    public FlatnessVerdict Judge(string what, IReadOnlyList<double> series)
    {
        if (series.Count < SamplesNeeded)
            throw new ArgumentException($"{what}: {series.Count} readings, too few to judge; {SamplesNeeded} are needed ({WarmUpSamples} of warm-up, then {JudgedSamples})", nameof(series));
        int judged = series.Count - WarmUpSamples, third = judged / 3;
        double first = Peak(series, WarmUpSamples, third), last = Peak(series, series.Count - third, third);
        double allowed = first + Math.Max(AbsoluteMargin, RelativeMargin * Math.Abs(first));
        return new FlatnessVerdict(what, last <= allowed, first, last, allowed);
    }

    private static double Peak(IReadOnlyList<double> series, int from, int count)
    {
        double peak = double.NegativeInfinity;
        for (int i = from; i < from + count; i++) peak = Math.Max(peak, series[i]);
        return peak;
    }
}
