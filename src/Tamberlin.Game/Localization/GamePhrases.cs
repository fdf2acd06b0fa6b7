using System.Text.Json;
using Tamberlin.Game.Scenes;

namespace Tamberlin.Game.Localization;

/// <summary>
/// The game's phrase table, kept in Phrases/ inside the game assembly. phrases.json lists each language
/// (by its English name, the first being the default) with its own name and its text of every phrase
/// the labels and the loading screen use; every other file there is a feature's <see cref="PhraseBook"/>.
/// The files are read and checked once per process; a fault in one stops the game with a message
/// naming the file, language and phrase, since a half-translated screen would ship.
/// </summary>
public static class GamePhrases
{
    private const string ResourceFolder = "Tamberlin.Game.Localization.Phrases.";

    public const string ResourceName = ResourceFolder + "phrases.json";

    private static readonly Lazy<IReadOnlyList<Language>> languages = new(() => Parse(ReadResource(ResourceName)));

    private static readonly Lazy<IReadOnlyList<PhraseBook>> books = new(ReadBooks);

    private static readonly Lazy<IReadOnlyDictionary<string, string>> defaults = new(ReadDefaults);

    /// <summary>The languages of the table, the default first.</summary>
    public static IReadOnlyList<Language> Languages => languages.Value;

    /// <summary>Every phrase of the table: the labels' and the loading screen's.</summary>
    public static IReadOnlyList<string> PhraseNames { get; } = [.. LocalizationScript.PhraseNames, .. LoadingScene.Phrases];

    /// <summary>The features' phrase books, in the order of their names.</summary>
    public static IReadOnlyList<PhraseBook> Books => books.Value;

    /// <summary>A fresh phrase table over the loaded texts, with the default language in force.</summary>
    public static PhraseTable Load()
    {
        var table = new PhraseTable();
        foreach (var language in Languages)
        {
            foreach (var phrase in PhraseNames) table.Add(language.Name, phrase, language.Phrases[phrase]);
            foreach (var book in Books)
            {
                foreach (var (phrase, texts) in book.Phrases) table.Add(language.Name, phrase, texts[language.Name]);
            }
        }
        return table;
    }

    /// <summary>The phrase's text in the default language, or null when no file has it.</summary>
    public static string? Default(string phrase) => defaults.Value.GetValueOrDefault(phrase);

    /// <summary>Reads and checks a phrase file's text; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static IReadOnlyList<Language> Parse(string json)
    {
        using var document = ParseDocument(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("languages", out var list) || list.ValueKind != JsonValueKind.Array)
            throw Fault("the file must be an object with a \"languages\" array");

        var result = new List<Language>();
        foreach (var entry in list.EnumerateArray())
        {
            var language = ReadLanguage(entry, result.Count);
            if (result.Exists(l => l.Name == language.Name)) throw Fault($"language '{language.Name}' is listed twice");
            result.Add(language);
        }
        if (result.Count == 0) throw Fault("the file lists no language");
        return result;
    }

    private static JsonDocument ParseDocument(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            throw Fault($"not valid JSON ({error.Message})");
        }
    }

    private static Language ReadLanguage(JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw Fault($"language #{index + 1} is not an object");
        string name = "", ownName = "";
        JsonElement? phrases = null;
        foreach (var property in entry.EnumerateObject())
        {
            switch (property.Name)
            {
                case "name": name = RequiredText(property.Value, $"language #{index + 1}", "name"); break;
                case "ownName": ownName = RequiredText(property.Value, $"language #{index + 1}", "ownName"); break;
                case "phrases": phrases = property.Value; break;
                default: throw Fault($"language #{index + 1} has an unknown field \"{property.Name}\"");
            }
        }
        if (name.Length == 0) throw Fault($"language #{index + 1} has no \"name\"");
        if (ownName.Length == 0) throw Fault($"language '{name}' has no \"ownName\"");
        if (phrases is not { ValueKind: JsonValueKind.Object } block) throw Fault($"language '{name}' has no \"phrases\" object");
        return new Language(name, ownName, ReadPhrases(block, name));
    }

    private static Dictionary<string, string> ReadPhrases(JsonElement block, string language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in block.EnumerateObject())
        {
            if (!PhraseNames.Contains(property.Name))
                throw Fault($"language '{language}' has phrase '{property.Name}', which no screen uses");
            if (!texts.TryAdd(property.Name, RequiredText(property.Value, $"language '{language}'", $"phrase '{property.Name}'")))
                throw Fault($"language '{language}' has phrase '{property.Name}' twice");
        }
        foreach (var phrase in PhraseNames)
        {
            if (!texts.ContainsKey(phrase)) throw Fault($"language '{language}' lacks phrase '{phrase}'");
        }
        return texts;
    }

    private static string RequiredText(JsonElement value, string owner, string what) => PhraseText.Check(value, owner, what, Fault);

    private static IReadOnlyList<PhraseBook> ReadBooks()
    {
        var names = Languages.Select(l => l.Name).ToArray();
        var result = new List<PhraseBook>();
        var seen = new HashSet<string>(PhraseNames, StringComparer.Ordinal);
        var resources = typeof(GamePhrases).Assembly.GetManifestResourceNames()
            .Where(r => r.StartsWith(ResourceFolder, StringComparison.Ordinal) && r.EndsWith(".json", StringComparison.Ordinal) && r != ResourceName)
            .Order(StringComparer.Ordinal);
        foreach (var resource in resources)
        {
            var book = PhraseBook.Parse(resource[ResourceFolder.Length..^".json".Length], ReadResource(resource), names);
            foreach (var phrase in book.Phrases.Keys)
            {
                if (!seen.Add(phrase)) throw new InvalidDataException($"Phrase book '{book.Name}': phrase '{phrase}' is already in another file.");
            }
            result.Add(book);
        }
        return result;
    }

    private static Dictionary<string, string> ReadDefaults()
    {
        var first = Languages[0];
        var result = new Dictionary<string, string>(first.Phrases, StringComparer.Ordinal);
        foreach (var book in Books)
        {
            foreach (var (phrase, texts) in book.Phrases) result.Add(phrase, texts[first.Name]);
        }
        return result;
    }

    private static string ReadResource(string name)
    {
        using var stream = typeof(GamePhrases).Assembly.GetManifestResourceStream(name)
            ?? throw Fault($"{name} is not embedded in the game assembly");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static InvalidDataException Fault(string problem) => new($"Phrase table ({ResourceName}): {problem}.");

    /// <summary>One language of the table: its English name (what is stored and passed around), the name it calls itself, and its texts by phrase.</summary>
    public sealed record Language(string Name, string OwnName, IReadOnlyDictionary<string, string> Phrases);
}
