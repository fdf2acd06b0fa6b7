/*
 * Sends the back key to the real scene's screens and checks which of them reacts. PressBack queues
 * the key and steps one frame; what follows on the main menu comes with a delay, so the tests then
 * step time to just before and just after each moment. Screens are reached by play or switched on
 * directly, since the key acts on the screen that is showing. A fake ads SDK counts the
 * interstitials.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Run;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

/// <summary>The device's back key (Escape) on the real scene's screens.</summary>
public sealed class BackKeyTests
{
    private static UI_Manager Ui => UI_Manager.instance;

    /// <summary>
    /// The key is queued for the coming frame, so it takes the step to deliver it. Two calls in a
    /// row make two separate presses.
    /// </summary>
    private static void PressBack(MainLevelRun run)
    {
        run.Engine.Input.Next.keysDown.Add(KeyCode.Escape);
        run.Engine.Step(MainLevelSteps.Dt);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 2, 2)]
    public void On_the_main_menu_it_asks_for_an_interstitial_at_0_7_s_unless_ads_are_removed_and_offers_to_leave_at_1_s(int removeAds, int presses, int adsExpected)
    {
        // The cases are one press, one press with ads removed, and two presses, each of which asks
        // for its own interstitial.
        var ads = new FakeAdsSdk();
        using var run = new MainLevelRun(ads: ads);
        PlayerPrefs.SetInt("RemoveAds", removeAds);
        run.StepSeconds(1f);
        // Subtracts whatever was shown while the scene opened, so only the back key's ads are
        // compared.
        int before = ads.InterstitialsShown;
        for (int i = 0; i < presses; i++) PressBack(run);

        // The checks fall at about 0.6, 0.8 and 1.1 s after the press, on either side of the ad at
        // 0.7 s and the exit question at 1 s.
        run.StepSeconds(0.6f);
        Assert.Equal(before, ads.InterstitialsShown);
        Assert.False(Ui._ExitPanel.activeSelf);
        run.StepSeconds(0.2f);
        Assert.Equal(before + adsExpected, ads.InterstitialsShown);
        Assert.False(Ui._ExitPanel.activeSelf);
        run.StepSeconds(0.3f);
        Assert.True(Ui._ExitPanel.activeSelf, "the exit question did not show 1 s after the back key");
        Assert.True(Ui._MainMenu.activeSelf);
    }

    [Fact]
    public void From_the_store_it_goes_on_to_the_upgrade_store()
    {
        using var run = new MainLevelRun();
        Ui._MainMenu.SetActive(false);
        Ui._Store.SetActive(true);
        PressBack(run);
        Assert.False(Ui._Store.activeSelf);
        Assert.True(Ui._UpgradeStore.activeSelf);
    }

    [Fact]
    public void It_does_nothing_during_a_run_in_the_pause_menu_or_on_the_game_over_screen()
    {
        var ads = new FakeAdsSdk();
        using var run = new MainLevelRun(ads: ads);
        run.PlayAndCountDown();
        PressBack(run);
        // Longer than the 1 s delay on the main menu, so a reaction that was only put off would
        // have shown by now.
        run.StepSeconds(1.2f);
        Assert.True(Ui._HudMenu.activeSelf);

        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(1f);
        Assert.True(Ui._PauseMenu.activeSelf);
        PressBack(run);
        Assert.True(Ui._PauseMenu.activeSelf);

        // Leaves the pause menu by hand and sets the time scale to 1, so that game time runs
        // during the wait for game over.
        Ui._PauseMenu.SetActive(false);
        Time.timeScale = 1f;
        _GameManager.Instance.ShowSaveMePanel();
        run.StepSeconds(5.4f);
        Assert.True(Ui._GameOver.activeSelf);
        // Taken only now because reaching game over may show ads of its own; the back key must add
        // none.
        int atGameOver = ads.InterstitialsShown;
        PressBack(run);
        run.StepSeconds(1.2f);

        Assert.True(Ui._GameOver.activeSelf);
        Assert.False(Ui._ExitPanel.activeSelf);
        Assert.False(Ui._MainMenu.activeSelf);
        Assert.Equal(atGameOver, ads.InterstitialsShown);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.JoystickButton1)]
    public void The_gamepads_B_is_the_back_key_as_escape_is(KeyCode key)
    {
        using var run = new MainLevelRun();
        run.Engine.Input.Next.keysDown.Add(key);
        run.StepSeconds(1.1f);
        Assert.True(Ui._ExitPanel.activeSelf);

        // Switches to the store by hand, so the same key is tried on a second screen as well.
        Ui._ExitPanel.SetActive(false);
        Ui._MainMenu.SetActive(false);
        Ui._Store.SetActive(true);
        run.Engine.Input.Next.keysDown.Add(key);
        run.Engine.Step(MainLevelSteps.Dt);
        Assert.True(Ui._UpgradeStore.activeSelf);
    }

    [Fact]
    public void The_exit_question_locks_the_menu_until_no_closes_it_and_yes_quits()
    {
        using var run = new MainLevelRun();
        var group = Ui._MainMenu.GetComponent<CanvasGroup>()!;
        PressBack(run);
        run.StepSeconds(1.1f);
        Assert.True(Ui._ExitPanel.activeSelf);
        Assert.False(group.interactable);
        // A click reports false when nothing takes it, so the Play button must be out of reach
        // while the group is not interactable.
        Assert.False(run.Engine.Pointer.Click(run.PlayButton), "the menu took a click under the exit question");

        Assert.True(run.Engine.Pointer.Click(Control(Ui._ExitPanel, ExitPanel.NoName)));
        // Gives the panel time to close; the menu has to be usable again afterwards.
        run.StepSeconds(0.6f);
        Assert.False(Ui._ExitPanel.activeSelf);
        Assert.True(group.interactable);
        Assert.False(run.Engine.QuitRequested);

        // Opened directly, which skips the back key and its wait.
        Ui._ExitPanel.SetActive(true);
        Assert.True(run.Engine.Pointer.Click(Control(Ui._ExitPanel, ExitPanel.YesName)));
        // Quitting only raises a flag in this engine, so the test can go on and read it.
        Assert.True(run.Engine.QuitRequested);
    }

    /// <summary>
    /// Looks inside the panel's card, so it suits only panels that have a child named Card.
    /// </summary>
    private static Button Control(SceneObject panel, string name) =>
        panel.transform.Find("Card")!.Find(name)!.gameObject.GetComponent<Button>()!;
}
