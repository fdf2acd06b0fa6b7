namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Frame times gathered into fixed bins of 0.02 ms (up to 1 s, longer ones in the last bin), so
/// collecting allocates nothing however long the session runs; the median and the 99th percentile
/// are read from the bins at the end.
/// </summary>
internal sealed class FrameStats
{
    public const double BinMilliseconds = 0.02;
    private const int BinCount = 50_000;

    private readonly int[] bins = new int[BinCount];

    public int Frames { get; private set; }

    public void Add(double milliseconds)
    {
        int bin = (int)(Math.Max(0.0, milliseconds) / BinMilliseconds);
        bins[Math.Min(bin, BinCount - 1)]++;
        Frames++;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the frames lie, at a bin's centre; 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        if (Frames == 0) return 0.0;
        long rank = Math.Max(1L, (long)Math.Ceiling(fraction * Frames));
        long seen = 0;
        for (int i = 0; i < BinCount; i++)
        {
            seen += bins[i];
            if (seen >= rank) return (i + 0.5) * BinMilliseconds;
        }
        return (BinCount - 0.5) * BinMilliseconds;
    }

    public string Summary() => FormattableString.Invariant(
        $"frames {Frames}, median {Percentile(0.5):0.00} ms, p99 {Percentile(0.99):0.00} ms");
}
