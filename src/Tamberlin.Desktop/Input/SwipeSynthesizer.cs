using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// Turns a jump or slide key into the quick vertical finger stroke a phone would see: a touch that
/// begins, moves 200 px up (or down) on the next frame, and ends on the frame after. One moved frame,
/// because the game judges a stroke on every frame it moves: a key press is one jump, one slide sound.
/// </summary>
internal sealed class SwipeSynthesizer
{
    public const int FingerId = 1;
    public const float StrokeLength = 200f;
    private const int MoveFrames = 1;

    private int frame = -1;
    private float direction;
    private float pending;
    private Vector2 origin;

    /// <summary>A stroke is under way.</summary>
    public bool Active => frame >= 0;

    /// <summary>Asks for a stroke up (+1) or down (−1); one asked while another runs follows it.</summary>
    public void Request(float upOrDown)
    {
        if (Active) pending = upOrDown;
        else Begin(upOrDown);
    }

    /// <summary>Drops the stroke under way and any that waits (a real finger is down).</summary>
    public void Cancel()
    {
        frame = -1;
        pending = 0f;
    }

    /// <summary>The stroke's touch for this frame, starting from <paramref name="start"/>; false when idle.</summary>
    public bool Next(Vector2 start, out Touch touch)
    {
        touch = default;
        if (!Active && pending != 0f)
        {
            Begin(pending);
            pending = 0f;
        }
        if (!Active) return false;
        if (frame == 0) origin = start;

        float step = StrokeLength / MoveFrames;
        int moved = Math.Min(frame, MoveFrames);
        var position = origin + new Vector2(0f, direction * step * moved);
        touch = new Touch
        {
            fingerId = FingerId,
            position = position,
            deltaPosition = frame is > 0 and <= MoveFrames ? new Vector2(0f, direction * step) : Vector2.Zero,
            phase = frame == 0 ? TouchPhase.Began : frame <= MoveFrames ? TouchPhase.Moved : TouchPhase.Ended,
            tapCount = 1,
        };
        frame = frame > MoveFrames ? -1 : frame + 1;
        return true;
    }

    private void Begin(float upOrDown)
    {
        direction = MathF.Sign(upOrDown);
        frame = direction == 0f ? -1 : 0;
    }
}
