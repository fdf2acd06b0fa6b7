/*
 * Pairs engine key codes with raylib keys in two parallel arrays, so that one index names the same
 * key in both and in RawInput's per-key arrays. RaylibInputSource polls by Keys, and InputMapper
 * turns the results into engine keys by Codes. The pad arrays are matched by index in the same
 * way.
 */
using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// The keys the engine knows, each with the raylib key that produces it, and the gamepad buttons that
/// arrive as keys (built once).
/// </summary>
internal static class KeyMap
{
    public static readonly KeyCode[] Codes;
    public static readonly KeyboardKey[] Keys;

    public static readonly KeyCode[] PadCodes = [KeyCode.JoystickButton0, KeyCode.JoystickButton1, KeyCode.JoystickButton2, KeyCode.JoystickButton7];
    public static readonly PadButton[] PadButtons = [PadButton.A, PadButton.B, PadButton.X, PadButton.Start];

    static KeyMap()
    {
        // Return stands twice, so either Enter key yields it; each entry keeps its own held and
        // edge state.
        var pairs = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Return, KeyboardKey.KpEnter),
            (KeyCode.Pause, KeyboardKey.Pause),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.Menu, KeyboardKey.KeyboardMenu),
        };
        // Relies on consecutive values in both enums: i = 3 pairs Alpha3 with Three.
        for (int i = 0; i < 10; i++) pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) pairs.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        Codes = [.. pairs.Select(p => p.Item1)];
        Keys = [.. pairs.Select(p => p.Item2)];
    }

    public static int Count => Codes.Length;

    /// <summary>
    /// Gives the first match, so Return is index 2, the main Enter, not the keypad's at 3; a code
    /// outside the table gives -1.
    /// </summary>
    public static int IndexOf(KeyCode code) => Array.IndexOf(Codes, code);
}
