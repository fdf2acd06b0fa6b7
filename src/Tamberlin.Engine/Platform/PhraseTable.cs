/*
 * Keeps one dictionary of phrases per language and answers lookups from the one in force. Language
 * and phrase names match ordinally, so case matters.
 */
namespace Tamberlin.Engine;

/// <summary>A phrase table in memory, filled by content; the first language added is in force until another is set.</summary>
public sealed class PhraseTable : ILocalization
{
    private readonly Dictionary<string, Dictionary<string, string>> texts = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps languages in the order first added, which a Dictionary does not promise.
    /// </summary>
    private readonly List<string> languages = [];
    /// <summary>
    /// The same instance texts holds for CurrentLanguage, so later additions show up in lookups;
    /// null until the first Add.
    /// </summary>
    private Dictionary<string, string>? current;

    public string CurrentLanguage { get; private set; } = "";

    public IReadOnlyList<string> Languages => languages;

    public void Add(string language, string phrase, string text)
    {
        if (!texts.TryGetValue(language, out var phrases))
        {
            phrases = new Dictionary<string, string>(StringComparer.Ordinal);
            texts.Add(language, phrases);
            languages.Add(language);
            if (current is null)
            {
                current = phrases;
                CurrentLanguage = language;
            }
        }

        // Adding a phrase again replaces its text.
        phrases[phrase] = text;
    }

    public void SetCurrentLanguage(string language)
    {
        if (!texts.TryGetValue(language, out var phrases))
        {
            Log.Warning($"No language named '{language}'; '{CurrentLanguage}' stays in force.");
            return;
        }

        current = phrases;
        CurrentLanguage = language;
    }

    /// <summary>
    /// Does not fall back to another language.
    /// </summary>
    public string? GetPhrase(string phrase) => current is not null && current.TryGetValue(phrase, out var text) ? text : null;
}
