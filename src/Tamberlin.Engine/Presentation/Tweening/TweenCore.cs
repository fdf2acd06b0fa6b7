using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>A pooled tween's state; <see cref="Tween"/> handles reach it while its generation matches.</summary>
internal sealed class TweenCore
{
    public int generation;
    public bool alive;
    public Transform target = null!;
    public TweenKind kind;
    public Vector3 start;
    public Vector3 end;
    public float duration;
    public float delay;
    public float elapsed;
    public bool started;
    public bool unscaled;
    public int createdFrame;
    public Ease ease;
    public int vibrato;
    public float elasticity;
    public Action? onComplete;

    public void Init(Transform t, TweenKind k, Vector3 to, float seconds, int frame)
    {
        target = t;
        kind = k;
        end = to;
        duration = MathF.Max(0f, seconds);
        delay = 0f;
        elapsed = 0f;
        started = false;
        unscaled = false;
        createdFrame = frame;
        ease = k == TweenKind.PunchScale ? Ease.Linear : Ease.OutQuad;
        vibrato = 10;
        elasticity = 1f;
        onComplete = null;
        alive = true;
    }

    /// <summary>Moves on by <paramref name="dt"/>; true when the tween has reached its end.</summary>
    public bool Advance(float dt)
    {
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f) return false;
            dt = -delay;
            delay = 0f;
        }
        if (!started)
        {
            started = true;
            start = Read();
        }
        elapsed += dt;
        float t = duration <= 0f ? 1f : MathF.Min(1f, elapsed / duration);
        Write(t);
        return t >= 1f;
    }

    /// <summary>Puts the target where the tween ends.</summary>
    public void Finish()
    {
        if (!started)
        {
            started = true;
            start = Read();
        }
        Write(1f);
    }

    private Vector3 Read() => kind switch
    {
        TweenKind.Move => target.position,
        TweenKind.LocalMove => target.localPosition,
        _ => target.localScale,
    };

    private void Write(float t)
    {
        switch (kind)
        {
            case TweenKind.Move:
                target.position = Vector3.Lerp(start, end, Easing.Evaluate(ease, t));
                break;
            case TweenKind.LocalMove:
                target.localPosition = Vector3.Lerp(start, end, Easing.Evaluate(ease, t));
                break;
            case TweenKind.Scale:
                target.localScale = Vector3.Lerp(start, end, Easing.Evaluate(ease, t));
                break;
            case TweenKind.PunchScale:
                target.localScale = start + end * Punch(Easing.Evaluate(ease, t));
                break;
        }
    }

    // A swing that dies away: vibrato half-waves under a linearly shrinking envelope; the swings
    // below the start are scaled by the elasticity. Exactly 0 at both ends.
    private float Punch(float t)
    {
        if (t >= 1f) return 0f;
        float wave = MathF.Sin(t * MathF.PI * Math.Max(1, vibrato));
        if (wave < 0f) wave *= elasticity;
        return wave * (1f - t);
    }
}
