/*
 * Drives the script that writes translated phrases into a scene's labels and compares the label
 * texts with those expected for a language. LabelScene supplies the labels, the phrase table and
 * the preference store, and its Restart shows what survives a new launch. The test class is itself
 * a log sink: the constructor registers it and Dispose removes it, so each test sees just the
 * warnings raised while it runs.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Tests.Localization;

public sealed class LocalizationScriptTests : IDisposable, ILogSink
{
    private readonly List<string> warnings = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the switch as it was
    /// before the test turned the log on.
    /// </summary>
    private readonly bool logWasOn = Log.Enabled;

    public LocalizationScriptTests()
    {
        Log.Enabled = true;
        Log.AddSink(this);
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = logWasOn;
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    public static TheoryData<string> OtherLanguages => new(GamePhrases.Languages.Skip(1).Select(l => l.Name));

    [Fact]
    public void TheFirstLaunchShowsEveryLabelInEnglish()
    {
        var scene = new LabelScene();

        Assert.Equal("English", scene.Phrases.CurrentLanguage);
        Assert.Equal(LabelScene.Rows.ToDictionary(r => r.field, r => r.phrase), scene.Texts());
        Assert.Null(scene.StoredLanguage);
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void AChosenLanguageRewritesEveryLabelAtOnceAndIsStillInForceAfterARestart(string language)
    {
        var scene = new LabelScene();

        scene.Script.OnValueChanged(language);

        Assert.Equal(LabelScene.Expected(language), scene.Texts());
        Assert.Equal(language, scene.StoredLanguage);

        scene.Restart();
        Assert.Equal(language, scene.Phrases.CurrentLanguage);
        Assert.Equal(LabelScene.Expected(language), scene.Texts());
    }

    [Fact]
    public void ChoosingTheLanguageInForceAgainRewritesTheSameTextsAndStoresItAgain()
    {
        var scene = new LabelScene();
        scene.Script.OnValueChanged("French");
        // Spoils one label and removes the stored key, so that a second choice of French which did
        // nothing would fail both checks.
        scene.Labels["_PlayButtonMainMenu"].text = "scribbled";
        scene.Store.DeleteKey("CurrentLang");

        scene.Script.OnValueChanged("French");

        Assert.Equal(LabelScene.Expected("French"), scene.Texts());
        Assert.Equal("French", scene.StoredLanguage);
    }

    [Fact]
    public void AStoredLanguageTheTableLacksLeavesEnglishInForce()
    {
        var scene = new LabelScene();
        scene.Store.SetString("CurrentLang", "Klingon");

        scene.Restart();

        Assert.Equal("English", scene.Phrases.CurrentLanguage);
        Assert.Equal(LabelScene.Expected("English"), scene.Texts());
    }

    [Fact]
    public void APhraseTheLanguageLacksKeepsItsLabelsOldTextAndIsReportedOnce()
    {
        var scene = new LabelScene(() =>
        {
            var table = GamePhrases.Load();
            // Pirate gets every phrase of the rows but "Back", for instance "Arr No" for "No",
            // which leaves one known gap.
            foreach (var (_, phrase) in LabelScene.Rows.Where(r => r.phrase != "Back")) table.Add("Pirate", phrase, "Arr " + phrase);
            return table;
        });

        scene.Script.OnValueChanged("Pirate");
        // A second pass over the same gap: the single warning expected below shows that repeated
        // passes do not repeat the report.
        scene.Script.ChangeWords();

        foreach (var (field, phrase) in LabelScene.Rows)
            Assert.Equal(phrase == "Back" ? "Back" : "Arr " + phrase, scene.Labels[field].text);
        Assert.Single(warnings, w => w.Contains("'Pirate'", StringComparison.Ordinal) && w.Contains("'Back'", StringComparison.Ordinal));
    }

    [Fact]
    public void LabelsTheSceneLeavesOutAreSkippedAndTheRestWritten()
    {
        var scene = new LabelScene(leftOut: ["_PlayButtonMainMenu", "No"]);

        scene.Script.OnValueChanged("German");

        // With two fields left out 33 labels remain, so this number must follow when the scene
        // gains or loses a label.
        Assert.Equal(33, scene.Labels.Count);
        Assert.All(scene.Labels, l => Assert.Equal(LabelScene.Expected("German")[l.Key], l.Value.text));
    }
}
