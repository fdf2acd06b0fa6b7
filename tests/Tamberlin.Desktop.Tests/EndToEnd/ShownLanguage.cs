using System.Text.RegularExpressions;
using Tamberlin.Game.Localization;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// Which language a shown text is in, by the phrase table and every phrase book: a text is English when it
/// reads as a phrase's English text (numbers in its placeholders) and that phrase says something else in
/// the language asked about; a phrase written alike in both ("OK", "Tamberlin", "Magnet" in German) is
/// kept, and so are names, which are no phrase at all.
/// </summary>
internal sealed class ShownLanguage
{
    private readonly List<(string Phrase, Regex English)> english = [];
    private readonly List<Regex> own = [];

    public ShownLanguage(string language)
    {
        var first = GamePhrases.Languages[0].Name;
        foreach (var (phrase, texts) in AllPhrases())
        {
            if (texts[language] == texts[first]) continue;
            english.Add((phrase, Pattern(texts[first])));
            own.Add(Pattern(texts[language]));
        }
    }

    /// <summary>The phrase whose English text <paramref name="text"/> is, when the language has its own; else null.</summary>
    public string? EnglishPhraseOf(string text) => english.FirstOrDefault(e => e.English.IsMatch(text)).Phrase;

    /// <summary>Whether <paramref name="text"/> is a phrase in the language's own words.</summary>
    public bool IsOwn(string text) => own.Exists(p => p.IsMatch(text));

    private static IEnumerable<(string, IReadOnlyDictionary<string, string>)> AllPhrases()
    {
        foreach (var phrase in GamePhrases.PhraseNames)
            yield return (phrase, GamePhrases.Languages.ToDictionary(l => l.Name, l => l.Phrases[phrase]));
        foreach (var book in GamePhrases.Books)
            foreach (var (phrase, texts) in book.Phrases) yield return (phrase, texts);
    }

    // A placeholder stands for whatever the game writes in it.
    private static Regex Pattern(string text) =>
        new("^" + Regex.Replace(Regex.Escape(text), @"\\\{\d+}", ".+") + "$", RegexOptions.Singleline);
}
