namespace Tamberlin.Engine;

/// <summary>
/// A handle on a running tween, set up by chaining (<c>t.DOMove(p, 0.5f).SetDelay(1f).OnComplete(Done)</c>).
/// Tweens run in game time from the frame after they are made, and are reused once finished; a
/// handle to a finished or killed tween does nothing.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.generation;
    }

    internal TweenCore? Core => Live;

    private TweenCore? Live => core is not null && core.alive && core.generation == generation ? core : null;

    /// <summary>Still running (or waiting for its delay).</summary>
    public bool IsActive => Live is not null;

    /// <summary>Waits this many seconds before starting; the start value is read when it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) c.ease = ease;
        return this;
    }

    /// <summary>With true, runs in real time, through pauses and slow motion.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c) c.unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed).</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } c) c.onComplete = action;
        return this;
    }

    /// <summary>Ends the tween where it stands; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } c) return;
        GameEngine.Current.Animation.Tweens.Kill(c, complete);
    }
}
