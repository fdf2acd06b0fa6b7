/*
 * Takes snapshots of the process-wide allocation and collection counters; subtracting an earlier
 * one from a later one gives the use between them, which BytesPerFrame averages.
 */
namespace Tamberlin.Desktop.Bench;

/// <summary>Managed allocations and collections so far, to take one reading from another.</summary>
internal readonly record struct GcCounts(long AllocatedBytes, int Gen0, int Gen1, int Gen2)
{
    public static GcCounts Now() =>
        new(GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public static GcCounts operator -(GcCounts end, GcCounts start) =>
        new(end.AllocatedBytes - start.AllocatedBytes, end.Gen0 - start.Gen0, end.Gen1 - start.Gen1, end.Gen2 - start.Gen2);

    /// <summary>
    /// Zero frames give 0 instead of a division by zero.
    /// </summary>
    public double BytesPerFrame(long frames) => frames > 0 ? Math.Round((double)AllocatedBytes / frames, 1) : 0.0;
}
