using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>Tweens started from a transform.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to <paramref name="target"/> over <paramref name="duration"/> seconds (ease out by default).</summary>
    public static Tween DOMove(this Transform transform, Vector3 target, float duration) =>
        Runner.Start(transform, TweenKind.Move, target, duration);

    public static Tween DOLocalMove(this Transform transform, Vector3 target, float duration) =>
        Runner.Start(transform, TweenKind.LocalMove, target, duration);

    public static Tween DOScale(this Transform transform, Vector3 target, float duration) =>
        Runner.Start(transform, TweenKind.Scale, target, duration);

    public static Tween DOScale(this Transform transform, float target, float duration) =>
        Runner.Start(transform, TweenKind.Scale, new Vector3(target), duration);

    /// <summary>
    /// Swings the scale out by up to <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// half-swings dying away; <paramref name="elasticity"/> (0 to 1) is how far the swings go below
    /// the starting scale. It ends exactly on the starting scale.
    /// </summary>
    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Runner.Start(transform, TweenKind.PunchScale, punch, duration);
        TweenRunner.SetPunch(tween, vibrato, elasticity);
        return tween;
    }

    /// <summary>Kills every tween of this transform; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Runner.KillAll(transform, complete);

    private static TweenRunner Runner => GameEngine.Current.Animation.Tweens;
}
