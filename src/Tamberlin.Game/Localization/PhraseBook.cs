using System.Text.Json;

namespace Tamberlin.Game.Localization;

/// <summary>
/// One feature's phrases, kept beside the main table in Phrases/&lt;book&gt;.json: an object whose every
/// field is a phrase, itself an object giving that phrase's text in each language of the table. A book
/// keeps a feature's words together, all languages side by side, so adding a screen touches one file.
/// </summary>
public sealed class PhraseBook
{
    private PhraseBook(string name, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> phrases)
    {
        Name = name;
        Phrases = phrases;
    }

    /// <summary>The book's file name without its extension.</summary>
    public string Name { get; }

    /// <summary>Each phrase, by name, with its text by language name.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Phrases { get; }

    /// <summary>Reads and checks a book's text against the table's languages; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static PhraseBook Parse(string name, string json, IReadOnlyList<string> languages)
    {
        using var document = ParseDocument(name, json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw Fault(name, "the file must be an object of phrases");

        var phrases = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var phrase in document.RootElement.EnumerateObject())
        {
            if (phrase.Name.Trim().Length == 0) throw Fault(name, "a phrase has an empty name");
            if (!phrases.TryAdd(phrase.Name, ReadTexts(name, phrase, languages))) throw Fault(name, $"phrase '{phrase.Name}' is listed twice");
        }
        return new PhraseBook(name, phrases);
    }

    private static Dictionary<string, string> ReadTexts(string book, JsonProperty phrase, IReadOnlyList<string> languages)
    {
        if (phrase.Value.ValueKind != JsonValueKind.Object) throw Fault(book, $"phrase '{phrase.Name}' must be an object of texts by language");
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var text in phrase.Value.EnumerateObject())
        {
            if (!languages.Contains(text.Name)) throw Fault(book, $"phrase '{phrase.Name}' has language '{text.Name}', which the table does not have");
            var owner = $"language '{text.Name}'";
            if (!texts.TryAdd(text.Name, PhraseText.Check(text.Value, owner, $"phrase '{phrase.Name}'", problem => Fault(book, problem))))
                throw Fault(book, $"phrase '{phrase.Name}' has language '{text.Name}' twice");
        }
        foreach (var language in languages)
        {
            if (!texts.ContainsKey(language)) throw Fault(book, $"language '{language}' lacks phrase '{phrase.Name}'");
        }
        return texts;
    }

    private static JsonDocument ParseDocument(string name, string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            throw Fault(name, $"not valid JSON ({error.Message})");
        }
    }

    private static InvalidDataException Fault(string name, string problem) => new($"Phrase book '{name}': {problem}.");
}
