namespace Tamberlin.Game.Localization;

/// <summary>The builders' way to put a fixed phrase on a label they have just made.</summary>
public static class LocalizedLabel
{
    /// <summary>Keeps <paramref name="label"/> showing <paramref name="phrase"/> (its placeholders filled with <paramref name="values"/>) in the language in force; returns the label.</summary>
    public static Text Localized(this Text label, string phrase, params object?[] values)
    {
        LocalizedText.Attach(label, phrase, values);
        return label;
    }
}
