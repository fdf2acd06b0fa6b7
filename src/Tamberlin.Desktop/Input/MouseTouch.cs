using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// The left mouse button as a finger: press = began, drag = moved, held still = stationary,
/// release = ended. A click shorter than a frame still shows as began, then ended on the next frame.
/// </summary>
internal sealed class MouseTouch
{
    public const int FingerId = 0;

    private bool down;
    private bool endPending;
    private Vector2 last;

    /// <summary>The finger is on the screen (or just lifted and its end not yet reported).</summary>
    public bool Active => down || endPending;

    /// <summary>This frame's touch from the button state and the position (pixels, y up).</summary>
    public bool Update(bool pressed, bool held, bool released, Vector2 position, out Touch touch)
    {
        touch = default;
        if (endPending)
        {
            endPending = false;
            down = false;
            touch = Make(TouchPhase.Ended, position, position - last);
            last = position;
            return true;
        }
        if (pressed && !down)
        {
            down = true;
            last = position;
            touch = Make(TouchPhase.Began, position, Vector2.Zero);
            // Pressed and lifted within one frame: report the end next frame.
            if (!held) endPending = true;
            return true;
        }
        if (!down) return false;

        var delta = position - last;
        last = position;
        if (!held || released)
        {
            down = false;
            touch = Make(TouchPhase.Ended, position, delta);
            return true;
        }
        touch = Make(delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, position, delta);
        return true;
    }

    private static Touch Make(TouchPhase phase, Vector2 position, Vector2 delta) =>
        new() { fingerId = FingerId, phase = phase, position = position, deltaPosition = delta, tapCount = 1 };
}
