/*
 * Checks the score on the real main level, where the texts, markers and buttons come from the
 * scene itself. The tests start a run with PlayAndCountDown, pass time with RunShielded where an
 * obstacle must not end it, and reach the game-over screen through DieAndWaitForGameOver. From
 * there they click real buttons and compare the shown texts with the manager's counters and the
 * stored data. Expected figures rest on 2 m every 0.15 s and a score of twice the metres plus 50
 * per coin.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Score;

public sealed class ScoreOnMainLevelTests
{
    private static _ScoreManager Score => _ScoreManager.Instance;

    /// <summary>
    /// The name may also be a path with slashes, as the pause menu test uses to reach into its
    /// card.
    /// </summary>
    private static Button Control(SceneObject panel, string name) =>
        panel.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    // Under a shield for the whole stretch: these runs must not end on an obstacle by chance.
    private static void RunShielded(MainLevelRun run, float seconds)
    {
        // Rounding before the cast keeps a quotient just below a whole number from losing a step.
        for (int i = 0; i < (int)MathF.Round(seconds / MainLevelSteps.Dt); i++)
        {
            // Set again before each step, so a shield that is used up or runs out in one frame is
            // back for the next.
            _GameManager.Instance.activePlayer!.GetComponentInChildren<Tamberlin.Game.Pickups._Player_PickUps>(includeInactive: true)!.shieldActive = true;
            run.Engine.Step(MainLevelSteps.Dt);
        }
    }

    /// <summary>
    /// Starts from the save-me offer instead of a real crash and lets it run out unanswered, which
    /// leads to the game-over screen.
    /// </summary>
    private static void DieAndWaitForGameOver(MainLevelRun run)
    {
        _GameManager.Instance.ShowSaveMePanel();
        run.StepSeconds(5.4f);
        Assert.True(UI_Manager.instance._GameOver.activeSelf, "the game-over screen did not show");
    }

    [Fact]
    public void The_distance_popup_slides_in_at_every_500_m_and_back_out()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var popup = Score.DistancePopUp!.transform;
        float hidden = Score._OutPanel!.position.Y, shown = Score._InPanel!.position.Y;
        // Here the popup hides above its shown place. The wide gap makes sure that the position
        // checks below cannot mistake one for the other.
        Assert.True(hidden > shown + 400f, "the hidden marker is not above the shown one");
        Assert.Equal(hidden, popup.position.Y, 1e-2f);

        foreach (int mark in new[] { 500, 1000 })
        {
            // 0.3 s holds two ticks, so 494 becomes 498 and the popup must still be hidden. The
            // third tick reaches 500 within the next 0.7 s, which also leaves time for the slide.
            Score._DistanceCovered = mark - 6;
            RunShielded(run, 0.3f);
            Assert.Equal(mark - 2, Score._DistanceCovered);
            Assert.Equal(hidden, popup.position.Y, 1e-2f);

            RunShielded(run, 0.7f);
            Assert.Equal(mark + " m", Score.DistancePopUp.text);
            Assert.Equal(shown, popup.position.Y, 1e-2f);
            // The popup keeps the round mark while the distance on the HUD has already moved on.
            Assert.Equal(Score._DistanceCovered + " m", Score.DistanceTextHud!.text);

            RunShielded(run, 1.5f);
            Assert.Equal(hidden, popup.position.Y, 1e-2f);
        }
    }

    [Fact]
    public void The_game_over_screen_shows_the_run_and_the_double_coins_offer_brings_three_times_its_coins()
    {
        using var run = new MainLevelRun();
        PlayerPrefs.SetInt("TotalCoins", 40);
        run.PlayAndCountDown();
        Score.Coins_Update(30);
        RunShielded(run, 3f);
        DieAndWaitForGameOver(run);

        int distance = Score._DistanceCovered;
        // 3 s give about 40 m. The range allows for the first tick and for where the ticks fall,
        // and the checks below use the distance really reached.
        Assert.InRange(distance, 30, 44);
        Assert.Equal(2 * (distance + 50 * 30), Score._Score);
        Assert.Equal(Score._Score.ToString(), Score.scoreText_GO!.text);
        Assert.Equal(distance + " m", Score.Distancetext_GO!.text);
        Assert.Equal("30", Score.Coins_Text_GO!.text);
        Assert.Equal(DataManager.data.BestScore.ToString(), Score.HighScoreGO!.text);
        Assert.Equal(Score._Score, DataManager.data.BestScore);
        // The 40 stored after the scene was built plus the run's 30 coins.
        Assert.Equal(70, DataManager.data.TotalCoins);
        Assert.Equal("70", Score.total_Coins_Text_MainMenu!.text);

        var offer = Control(UI_Manager.instance._GameOver, ScoreScreens.DoubleCoinsName);
        // The offer's button and the object the score manager hides after paying are one and the
        // same, which is why the button is gone after the reward.
        Assert.Same(Score.rewrdedPopup.gameObject, offer.gameObject);
        Assert.True(run.Engine.Pointer.Click(offer));
        // The click pays nothing yet. It leaves the mode that has to be in place when the video's
        // completion is reported, since that call carries no argument.
        Assert.Equal(_GameManager.COINS2X, _GameManager.CURRMODE);
        // What the ad manager calls once the video has been watched to its reward.
        _GameManager.Instance.RewardedVideoComplete();

        // 30 banked at game over and 60 for the video, on top of the 40. The lifetime count below
        // stays at the 30 really collected.
        Assert.Equal(40 + 3 * 30, DataManager.data.TotalCoins);
        Assert.Equal("60", Score.Coins_Text_GO.text);
        Assert.False(offer.gameObject.activeSelf);
        Assert.Equal(30, DataManager.data.LifeTimeCoins);

        // The next run's game over offers the doubling again.
        Assert.True(run.Engine.Pointer.Click(Control(UI_Manager.instance._GameOver, GameOverControls.RestartName)));
        run.PlayAndCountDownAfterRestart();
        DieAndWaitForGameOver(run);
        // Checked in the hierarchy, so both the button and the screen around it must be showing
        // again.
        Assert.True(offer.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData("English", "DOUBLE COINS")]
    [InlineData("German", "MÜNZEN VERDOPPELN")]
    public void The_double_coins_offer_says_what_it_does_in_the_players_language(string language, string caption)
    {
        using var run = new MainLevelRun();
        run.Engine.Services.Localization.SetCurrentLanguage(language);
        run.PlayAndCountDown();
        DieAndWaitForGameOver(run);

        var offer = Control(UI_Manager.instance._GameOver, ScoreScreens.DoubleCoinsName);
        Assert.Equal(caption, UiKit.LabelOf(offer).text);
    }

    [Fact]
    public void The_stats_button_opens_the_lifetime_figures_and_close_puts_them_away()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        run.StepSeconds(1.5f);
        DieAndWaitForGameOver(run);
        int distance = Score._DistanceCovered;
        Assert.True(run.Engine.Pointer.Click(Control(UI_Manager.instance._GameOver, GameOverControls.HomeName)));
        run.StepSeconds(4.2f);
        Assert.True(UI_Manager.instance._MainMenu.activeSelf);

        var stats = UI_Manager.instance._StatsPanel;
        Assert.False(stats.activeSelf);
        Assert.True(run.Engine.Pointer.Click(Control(UI_Manager.instance._MainMenu, MainMenuScreen.StatsName)));
        Assert.True(stats.activeSelf);
        // This is the first finished run, so the total and the best distance below are both this
        // run's distance.
        Assert.Equal("1", Score.Total_GamesPlayed!.text);
        // Distances carry their unit here as on the game-over screen.
        Assert.Equal(distance + " m", Score.TotalDistanceCovered!.text);
        Assert.Equal(distance + " m", Score.BestDistanceText!.text);
        // No coins were collected, so the score is just twice the metres.
        Assert.Equal((2 * distance).ToString(), Score.HighestScoreText!.text);

        Assert.True(run.Engine.Pointer.Click(stats.transform.Find("Card")!.Find(SubScreen.BackName)!.gameObject.GetComponent<Button>()!));
        Assert.False(stats.activeSelf);
        Assert.True(UI_Manager.instance._MainMenu.activeSelf);
    }

    [Fact]
    public void A_restart_from_the_pause_menu_leaves_one_counting_step()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        RunShielded(run, 1f);
        // Put into the next frame's input, so the first step below sees the key go down.
        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(1f);
        Assert.True(UI_Manager.instance._PauseMenu.activeSelf);
        Assert.True(run.Engine.Pointer.Click(Control(UI_Manager.instance._PauseMenu, "Card/" + PauseMenuControls.RestartName)));
        // Counted right after the click and again after the countdown, to catch both a call left
        // from the old run and one added when the new run starts.
        Assert.Equal(1, GameEngine.Current.Invokes.Count("Score_Update"));

        run.StepSeconds(4.1f);
        Assert.Equal(1, GameEngine.Current.Invokes.Count("Score_Update"));
        int before = Score._DistanceCovered;
        RunShielded(run, 3f);
        // 3 s hold 20 ticks of 2 m. Two counting calls would give 80.
        Assert.Equal(before + 40, Score._DistanceCovered);
    }
}
