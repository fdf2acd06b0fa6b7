using System.Text.Json;

namespace Tamberlin.Game.Localization;

/// <summary>What a phrase's text may hold: what the UI font can draw.</summary>
public static class PhraseText
{
    /// <summary>The characters past Latin-1 the UI font draws too: the arrows that name the arrow keys.</summary>
    public const string Symbols = "\u2190\u2191\u2192\u2193";

    /// <summary>Whether the UI font draws the character: the printable Latin-1 characters and the <see cref="Symbols"/>.</summary>
    public static bool Drawable(char c) => c is >= ' ' and <= '~' or >= '\u00a0' and <= '\u00ff' || Symbols.Contains(c);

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
