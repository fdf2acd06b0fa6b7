/*
 * Keeps animators and clip animations in two lists, which they join in OnEnable and leave in
 * OnDisable, and passes each frame's time to them after the tweens.
 */
namespace Tamberlin.Engine;

/// <summary>Advances tweens, animators and clip animations once per frame.</summary>
public sealed class AnimationSystem
{
    private readonly PresentationList<Animator> animators = new();
    private readonly PresentationList<Animation> animations = new();

    internal AnimationSystem(GameClock clock) => Tweens = new TweenRunner(clock);

    public TweenRunner Tweens { get; }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(Animation animation) => animations.Add(animation);

    internal void Remove(Animation animation) => animations.Remove(animation);

    internal void ReserveAnimator() => animators.Reserve();

    internal void ReleaseAnimator() => animators.Release();

    internal void ReserveAnimation() => animations.Reserve();

    internal void ReleaseAnimation() => animations.Release();

    /// <summary>
    /// Animators and clip animations get only deltaTime, so at 0 a clip's play time stands still.
    /// </summary>
    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        Tweens.Tick(deltaTime, unscaledDeltaTime);
        for (int i = 0; i < animators.Count; i++) animators[i].Tick(deltaTime);
        // Clip animations write last: where one moves the same channel of a part as an animator,
        // its pose stays.
        for (int i = 0; i < animations.Count; i++) animations[i].Tick(deltaTime);
    }
}
