using System.Text;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// The menus and a run in each language of the phrase table, all games at once (<see cref="LanguageTours"/>):
/// every shot speaks the stored language, shows no English a translation exists for, and every text fits
/// its rect.
/// </summary>
public sealed class LanguageWindowTests(LanguageTours tours, ITestOutputHelper output) : IClassFixture<LanguageTours>
{
    // The other games' popup shows their names, which are the same in every language.
    private static readonly string[] NamesOnly = ["more-games.png"];

    public static TheoryData<string> Languages() => [.. LanguageTours.Languages];

    [OwnServerTheory]
    [MemberData(nameof(Languages))]
    public async Task Every_shot_shows_the_stored_language_and_each_text_fits(string language)
    {
        var played = await tours.Played(language);
        output.WriteLine(played.Run.ToString());
        Assert.True(File.Exists(played.Dump), $"no --dump-ui file was written\n{played.Run}");
        var shots = TourShot.Load(played.Dump);
        var missing = played.Tour.Shots.Except(shots.Select(s => s.Name)).ToList();
        Assert.True(missing.Count == 0, $"shots not taken: {string.Join(", ", missing)}\n{played.Run}");

        var words = new ShownLanguage(language);
        var faults = new StringBuilder();
        foreach (var shot in shots)
        {
            var texts = shot.Widgets.Select(ShotWidget.Of).Where(w => w.IsText && w.Visible && !string.IsNullOrWhiteSpace(w.Text)).ToList();
            foreach (var text in texts)
            {
                if (words.EnglishPhraseOf(text.Text!) is { } phrase)
                    faults.Append($"{shot.Name}: {text} is English (phrase '{phrase}')\n");
                if (text.Fits == false)
                    faults.Append($"{shot.Name}: {text} does not fit, at {text.FontPx} px\n");
            }
            // Every screen has words of its own, so a shot without any was not in the language at all.
            if (language != "English" && !NamesOnly.Contains(shot.Name) && !texts.Exists(t => words.IsOwn(t.Text!)))
                faults.Append($"{shot.Name}: no text in {language}\n{shot.Describe()}");
        }
        Assert.True(faults.Length == 0, $"{language} at {played.Size}:\n{faults}");
    }
}
