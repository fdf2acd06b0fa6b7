/*
 * Builds the engine's input frame from one RawInput per call. Fill copies keys and mouse, then
 * lets MouseTouch claim the frame's finger; when it has none, key or pad presses may start a
 * SwipeSynthesizer stroke. Tilt is eased last. The mouse finger, the stroke and the tilt carry
 * over between calls, so one instance must see the frames in order.
 */
using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// Turns the window's device state into what a phone would have reported this frame: keys, mouse
/// bits, one finger from the mouse or from a synthetic swipe, and the tilt as device acceleration.
/// </summary>
internal sealed class InputMapper
{
    /// <summary>
    /// Cached slots in the RawInput key arrays; a code absent from KeyMap would give −1 and make
    /// the lookups below throw.
    /// </summary>
    private static readonly int Left = KeyMap.IndexOf(KeyCode.LeftArrow);
    private static readonly int Right = KeyMap.IndexOf(KeyCode.RightArrow);
    private static readonly int KeyA = KeyMap.IndexOf(KeyCode.A);
    private static readonly int KeyD = KeyMap.IndexOf(KeyCode.D);
    private static readonly int Up = KeyMap.IndexOf(KeyCode.UpArrow);
    private static readonly int KeyW = KeyMap.IndexOf(KeyCode.W);
    private static readonly int Space = KeyMap.IndexOf(KeyCode.Space);
    private static readonly int Down = KeyMap.IndexOf(KeyCode.DownArrow);
    private static readonly int KeyS = KeyMap.IndexOf(KeyCode.S);

    private readonly MouseTouch mouseTouch = new();
    private readonly SwipeSynthesizer swipe = new();
    private float tilt;

    /// <summary>Writes this frame's input into <paramref name="next"/> (the engine's pending frame).</summary>
    public void Fill(RawInput raw, float dt, InputFrame next)
    {
        MapKeys(raw, next);

        // Flips y to point up: in a 960 px window, a mouse at y 100 becomes 860.
        var position = new Vector2(raw.mouse.X, raw.windowHeight - raw.mouse.Y);
        next.mousePosition = position;
        next.mouseHeld = raw.mouseHeld;
        // Held state is overwritten, while edges and wheel accumulate, so a press survives if Fill
        // runs again on the same pending frame.
        next.mouseDown |= raw.mousePressed;
        next.mouseUp |= raw.mouseReleased;
        next.scrollDelta += raw.wheel;

        bool left = (raw.mousePressed & RawInput.LeftButton) != 0;
        bool held = (raw.mouseHeld & RawInput.LeftButton) != 0;
        bool lifted = (raw.mouseReleased & RawInput.LeftButton) != 0;
        if (mouseTouch.Update(left, held, lifted, position, out var finger))
        {
            // A real finger wins over a synthetic stroke.
            swipe.Cancel();
            next.touches.Add(finger);
        }
        else
        {
            float stroke = StrokeRequest(raw);
            if (stroke != 0f) swipe.Request(stroke);
            // Asked on every frame without a mouse finger, since each call advances a running
            // stroke by one step; the window centre matters only on its first.
            if (swipe.Next(new Vector2(raw.windowWidth * 0.5f, raw.windowHeight * 0.5f), out var synthetic))
                next.touches.Add(synthetic);
        }

        float target = TiltRamp.Target(raw.keyHeld[Left] || raw.keyHeld[KeyA], raw.keyHeld[Right] || raw.keyHeld[KeyD], raw.stickX);
        // With dt 0.03 the tilt moves at most 0.2, so level to full takes five frames.
        tilt = TiltRamp.Step(tilt, target, dt);
        next.acceleration = TiltRamp.Acceleration(tilt);
    }

    private static void MapKeys(RawInput raw, InputFrame next)
    {
        next.keysHeld.Clear();
        var codes = KeyMap.Codes;
        for (int i = 0; i < codes.Length; i++)
        {
            if (raw.keyHeld[i]) next.keysHeld.Add(codes[i]);
            if (raw.keyPressed[i]) next.keysDown.Add(codes[i]);
            if (raw.keyReleased[i]) next.keysUp.Add(codes[i]);
        }
    }

    private static float StrokeRequest(RawInput raw)
    {
        var pressed = raw.keyPressed;
        bool up = pressed[Up] || pressed[KeyW] || pressed[Space] || raw.padJumpPressed;
        bool down = pressed[Down] || pressed[KeyS] || raw.padSlidePressed;
        // Equal covers both no request and opposite keys pressed together, which cancel out.
        return up == down ? 0f : up ? 1f : -1f;
    }
}
