/*
 * Tests phrase books from the parser up to the label on screen. Small JSON books go through
 * PhraseBook.Parse, which throws InvalidDataException for a faulty one; the game's own books are
 * compared with the table that GamePhrases loads; and a label is followed through language changes
 * in an engine with a tiny table of its own.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Tests.Localization;

public sealed class PhraseBookTests
{
    private static readonly string[] TwoLanguages = ["English", "German"];

    /// <summary>
    /// Each row holds a name for the fault, the book's JSON and the fragments the error must
    /// mention. The books are parsed under the name 'run' and must cover English and German
    /// exactly: a missing language is as much a fault as an extra one. A character that cannot be
    /// drawn is reported by its code point, so the check mark appears as U+2713.
    /// </summary>
    public static TheoryData<string, string, string[]> Faults => new()
    {
        { "lacking language", """{ "Go": { "English": "Go" } }""", ["'run'", "'German'", "lacks phrase 'Go'"] },
        { "unknown language", """{ "Go": { "English": "Go", "German": "Los", "Klingon": "Ha" } }""", ["'Go'", "'Klingon'"] },
        { "empty text", """{ "Go": { "English": "Go", "German": " " } }""", ["'German'", "'Go'", "non-empty"] },
        { "undrawable", """{ "Go": { "English": "Go", "German": "Los ✓" } }""", ["'German'", "U+2713"] },
        { "not an object", """{ "Go": "Go" }""", ["'Go'", "object of texts"] },
        { "not JSON", """{ "Go": """, ["'run'", "not valid JSON"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultInABookIsNamedInTheError(string fault, string json, string[] mentions)
    {
        var error = Assert.Throws<InvalidDataException>(() => PhraseBook.Parse("run", json, TwoLanguages));

        foreach (var mention in mentions) Assert.True(error.Message.Contains(mention, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }

    [Fact]
    public void ABookMayUseTheArrowsTheFontDrawsBeyondLatin1()
    {
        var book = PhraseBook.Parse("run", """{ "Go": { "English": "← ↑ → ↓", "German": "↑ drücken" } }""", TwoLanguages);

        Assert.Equal("← ↑ → ↓", book.Phrases["Go"]["English"]);
    }

    [Fact]
    public void EveryBookOfTheGameGivesEveryPhraseInEveryLanguageAndNoPhraseTwice()
    {
        var names = GamePhrases.Languages.Select(l => l.Name).ToArray();
        var table = GamePhrases.Load();

        foreach (var book in GamePhrases.Books)
        {
            foreach (var (phrase, texts) in book.Phrases)
            {
                // Both lists are sorted the same way, so the order in a book does not matter but a
                // missing or extra language does.
                Assert.Equal(names.Order(StringComparer.Ordinal), texts.Keys.Order(StringComparer.Ordinal));
                foreach (var language in names)
                {
                    table.SetCurrentLanguage(language);
                    // The table holds one text per phrase and language, so two books giving
                    // different texts for the same phrase would fail here for at least one of
                    // them.
                    Assert.Equal(texts[language], table.GetPhrase(phrase));
                }
                Assert.Equal(texts[names[0]], GamePhrases.Default(phrase));
            }
        }
    }

    [Fact]
    public void ALocalizedLabelFollowsTheLanguageAndFallsBackToTheDefaultText()
    {
        var table = new PhraseTable();
        table.Add("English", "Go", "Go");
        table.Add("German", "Go", "Los");
        table.Add("German", "Play", "Spielen");
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true });
        // Set before the scene loads, so the labels meet this small table from their first frame.
        engine.Services.Localization = table;
        Text go = null!, play = null!;
        engine.Scenes.Register("Labels", _ =>
        {
            var canvas = UiObject.CreateCanvas("Canvas");
            go = UiObject.Create("Go", canvas.transform).AddComponent<Text>();
            play = UiObject.Create("Play", canvas.transform).AddComponent<Text>();
            LocalizedText.Attach(go, "Go");
            LocalizedText.Attach(play, "Play");
        });
        engine.Scenes.LoadNow("Labels");
        engine.StepFrames(1);
        Assert.Equal(("Go", "Play"), (go.text, play.text));

        table.SetCurrentLanguage("German");
        // The label texts are read only after a stepped frame, here and after the other changes.
        engine.StepFrames(1);
        Assert.Equal(("Los", "Spielen"), (go.text, play.text));

        table.SetCurrentLanguage("English");
        engine.StepFrames(1);
        // English in this table lacks "Play": the game's own default text stands in.
        Assert.Equal(("Go", GamePhrases.Default("Play")), (go.text, play.text));
    }
}
