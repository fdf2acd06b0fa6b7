/*
 * Copies raylib's current window, mouse and keyboard state into a RawInput that the caller owns,
 * then has it take the gamepad's part.
 */
using Raylib_cs;

namespace Tamberlin.Desktop.Input;

/// <summary>Reads the window's state, keyboard, mouse and gamepad into a <see cref="RawInput"/> once a frame.</summary>
internal static class RaylibInputSource
{
    public static void Read(RawInput raw, IGamepadSource pad)
    {
        raw.windowWidth = Raylib.GetScreenWidth();
        raw.windowHeight = Raylib.GetScreenHeight();
        raw.windowFocused = Raylib.IsWindowFocused();
        raw.windowMinimized = Raylib.IsWindowMinimized();
        raw.mouse = Raylib.GetMousePosition();
        raw.mouseOnWindow = Raylib.IsCursorOnScreen();
        raw.wheel = Raylib.GetMouseWheelMove();
        // These assignments replace the previous frame's bits, so QuickClicks.AddTo has to come
        // after this call or its added clicks would be lost.
        raw.mouseHeld = Bits(MouseButton.Left, MouseButton.Right, MouseButton.Middle, static b => Raylib.IsMouseButtonDown(b));
        raw.mousePressed = Bits(MouseButton.Left, MouseButton.Right, MouseButton.Middle, static b => Raylib.IsMouseButtonPressed(b));
        raw.mouseReleased = Bits(MouseButton.Left, MouseButton.Right, MouseButton.Middle, static b => Raylib.IsMouseButtonReleased(b));

        // Index i is the KeyMap entry, which InputMapper reads back through Codes.
        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            raw.keyHeld[i] = Raylib.IsKeyDown(keys[i]);
            raw.keyPressed[i] = Raylib.IsKeyPressed(keys[i]);
            raw.keyReleased[i] = Raylib.IsKeyReleased(keys[i]);
        }

        raw.ReadGamepad(pad);
    }

    /// <summary>
    /// Packs three answers into RawInput's button bits, in the order left, right, middle: left and
    /// middle together give 1 | 4 = 5.
    /// </summary>
    private static int Bits(MouseButton a, MouseButton b, MouseButton c, Func<MouseButton, CBool> test) =>
        (test(a) ? 1 : 0) | (test(b) ? 2 : 0) | (test(c) ? 4 : 0);
}
