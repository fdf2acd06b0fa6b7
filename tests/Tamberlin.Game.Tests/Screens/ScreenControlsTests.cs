/*
 * Walks through the real scene's screens by clicking their buttons, sending key presses or
 * switching panels on directly, then checks which panels are active. Each test builds its own
 * MainLevelRun first, since the helpers reach the panels through the static UI_Manager.instance.
 * Some tests also follow state that outlasts a panel: the time scale, the saved selection flags
 * and the cause of death.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

/// <summary>The controls that move between the screens of the real scene.</summary>
public sealed class ScreenControlsTests
{
    private static UI_Manager Ui => UI_Manager.instance;

    private static Button MenuControl(string name) => Ui._MainMenu.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    /// <summary>
    /// The path is fixed as panel, then "Card", then the back button; a panel built otherwise fails
    /// here with a null reference.
    /// </summary>
    private static Button Back(SceneObject panel) => panel.transform.Find("Card")!.Find(SubScreen.BackName)!.gameObject.GetComponent<Button>()!;

    [Theory]
    [InlineData(MainMenuScreen.StatsName, "StatsPanel")]
    [InlineData(MainMenuScreen.MissionsName, "MissionsPanel")]
    [InlineData(MainMenuScreen.LanguagesName, "Languages")]
    [InlineData(MainMenuScreen.StoreName, "UpgradeStore")]
    public void Each_menu_control_opens_its_screen_in_place_of_the_menu_and_back_returns(string control, string screen)
    {
        using var run = new MainLevelRun();
        // Half speed is set beforehand so that the later check for 1 cannot pass on a time scale
        // nobody touched.
        Time.timeScale = 0.5f;
        Assert.True(run.Engine.Pointer.Click(MenuControl(control)));
        // The screens are siblings of the main menu, so they are looked up by name under its
        // parent.
        var panel = Ui._MainMenu.transform.parent!.Find(screen)!.gameObject;
        Assert.True(panel.activeSelf);
        Assert.False(Ui._MainMenu.activeSelf);
        run.StepSeconds(1.2f);
        Assert.Equal(1f, Time.timeScale);

        Assert.True(run.Engine.Pointer.Click(Back(panel)));
        Assert.False(panel.activeSelf);
        Assert.True(Ui._MainMenu.activeSelf);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    public void The_back_control_resets_the_selection_flags_only_when_one_is_set(int mode, int character, bool written)
    {
        using var run = new MainLevelRun();
        PlayerPrefs.SetInt("ModeSelection", mode);
        PlayerPrefs.SetInt("CharacterSelection", character);
        // With both flags at 0 the keys are removed, so that HasKey afterwards tells whether the
        // handler wrote anything.
        if (mode == 0 && character == 0)
        {
            PlayerPrefs.DeleteKey("ModeSelection");
            PlayerPrefs.DeleteKey("CharacterSelection");
        }
        Ui._StatsPanel.GetComponent<OnBackButtonClick>()!.OnBackButtonPress();

        Assert.Equal(written, PlayerPrefs.HasKey("ModeSelection"));
        Assert.Equal(written, PlayerPrefs.HasKey("CharacterSelection"));
        // In these rows the keys existed beforehand, so the values carry the proof: (1, 0) has to
        // become (0, 0), and the default of -1 would expose a key that was deleted instead.
        if (written) Assert.Equal((0, 0), (PlayerPrefs.GetInt("ModeSelection", -1), PlayerPrefs.GetInt("CharacterSelection", -1)));
    }

    [Fact]
    public void Enter_presses_play_on_the_menu_but_not_under_the_exit_question()
    {
        using var run = new MainLevelRun();
        Ui._ExitPanel.SetActive(true);
        run.Engine.Input.Next.keysDown.Add(KeyCode.Return);
        run.Engine.Step(MainLevelSteps.Dt);
        Assert.True(Ui._MainMenu.activeSelf);

        Ui._ExitPanel.SetActive(false);
        // The key press is queued again for this step, as the one above was spent while the exit
        // panel was open.
        run.Engine.Input.Next.keysDown.Add(KeyCode.Return);
        run.Engine.Step(MainLevelSteps.Dt);
        Assert.False(Ui._MainMenu.activeSelf);
        Assert.True(Ui._HudMenu.activeSelf);
    }

    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 2)]
    public void The_game_over_picture_shows_a_hit_with_the_first_sprite_and_other_deaths_with_another(bool byHit, int lowest, int highest)
    {
        using var run = new MainLevelRun();
        var menu = Ui._GameOver.GetComponent<GameOverMenu>()!;
        var seen = new HashSet<int>();
        for (int i = 0; i < 30; i++)
        {
            // The cause is set before the panel is switched on, because the picture is read right
            // after the opening, with no frame in between.
            _GameManager.Instance.deathByHit = byHit;
            Ui._GameOver.SetActive(true);
            // IndexOf gives -1 for a sprite outside the array, which would pull the minimum down
            // and fail the test.
            seen.Add(Array.IndexOf(menu.deathSprites, menu.DeathImage!.sprite));
            Ui._GameOver.SetActive(false);
        }
        // Both ends are compared exactly, so over 30 openings the row for other deaths has to show
        // sprite 1 and sprite 2 at least once each, and sprite 0 not at all.
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
    }

    [Fact]
    public void A_game_over_screen_without_a_picture_opens_as_usual()
    {
        using var run = new MainLevelRun();
        var menu = Ui._GameOver.GetComponent<GameOverMenu>()!;
        // With the picture gone, both causes of death are tried, since each takes its own choice
        // of sprite.
        menu.DeathImage = null;
        foreach (bool byHit in new[] { true, false })
        {
            _GameManager.Instance.deathByHit = byHit;
            Ui._GameOver.SetActive(true);
            Assert.True(Ui._GameOver.activeSelf);
            Ui._GameOver.SetActive(false);
        }
    }

    [Fact]
    public void The_game_over_store_leads_to_the_upgrades_and_home_to_a_fresh_menu()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        _GameManager.Instance.ShowSaveMePanel();
        // The save-me offer is left unanswered for 5.4 s; the game-over screen has to be up by
        // then for the click below to land.
        run.StepSeconds(5.4f);
        var over = Ui._GameOver.transform;
        Assert.True(run.Engine.Pointer.Click(over.Find(GameOverControls.StoreName)!.gameObject.GetComponent<Button>()!));
        Assert.True(Ui._Store.activeSelf);
        Assert.False(Ui._GameOver.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        var card = Ui._Store.transform.Find("Card")!;
        Assert.True(run.Engine.Pointer.Click(card.Find(StorePanels.HomeName)!.gameObject.GetComponent<Button>()!));
        Assert.False(Ui._Store.activeSelf);
        Assert.True(Ui._MainMenu.activeSelf);

        // The menu plays a whole new run from here.
        run.PlayAndCountDown();
        // A positive path speed shows that the run started from the returned menu is really
        // moving.
        Assert.True(PathManager.get.speed > 0f);
    }
}
