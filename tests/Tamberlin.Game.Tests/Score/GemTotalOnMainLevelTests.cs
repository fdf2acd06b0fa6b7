/*
 * Follows the gem total from the preference store to the two screens that show it. The constructor
 * pins the game's clock to the day used by the daily word tests, and Dispose undoes that, because
 * the clock is static and would otherwise leak into other tests. One test completes the word in a
 * run and walks through game over back to the menu and the statistics. The other checks only the
 * caption of the total in two languages.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Run;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Screens.Popups;
using Tamberlin.Game.Tests.DailyWord;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Score;

/// <summary>The gems a completed daily word pays, as the real main menu and statistics show them.</summary>
public sealed class GemTotalOnMainLevelTests : IDisposable
{
    public GemTotalOnMainLevelTests() => LocalClock.Now = () => DailyWordScene.Day;

    public void Dispose()
    {
        LocalClock.Now = static () => DateTime.Now;
        Log.Enabled = true;
    }

    /// <summary>
    /// Looked up afresh on each read, by object names, so a renamed or moved object fails here on a
    /// null and not in an assertion.
    /// </summary>
    private static Text MenuGems => UI_Manager.instance._MainMenu.transform.Find(ScoreScreens.GemTotalName)!.Find("Value")!.gameObject.GetComponent<Text>()!;

    private static Text StatsGems => UI_Manager.instance._StatsPanel.transform.Find("Card")!.Find(StatsScreen.TotalGemsName)!.Find("Value")!.gameObject.GetComponent<Text>()!;

    private static Button Control(SceneObject panel, string name) => panel.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void The_menu_and_the_statistics_show_the_gems_a_completed_word_pays_into()
    {
        var store = new MemoryPreferenceStore();
        // Stored before the run is built, so that the menu already shows 120 when the scene opens.
        store.SetInt("TotalDiamonds", 120);
        using var run = new MainLevelRun(store: store);
        Assert.Equal("120", MenuGems.text);
        Assert.True(MenuGems.gameObject.activeInHierarchy);

        run.PlayAndCountDown();
        // Every letter of the day's word, as the pickups on the path report them.
        var challenge = _DailyChallengeManager.Instance;
        // Reports one index per entry of IsAlphabetPicked, so the word is complete after the last
        // pass and the reward is in the preferences straight away, without a frame stepped.
        for (int i = 0; i < challenge.IsAlphabetPicked.Count; i++) challenge.UpdateIndexValue(i);
        Assert.Equal(120 + _DailyChallengeManager.Reward, PlayerPrefs.GetInt("TotalDiamonds", 0));

        _GameManager.Instance.ShowSaveMePanel();
        // Long enough for the save-me offer to run out and the game-over screen to take its place;
        // the Home button cannot be clicked before that.
        run.StepSeconds(5.4f);
        Assert.True(run.Engine.Pointer.Click(Control(UI_Manager.instance._GameOver, GameOverControls.HomeName)));
        run.StepSeconds(4.2f);
        Assert.True(UI_Manager.instance._MainMenu.activeSelf);
        // 120 stored at the start plus a reward of 500. The menu must have read the total again,
        // since it showed 120 earlier.
        Assert.Equal("620", MenuGems.text);

        Assert.True(run.Engine.Pointer.Click(Control(UI_Manager.instance._MainMenu, MainMenuScreen.StatsName)));
        Assert.Equal("620", StatsGems.text);
    }

    [Theory]
    [InlineData("English", "Total Gems")]
    [InlineData("German", "Juwelen gesamt")]
    public void The_statistics_name_the_gem_total_in_the_players_language(string language, string caption)
    {
        using var run = new MainLevelRun();
        // The language changes after the scene is built, so the caption has to follow the current
        // language and not the one at start-up.
        run.Engine.Services.Localization.SetCurrentLanguage(language);
        Assert.True(run.Engine.Pointer.Click(Control(UI_Manager.instance._MainMenu, MainMenuScreen.StatsName)));
        run.Engine.StepFrames(1);
        var row = UI_Manager.instance._StatsPanel.transform.Find("Card")!.Find(StatsScreen.TotalGemsName)!;
        Assert.Equal(caption, row.Find("Caption")!.gameObject.GetComponent<Text>()!.text);
    }
}
