/*
 * Owns the tween states and moves them between a pool and an active list. Start takes a state from
 * the pool and returns a handle, and Tick advances the active ones by scaled or real time. Ending
 * a tween merely clears its alive flag; the state keeps its place in the list until Compact runs
 * at the end of Tick. Completion callbacks can therefore start or kill tweens without shifting the
 * indices of a running loop.
 */
using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>Runs the live tweens each frame; finished ones go back to a pool for reuse.</summary>
public sealed class TweenRunner
{
    // More than the busiest screen runs at once, made up front so play allocates none.
    private const int PooledTweens = 32;

    private readonly List<TweenCore> active = new(PooledTweens);
    private readonly Stack<TweenCore> pool = new(PooledTweens);
    private readonly GameClock clock;

    internal TweenRunner(GameClock clock)
    {
        this.clock = clock;
        for (int i = 0; i < PooledTweens; i++) pool.Push(new TweenCore());
        CreatedCount = PooledTweens;
    }

    /// <summary>Tweens running or waiting for their delay.</summary>
    public int ActiveCount
    {
        get
        {
            // Killed tweens stay listed until the next Compact, so the list's own count could be
            // too high.
            int n = 0;
            foreach (var t in active)
            {
                if (t.alive) n++;
            }
            return n;
        }
    }

    /// <summary>Tween states ever made; it stops growing once the pool covers the busiest frame.</summary>
    internal int CreatedCount { get; private set; }

    internal Tween Start(Transform target, TweenKind kind, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!pool.TryPop(out var core))
        {
            core = new TweenCore();
            CreatedCount++;
        }
        // Handles store the generation they were made with, so raising it before reuse makes
        // handles to the state's previous tween dead.
        core.generation++;
        core.Init(target, kind, end, duration, clock.frameCount);
        active.Add(core);
        return new Tween(core);
    }

    /// <summary>
    /// Must follow Start, because Init resets both values to their defaults.
    /// </summary>
    internal static void SetPunch(Tween handle, int vibrato, float elasticity)
    {
        if (handle.Core is not { } c) return;
        c.vibrato = Math.Max(1, vibrato);
        c.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    internal int KillAll(Transform target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.alive || t.target != target) continue;
            Kill(t, complete);
            n++;
        }
        return n;
    }

    internal void Kill(TweenCore t, bool complete)
    {
        if (!t.alive) return;
        // Cleared before the callback runs, so a callback that kills the same tween returns at the
        // check above and completion fires once.
        t.alive = false;
        if (complete && EngineObject.Exists(t.target))
        {
            t.Finish();
            t.onComplete?.Invoke();
        }
    }

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        int frame = clock.frameCount;
        // Fixed before the loop, so tweens started by callbacks are not visited in this pass.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.alive || t.createdFrame == frame) continue;
            if (!EngineObject.Exists(t.target))
            {
                t.alive = false;
                continue;
            }
            if (!t.Advance(t.unscaled ? unscaledDeltaTime : deltaTime)) continue;
            t.alive = false;
            t.onComplete?.Invoke();
        }
        Compact();
    }

    /// <summary>
    /// Slides live tweens down in place, keeping their order, and pools the rest. With live, dead,
    /// live, the third moves to index 1, write ends at 2 and one trailing slot is removed.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (t.alive)
            {
                active[write++] = t;
                continue;
            }
            // Drops the references so that an idle pooled state does not keep a transform or
            // callback reachable.
            t.target = null!;
            t.onComplete = null;
            pool.Push(t);
        }
        active.RemoveRange(write, active.Count - write);
    }
}
