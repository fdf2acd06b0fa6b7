using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Controls;

/// <summary>A key's name as its keycap or the player's language says it: letters, digits and F-keys as printed, the rest translated.</summary>
internal static class KeyNames
{
    // Printed names, made once: a key cell is rewritten only when a binding or the language changes.
    private static readonly Dictionary<KeyCode, string> printed = Printed();

    public static string Of(KeyCode key) => key switch
    {
        KeyCode.UpArrow => GameText.Of("Key Up"),
        KeyCode.DownArrow => GameText.Of("Key Down"),
        KeyCode.LeftArrow => GameText.Of("Key Left"),
        KeyCode.RightArrow => GameText.Of("Key Right"),
        KeyCode.Space => GameText.Of("Key Space"),
        KeyCode.Backspace => GameText.Of("Key Backspace"),
        KeyCode.Delete => GameText.Of("Key Delete"),
        KeyCode.LeftShift => GameText.Of("Key Shift"),
        KeyCode.Menu => GameText.Of("Key Menu"),
        KeyCode.Pause => GameText.Of("Key Pause"),
        _ => printed.GetValueOrDefault(key, "?"),
    };

    private static Dictionary<KeyCode, string> Printed()
    {
        var names = new Dictionary<KeyCode, string> { [KeyCode.Return] = "Enter", [KeyCode.Escape] = "Esc", [KeyCode.Tab] = "Tab" };
        for (int i = 0; i < 26; i++) names[KeyCode.A + i] = ((char)('A' + i)).ToString();
        for (int i = 0; i < 10; i++) names[KeyCode.Alpha0 + i] = ((char)('0' + i)).ToString();
        for (int i = 0; i < 12; i++) names[KeyCode.F1 + i] = $"F{i + 1}";
        return names;
    }
}
