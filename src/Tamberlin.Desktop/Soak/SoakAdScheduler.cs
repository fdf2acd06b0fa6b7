using Tamberlin.Desktop.Platform.Ads;

namespace Tamberlin.Desktop.Soak;

/// <summary>
/// The house network's callbacks on the soak's own clock: a load that takes half a second arrives half
/// a second of game time later, between two frames, as a callback from the network's thread would. So a
/// seed tells one story however fast the machine simulates.
/// </summary>
internal sealed class SoakAdScheduler : IAdScheduler
{
    private readonly List<(double due, long order, Action work)> pending = [];
    private double now;
    private long order;

    public TimeSpan Now => TimeSpan.FromSeconds(now);

    public void After(TimeSpan delay, Action work) => pending.Add((now + Math.Max(0.0, delay.TotalSeconds), order++, work));

    /// <summary>Moves the clock to <paramref name="seconds"/> and runs, in order, the work due by then, including work that work schedules.</summary>
    public void RunDue(double seconds)
    {
        now = seconds;
        while (NextDue() is var next && next >= 0)
        {
            var work = pending[next].work;
            pending.RemoveAt(next);
            work();
        }
    }

    // The earliest due entry, first scheduled first; -1 when nothing is due.
    private int NextDue()
    {
        int best = -1;
        for (int i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            if (entry.due > now) continue;
            if (best < 0 || entry.due < pending[best].due || (entry.due == pending[best].due && entry.order < pending[best].order)) best = i;
        }
        return best;
    }
}
