/*
 * Searches its list of posted work afresh after each run, so work posted by running work still
 * runs in the same Advance if it falls due in time.
 */
using Tamberlin.Desktop.Platform.Ads;

namespace Tamberlin.Desktop.Tests.Platform;

/// <summary>Holds the house network's work until the test moves time on; due work runs in time order, on the test's thread.</summary>
internal sealed class ManualAdScheduler : IAdScheduler
{
    private readonly List<(double due, long order, Action work)> pending = [];
    private long posted;

    private double now;

    public TimeSpan Now => TimeSpan.FromSeconds(now);

    public void After(TimeSpan delay, Action work) => pending.Add((now + delay.TotalSeconds, posted++, work));

    public void Advance(double seconds)
    {
        double until = now + seconds;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                // Equal due times go by posting order.
                if (p.due <= until && (next < 0 || (p.due, p.order).CompareTo((pending[next].due, pending[next].order)) < 0)) next = i;
            }
            if (next < 0) break;
            var (due, _, work) = pending[next];
            pending.RemoveAt(next);
            // While work runs, the clock stands at its due time, so a follow-up's delay counts
            // from there.
            now = Math.Max(now, due);
            work();
        }
        now = until;
    }
}
