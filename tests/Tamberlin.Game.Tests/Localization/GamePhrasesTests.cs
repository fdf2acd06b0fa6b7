/*
 * Checks the game's phrase table, both as loaded and as parsed from damaged input. The expected
 * phrases come from LabelScene.Rows and LoadingScene.Phrases, so the table is held to what the
 * labels and the loading screen use. For the error tests, GameFile parses the embedded phrase file
 * into a JSON tree, a case from Faults damages that tree through the small helpers, and
 * GamePhrases.Parse must reject the result with a message that names the fault.
 */
using System.Text.Json.Nodes;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Scenes;

namespace Tamberlin.Game.Tests.Localization;

public sealed class GamePhrasesTests
{
    /// <summary>
    /// Several labels share a phrase, Back being used by three, so Distinct reduces the 35 rows to
    /// the 26 names counted below. The first use of a phrase fixes its place, and the comparison
    /// with LocalizationScript.PhraseNames depends on that order.
    /// </summary>
    private static readonly string[] PhraseNames = [.. LabelScene.Rows.Select(r => r.phrase).Distinct()];

    [Fact]
    public void TheGameTableHasSixLanguagesEachWithEveryPhraseInLatin1()
    {
        Assert.Equal(26, PhraseNames.Length);
        Assert.Equal(PhraseNames, LocalizationScript.PhraseNames);
        Assert.Equal(["English", "Spanish", "French", "German", "Portuguese", "Italian"], GamePhrases.Languages.Select(l => l.Name));
        Assert.Equal(["English", "Español", "Français", "Deutsch", "Português", "Italiano"], GamePhrases.Languages.Select(l => l.OwnName));
        foreach (var language in GamePhrases.Languages)
        {
            // Sorted key lists must be equal, so a missing phrase and a surplus one both fail.
            Assert.Equal(PhraseNames.Concat(LoadingScene.Phrases).Order(StringComparer.Ordinal), language.Phrases.Keys.Order(StringComparer.Ordinal));
            foreach (var (phrase, text) in language.Phrases)
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{language.Name}: '{phrase}' is empty");
                // The two ranges leave out control characters, so a line break or tab inside a
                // phrase fails as well.
                Assert.True(text.All(c => c is >= ' ' and <= '~' or >= '\u00a0' and <= '\u00ff'), $"{language.Name}: '{phrase}' = \"{text}\" leaves Latin-1");
            }
            Assert.Equal("Tamberlin", language.Phrases["Tamberlin"]);
        }
        // English is first in the list, and its texts double as the phrase names, so the key and
        // the text must be identical.
        Assert.All(GamePhrases.Languages[0].Phrases, p => Assert.Equal(p.Key, p.Value));
    }

    [Fact]
    public void RegisteringTheScenesInstallsTheTableWithEnglishInForce()
    {
        var engine = GameFixture.NewEngine();

        GameScenes.Register(engine);

        var table = engine.Services.Localization;
        Assert.Equal("English", table.CurrentLanguage);
        Assert.Equal(GamePhrases.Languages.Select(l => l.Name), table.Languages);
        // Switching to Spanish shows that the registered table really translates, since English
        // texts would equal their own keys.
        table.SetCurrentLanguage("Spanish");
        Assert.Equal("¿Seguro que quieres salir?", table.GetPhrase("Do You Really Want To Exit?"));
        Assert.Equal("Jugar", table.GetPhrase("Play"));
    }

    /// <summary>
    /// Each row gives a label for the failure message, an edit to the parsed file and the fragments
    /// the error must contain. The duplicated language is index 1, Spanish, and it is cloned
    /// because a JSON node can have only one parent.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string[]> Faults => new()
    {
        { "lacking phrase", file => Phrases(file, "German").Remove("Coins"), ["'German'", "lacks phrase 'Coins'"] },
        { "phrase no label uses", file => Phrases(file, "French")["Settings"] = "Réglages", ["'French'", "'Settings'"] },
        { "empty text", file => Phrases(file, "Italian")["Home"] = " ", ["'Italian'", "'Home'"] },
        { "not a string", file => Phrases(file, "Spanish")["Yes"] = 1, ["'Spanish'", "'Yes'"] },
        { "outside Latin-1", file => Phrases(file, "Portuguese")["Play"] = "Jogar ✓", ["'Portuguese'", "'Play'", "U+2713"] },
        { "a language twice", file => Languages(file).Add(Languages(file)[1]!.DeepClone()), ["'Spanish'", "twice"] },
        { "no own name", file => Language(file, "German").Remove("ownName"), ["'German'", "ownName"] },
        { "no languages", file => Languages(file).Clear(), ["no language"] },
        { "misspelt field", file => Language(file, "French")["phrase"] = new JsonObject(), ["\"phrase\""] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultInThePhraseFileIsNamedInTheError(string fault, Action<JsonObject> damage, string[] mentions)
    {
        var file = GameFile();
        // The edit changes the tree in place, so the text serialised for Parse below carries the
        // damage.
        damage(file);

        var error = Assert.Throws<InvalidDataException>(() => GamePhrases.Parse(file.ToJsonString()));

        foreach (var mention in mentions) Assert.True(error.Message.Contains(mention, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }

    [Fact]
    public void AFileThatIsNotJsonIsRejectedWithAMessage()
    {
        // The text breaks off inside an object, so it fails as JSON before its content can matter.
        // The reader's own error must surface as InvalidDataException.
        var error = Assert.Throws<InvalidDataException>(() => GamePhrases.Parse("{ \"languages\": [ { \"name\": \"English\", "));
        Assert.Contains("not valid JSON", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Parses the embedded file afresh on each call, so the damage done by one case does not reach
    /// the next.
    /// </summary>
    private static JsonObject GameFile()
    {
        using var stream = typeof(GamePhrases).Assembly.GetManifestResourceStream(GamePhrases.ResourceName)!;
        return JsonNode.Parse(stream)!.AsObject();
    }

    private static JsonArray Languages(JsonObject file) => file["languages"]!.AsArray();

    /// <summary>
    /// Returns the live node of the tree, so edits through it change the file. Single throws if the
    /// name is absent or appears twice.
    /// </summary>
    private static JsonObject Language(JsonObject file, string name) =>
        Languages(file).Select(l => l!.AsObject()).Single(l => (string?)l["name"] == name);

    private static JsonObject Phrases(JsonObject file, string language) => Language(file, language)["phrases"]!.AsObject();
}
