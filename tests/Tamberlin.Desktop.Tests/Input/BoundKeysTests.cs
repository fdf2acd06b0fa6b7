/*
 * Checks that rebinding a key changes what the input mapper produces, seen from its output and not
 * its tables. Each case binds one action on fresh bindings, builds a mapper from them, and plays
 * one key through it for a few frames. Steering is read from the sign of the sideways
 * acceleration, jump and slide from the vertical travel of the touches the mapper makes up.
 */
using System.Numerics;
using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Input;

/// <summary>The mapper follows the player's keys, and a fixed alternate (W/A/S/D, Space) yields once another action has it.</summary>
public sealed class BoundKeysTests
{
    private const float Frame = 1f / 60f;

    /// <summary>+1 a tilt to the right, −1 to the left, 0 level, after holding <paramref name="key"/> for a while.</summary>
    private static int Tilt(InputMapper mapper, KeyCode key)
    {
        var raw = new RawInput();
        var next = new InputFrame();
        raw.SetKey(key, held: true, pressed: true);
        // Fifteen frames are a quarter of a second, time for the tilt to build up. Edges are
        // cleared after each frame so that the press counts once while the key stays held.
        for (int i = 0; i < 15; i++)
        {
            mapper.Fill(raw, Frame, next);
            next.Clear();
            raw.ClearEdges();
        }
        // Read after the last Clear, so this relies on Clear leaving the acceleration in place.
        // Normalising makes X a share of the whole direction, whatever its strength; below 0.1 it
        // counts as level.
        float x = Vector3.Normalize(next.acceleration).X;
        raw.SetKey(key, held: false, released: true);
        // Runs after X was taken, so it cannot alter the result; it lets the mapper see the key go
        // up and settle.
        for (int i = 0; i < 30; i++) mapper.Fill(raw, Frame, next);
        return MathF.Abs(x) < 0.1f ? 0 : Math.Sign(x);
    }

    /// <summary>+1 a stroke up (a jump), −1 down (a slide), 0 none, from one press of <paramref name="key"/>.</summary>
    private static int Stroke(InputMapper mapper, KeyCode key)
    {
        var raw = new RawInput();
        var next = new InputFrame();
        raw.SetKey(key, held: true, pressed: true);
        float travel = 0f;
        for (int i = 0; i < 4; i++)
        {
            mapper.Fill(raw, Frame, next);
            // The touches must be summed before Clear. Travel adds up over all frames, so the
            // answer is the sign of the whole stroke, not of its last piece.
            foreach (var touch in next.touches) travel += touch.deltaPosition.Y;
            next.Clear();
            raw.ClearEdges();
        }
        raw.SetKey(key, held: false, released: true);
        mapper.Fill(raw, Frame, next);
        return Math.Sign(travel);
    }

    private static InputMapper MapperWith(RunAction action, KeyCode key)
    {
        var bindings = new KeyBindings();
        // Bind returns null when it accepts the key. Checking it here keeps a refused binding from
        // looking like a steering fault.
        Assert.Null(bindings.Bind(action, key));
        return new InputMapper(bindings);
    }

    /// <summary>
    /// With SteerRight moved to A, A steers right and no longer left, D still works as the fixed
    /// alternate, and RightArrow, the key that was replaced, does nothing. With Jump on D, D stops
    /// steering.
    /// </summary>
    [Theory]
    [InlineData(RunAction.SteerRight, KeyCode.A, KeyCode.A, 1)]
    [InlineData(RunAction.SteerRight, KeyCode.A, KeyCode.D, 1)]
    [InlineData(RunAction.SteerRight, KeyCode.A, KeyCode.LeftArrow, -1)]
    [InlineData(RunAction.SteerRight, KeyCode.A, KeyCode.RightArrow, 0)]
    [InlineData(RunAction.SteerLeft, KeyCode.J, KeyCode.J, -1)]
    [InlineData(RunAction.SteerLeft, KeyCode.J, KeyCode.A, -1)]
    [InlineData(RunAction.Jump, KeyCode.D, KeyCode.D, 0)]
    public void Steering_follows_the_bound_keys(RunAction action, KeyCode bound, KeyCode held, int tilt) =>
        Assert.Equal(tilt, Tilt(MapperWith(action, bound), held));

    /// <summary>
    /// An alternate yields even to an action that makes no stroke: PowerBar on W or Pause on Space
    /// gives 0, while UpArrow still jumps. Taking Space for Slide leaves W jumping, so alternates
    /// yield one by one.
    /// </summary>
    [Theory]
    [InlineData(RunAction.Slide, KeyCode.Space, KeyCode.Space, -1)]
    [InlineData(RunAction.Slide, KeyCode.Space, KeyCode.W, 1)]
    [InlineData(RunAction.Jump, KeyCode.S, KeyCode.S, 1)]
    [InlineData(RunAction.Jump, KeyCode.S, KeyCode.DownArrow, -1)]
    [InlineData(RunAction.PowerBar, KeyCode.W, KeyCode.W, 0)]
    [InlineData(RunAction.PowerBar, KeyCode.W, KeyCode.UpArrow, 1)]
    [InlineData(RunAction.Pause, KeyCode.Space, KeyCode.Space, 0)]
    [InlineData(RunAction.Jump, KeyCode.Alpha1, KeyCode.Alpha1, 1)]
    public void Jump_and_slide_follow_the_bound_keys(RunAction action, KeyCode bound, KeyCode pressed, int stroke) =>
        Assert.Equal(stroke, Stroke(MapperWith(action, bound), pressed));
}
