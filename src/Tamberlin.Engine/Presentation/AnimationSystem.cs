namespace Tamberlin.Engine;

/// <summary>Advances tweens, animators and clip animations once per frame.</summary>
public sealed class AnimationSystem
{
    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
    }
}
