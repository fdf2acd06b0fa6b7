/*
 * Polls raylib and overwrites the caller's RawInput in place, edges included, so nothing from the
 * previous frame needs clearing first. Key slots follow KeyMap's order, and mouse buttons are
 * packed into bit masks by Bits.
 */
using Raylib_cs;

namespace Tamberlin.Desktop.Input;

/// <summary>Reads the window's keyboard, mouse and first gamepad into a <see cref="RawInput"/> once a frame.</summary>
internal static class RaylibInputSource
{
    private const int Gamepad = 0;

    public static void Read(RawInput raw)
    {
        raw.windowWidth = Raylib.GetScreenWidth();
        raw.windowHeight = Raylib.GetScreenHeight();
        raw.mouse = Raylib.GetMousePosition();
        raw.wheel = Raylib.GetMouseWheelMove();
        raw.mouseHeld = Bits(MouseButton.Left, MouseButton.Right, MouseButton.Middle, static b => Raylib.IsMouseButtonDown(b));
        raw.mousePressed = Bits(MouseButton.Left, MouseButton.Right, MouseButton.Middle, static b => Raylib.IsMouseButtonPressed(b));
        raw.mouseReleased = Bits(MouseButton.Left, MouseButton.Right, MouseButton.Middle, static b => Raylib.IsMouseButtonReleased(b));

        var keys = KeyMap.Keys;
        // The same index serves KeyMap.Keys and RawInput's arrays, which are sized from
        // KeyMap.Count.
        for (int i = 0; i < keys.Length; i++)
        {
            raw.keyHeld[i] = Raylib.IsKeyDown(keys[i]);
            raw.keyPressed[i] = Raylib.IsKeyPressed(keys[i]);
            raw.keyReleased[i] = Raylib.IsKeyReleased(keys[i]);
        }

        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            raw.stickX = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
            raw.padJumpPressed = Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceDown);
            raw.padSlidePressed = Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceRight);
        }
        else
        {
            // Without this reset, a gamepad unplugged while its stick was pushed would go on
            // steering, and a last button press would repeat each frame.
            raw.stickX = 0f;
            raw.padJumpPressed = false;
            raw.padSlidePressed = false;
        }
    }

    /// <summary>
    /// The argument order fixes the bits, which must match RawInput's LeftButton, RightButton and
    /// MiddleButton: left and middle together give 1 | 4 = 5.
    /// </summary>
    private static int Bits(MouseButton a, MouseButton b, MouseButton c, Func<MouseButton, CBool> test) =>
        (test(a) ? 1 : 0) | (test(b) ? 2 : 0) | (test(c) ? 4 : 0);
}
