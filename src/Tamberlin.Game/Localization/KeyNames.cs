namespace Tamberlin.Game.Localization;

/// <summary>
/// The name a prompt gives a key, as its keycap shows it: an arrow for an arrow key, the letter, digit
/// or F-number, and the word of the player's language for a key that is a word ("Space", "Leertaste").
/// </summary>
public static class KeyNames
{
    /// <summary>The phrase that names a word key, by the key's own name: "Key Space".</summary>
    public static string PhraseOf(KeyCode key) => "Key " + key;

    /// <summary>The key's name in the language in force.</summary>
    public static string Of(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "\u2191",
        KeyCode.DownArrow => "\u2193",
        KeyCode.LeftArrow => "\u2190",
        KeyCode.RightArrow => "\u2192",
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => "F" + (1 + (key - KeyCode.F1)),
        KeyCode.Backspace or KeyCode.Tab or KeyCode.Return or KeyCode.Pause or KeyCode.Escape or KeyCode.Space
            or KeyCode.Delete or KeyCode.LeftShift or KeyCode.Menu => GameText.Of(PhraseOf(key)),
        // A gamepad's button bound as a key: the pad's own letter.
        >= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton3 => "(" + "ABXY"[key - KeyCode.JoystickButton0] + ")",
        _ => key.ToString(),
    };
}
