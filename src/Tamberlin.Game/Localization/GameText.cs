namespace Tamberlin.Game.Localization;

/// <summary>
/// The text a screen shows for a phrase, in the player's language: the phrase table's text, or the
/// default language's when the table in force lacks it (a test's bare table, say).
/// </summary>
public static class GameText
{
    // Phrases already reported unknown, so a typo is logged once rather than on every refresh.
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The language phrases are shown in now; compare it by reference to see a change cheaply.</summary>
    public static string Language => GameEngine.Current.Services.Localization.CurrentLanguage;

    /// <summary>The phrase's text in the current language.</summary>
    public static string Of(string phrase)
    {
        if (GameEngine.Current.Services.Localization.GetPhrase(phrase) is { } text) return text;
        if (GamePhrases.Default(phrase) is { } fallback) return fallback;
        lock (reported)
        {
            if (reported.Add(phrase)) Log.Warning($"No phrase '{phrase}' in any phrase file; it is shown as its name.");
        }
        return phrase;
    }

    /// <summary>The phrase's text with its placeholders ({0}, {1}) filled in.</summary>
    public static string Format(string phrase, params object?[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Of(phrase), values);
}
