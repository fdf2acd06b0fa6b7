namespace Tamberlin.Engine;

/// <summary>
/// Delayed and repeating calls by method name. They count scaled game time, keep firing while
/// their object is inactive, and are dropped when their component is destroyed. A repeating call
/// keeps its schedule and catches up after a long frame, unless its rate is shorter than the usual
/// frame (<see cref="GameClock.smoothDeltaTime"/>): then it fires once per frame, next one rate
/// later, so a call that steps by the frame time moves at one frame time per frame whatever the
/// frame rate, instead of several steps in some frames.
/// </summary>
public sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public Behaviour target = null!;
        public string method = "";
        public Action<Behaviour> call = null!;
        public double due;
        public float repeat;
        public bool cancelled;
        public bool fresh;
    }

    private readonly GameEngine engine;
    // Records for more calls than a scene has waiting at once, made up front so play allocates none.
    private const int PooledEntries = 48;

    private readonly List<Entry> entries = new(PooledEntries);
    private readonly Stack<Entry> pool = new(PooledEntries);
    private bool running;

    internal InvokeScheduler(GameEngine engine)
    {
        this.engine = engine;
        for (int i = 0; i < PooledEntries; i++) pool.Push(new Entry());
    }

    /// <summary>Calls still scheduled (for checks such as "one repeating score call").</summary>
    public int Count(string methodName)
    {
        int n = 0;
        foreach (var e in entries)
        {
            if (!e.cancelled && e.method == methodName) n++;
        }
        return n;
    }

    internal void Schedule(Behaviour target, string methodName, float delay, float repeat)
    {
        if (target.destroyed) return;
        var call = CallbackSet.NamedCall(target.GetType(), methodName);
        var e = pool.Count > 0 ? pool.Pop() : new Entry();
        e.target = target;
        e.method = methodName;
        e.call = call;
        e.due = engine.Clock.time + Math.Max(0f, delay);
        e.repeat = repeat;
        e.cancelled = false;
        // A call scheduled while calls are firing waits for the next frame, so a zero delay cannot loop.
        e.fresh = running;
        entries.Add(e);
    }

    internal void Cancel(Behaviour target, string? methodName)
    {
        foreach (var e in entries)
        {
            if (e.target == target && (methodName is null || e.method == methodName)) e.cancelled = true;
        }
    }

    internal bool IsScheduled(Behaviour target, string? methodName)
    {
        foreach (var e in entries)
        {
            if (!e.cancelled && e.target == target && (methodName is null || e.method == methodName)) return true;
        }
        return false;
    }

    /// <summary>Fires every call that is due by now, earliest first; repeating calls catch up on missed periods.</summary>
    internal void RunDue()
    {
        var clock = engine.Clock;
        var now = clock.time + 1e-9;
        float frame = clock.smoothDeltaTime;
        running = true;
        while (true)
        {
            Entry? next = null;
            foreach (var e in entries)
            {
                if (!e.cancelled && !e.fresh && e.due <= now && (next is null || e.due < next.due)) next = e;
            }
            if (next is null) break;
            if (next.target.destroyed) { next.cancelled = true; continue; }
            if (next.repeat <= 0f) next.cancelled = true;
            else if (next.repeat < frame) next.due = clock.time + next.repeat;
            else next.due += next.repeat;
            engine.Lifecycle.Call(next.target, next.call);
        }
        running = false;
        foreach (var e in entries) e.fresh = false;
        Sweep();
    }

    private void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.cancelled) continue;
            entries.RemoveAt(i);
            e.target = null!;
            e.call = null!;
            pool.Push(e);
        }
    }
}
