using System.Text.Json;

namespace Tamberlin.Game.Localization;

/// <summary>What a phrase's text may hold: what the UI font can draw.</summary>
public static class PhraseText
{
    /// <summary>Whether the UI font draws the character: the printable Latin-1 characters.</summary>
    public static bool Drawable(char c) => c is >= ' ' and <= '~' or >= '\u00a0' and <= '\u00ff';

    /// <summary>The value as a phrase's text; throws the fault <paramref name="fault"/> makes when it is not a non-empty string the font draws.</summary>
    public static string Check(JsonElement value, string owner, string what, Func<string, InvalidDataException> fault)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        if (text.Trim().Length == 0) throw fault($"{owner}: {what} must be a non-empty string");
        foreach (var c in text)
        {
            // Anything else would show as a question mark.
            if (!Drawable(c)) throw fault($"{owner}: {what} has U+{(int)c:X4}, which the UI font does not draw");
        }
        return text;
    }
}
