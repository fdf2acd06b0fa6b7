/*
 * Compares the texts visible on the real screens with the phrase books. One test starts the main
 * level in each language after the first and reads the revive card and the upgrade store; the
 * other starts it without naming a language and switches to German while the missions panel is
 * open. Both step a frame after showing a panel or changing the language, and only then read the
 * texts.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Localization;

/// <summary>The real game scene started in the language a player chose earlier, and switched on the languages screen.</summary>
public sealed class ScreensInLanguageTests
{
    public static TheoryData<string> OtherLanguages() => [.. GamePhrases.Languages.Skip(1).Select(l => l.Name)];

    /// <summary>
    /// Throws on an unknown book, phrase or language, so a misspelt name fails the test instead of
    /// yielding an empty expectation.
    /// </summary>
    private static string Book(string book, string phrase, string language) =>
        GamePhrases.Books.Single(b => b.Name == book).Phrases[phrase][language];

    /// <summary>
    /// Counts only texts that are active in the hierarchy, so a hidden panel gives an empty array
    /// and a Contains check on it fails.
    /// </summary>
    private static string[] Shown(SceneObject panel) =>
        [.. panel.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text)];

    /// <summary>
    /// Climbs from the part, which may itself be the match, to the nearest object of that name. The
    /// part must lie inside such a panel, as the climb has no other end.
    /// </summary>
    private static SceneObject PanelOf(Transform part, string name)
    {
        var at = part;
        while (at.gameObject.name != name) at = at.parent!;
        return at.gameObject;
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void The_revive_offer_and_the_store_speak_the_stored_language(string language)
    {
        using var run = new MainLevelRun(language: language);
        try
        {
            run.PlayAndCountDown();
            _GameManager.Instance.ShowSaveMePanel();
            run.Engine.Step(GameFixture.Frame);

            var card = SaveMeScript.instance._RewardedPanel!.transform.Find("Card")!;
            string Label(string path) => card.Find(path)!.gameObject.GetComponent<Text>()!.text;
            Assert.Equal(Book("revive", "SAVE ME!", language), Label("Title"));
            Assert.Equal(Book("revive", "REVIVE", language), Label(RevivePanel.PayName + "/Label"));
            Assert.Equal(Book("revive", "WATCH VIDEO", language), Label(RevivePanel.VideoName + "/Label"));
            Assert.Equal(Book("revive", "NO THANKS", language), Label(RevivePanel.DeclineName + "/Label"));
            // Comparing with the book alone would also pass if the book repeated the English
            // title, so the text must differ from it as well.
            Assert.NotEqual("SAVE ME!", Label("Title"));

            SaveMeScript.instance._RewardedPanel!.SetActive(false);
            UI_Manager.instance._UpgradeStore.SetActive(true);
            run.Engine.Step(GameFixture.Frame);
            var store = Shown(UI_Manager.instance._UpgradeStore);
            foreach (var upgrade in new[] { "Magnet", "Shield", "Booster", "Double Coins" }) Assert.Contains(Book("store", upgrade, language), store);
            // The back control takes its text from the language's own phrases, not from the store
            // book.
            Assert.Contains(GamePhrases.Languages.Single(l => l.Name == language).Phrases["Back"], store);
        }
        finally
        {
            // The ad manager switches the engine log off on creation; other tests expect it on.
            Log.Enabled = true;
        }
    }

    [Fact]
    public void Choosing_German_on_the_languages_screen_rewrites_the_open_missions_and_the_daily_word_at_once_and_a_screen_opened_later()
    {
        using var run = new MainLevelRun();
        try
        {
            var missions = PanelOf(_ObjectiveManager.Instance.mission1Text!.transform, MissionsPanel.PanelName);
            missions.SetActive(true);
            run.Engine.Step(GameFixture.Frame);
            Assert.Contains("1. Collect 100 Gems In Single Run.", Shown(missions));

            // Calls the script's handler directly, with the missions panel still open, so the
            // lines read next must have changed in place.
            SceneObject.FindObjectOfType<LocalizationScript>()!.OnValueChanged("German");
            run.Engine.Step(GameFixture.Frame);

            var lines = Shown(missions);
            Assert.Contains("1. Sammle 100 Edelsteine in einer Runde.", lines);
            Assert.Contains("2. Lauf 500 Meter in einer Runde.", lines);
            // The search starts at the main menu's parent and so reaches the menu's siblings too.
            Assert.Contains(Book("dailyword", "DAILY WORD", "German"), Shown(UI_Manager.instance._MainMenu.transform.parent!.gameObject));
            // A screen opened after the change shows it too.
            missions.SetActive(false);
            UI_Manager.instance._ModeSelection.SetActive(true);
            run.Engine.Step(GameFixture.Frame);
            var scenery = Shown(UI_Manager.instance._ModeSelection);
            Assert.Contains(Book("selection", "Scenery", "German"), scenery);
            Assert.Contains(Book("selection", "Beach", "German"), scenery);
        }
        finally
        {
            // Stands in a finally block so that a failed check cannot leave the log off for later
            // tests.
            Log.Enabled = true;
        }
    }
}
