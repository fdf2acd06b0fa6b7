using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// A held direction as the UI's steps: one at once, then after a pause one at a steady rate, as a
/// keyboard repeats; a new direction starts over.
/// </summary>
internal sealed class NavigationRepeat
{
    public const float FirstDelay = 0.4f, Interval = 0.12f;

    private UiNavigation held;
    private float wait;

    /// <summary>The step for this frame, given the direction held now and the frame time.</summary>
    public UiNavigation Step(UiNavigation direction, float dt)
    {
        if (direction != held)
        {
            held = direction;
            wait = FirstDelay;
            return direction;
        }
        if (direction == UiNavigation.None) return UiNavigation.None;
        wait -= dt;
        if (wait > 0f) return UiNavigation.None;
        // At most one step a frame, so a long frame does not skip past controls.
        wait = MathF.Max(wait + Interval, 0f);
        return direction;
    }
}
