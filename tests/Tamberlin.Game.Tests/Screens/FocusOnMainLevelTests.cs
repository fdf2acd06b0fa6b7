/*
 * Drives the main level with keys and UI navigation steps, and checks which control holds the
 * focus and what a press sets off. Each test builds its own MainLevelRun, queues input in
 * Engine.Input.Next, steps the engine so that the input is taken up, then reads Engine.Focus and
 * the active flags of the panels. Press and Navigate each queue one input and make one step.
 * Panels are reached through UI_Manager.instance, so the run is built before Ui or MenuControl is
 * used.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

/// <summary>The keys' and the gamepad's focus on the real scene's screens, as the desktop host sends them.</summary>
public sealed class FocusOnMainLevelTests
{
    /// <summary>
    /// Read anew at each use, so a test gets the manager of its own run and not one kept from an
    /// earlier test.
    /// </summary>
    private static UI_Manager Ui => UI_Manager.instance;

    private static Button MenuControl(string name) => Ui._MainMenu.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    // What the desktop host sends for one press of Enter or Space: the key, and the UI's press.
    private static void Press(MainLevelRun run, KeyCode key)
    {
        // Key and submit are queued before the one step, so the same frame sees both. A game that
        // acted on each of them would press twice.
        run.Engine.Input.Next.keysDown.Add(key);
        run.Engine.Input.Next.navigation = UiNavigation.Submit;
        run.Engine.Step(MainLevelSteps.Dt);
    }

    /// <summary>
    /// Queues the focus step alone, with no key beside it; the focus can be read as soon as this
    /// returns.
    /// </summary>
    private static void Navigate(MainLevelRun run, UiNavigation step)
    {
        run.Engine.Input.Next.navigation = step;
        run.Engine.Step(MainLevelSteps.Dt);
    }

    [Fact]
    public void The_main_menu_opens_with_play_focused_and_the_ring_shown()
    {
        // No step follows, so the focus and the ring must be in place once the run is built.
        using var run = new MainLevelRun();

        Assert.Same(run.PlayButton, run.Engine.Focus.Current);
        Assert.True(run.Engine.Focus.ShowsRing);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void Enter_or_space_on_a_focused_sub_screen_control_opens_that_screen_and_not_the_run(KeyCode key)
    {
        using var run = new MainLevelRun();
        var stats = MenuControl(MainMenuScreen.StatsName);
        // The limit of 20 steps ends the search when the control can't be reached; the check below
        // then reports it.
        for (int i = 0; i < 20 && run.Engine.Focus.Current != stats; i++) Navigate(run, UiNavigation.Next);
        Assert.Same(stats, run.Engine.Focus.Current);

        Press(run, key);
        // Waiting before the checks also catches a run that starts a little after the press.
        run.StepSeconds(0.5f);

        Assert.True(Ui._StatsPanel.activeSelf);
        Assert.False(Ui._MainMenu.activeSelf);
        Assert.False(Ui._HudMenu.activeSelf);
        Assert.NotNull(run.Engine.Focus.Current);
        // Any control of the opened panel will do, as long as the focus has left the hidden menu.
        Assert.True(run.Engine.Focus.Current!.transform.IsChildOf(Ui._StatsPanel.transform));
    }

    [Fact]
    public void Enter_on_the_focused_play_control_presses_it_once()
    {
        using var run = new MainLevelRun();
        int presses = 0;
        // Counts beside the game's own listeners: 0 means the press was lost, 2 that key and
        // submit both counted.
        run.PlayButton.onClick.AddListener(() => presses++);

        Press(run, KeyCode.Return);
        run.StepSeconds(0.5f);

        Assert.Equal(1, presses);
        Assert.True(Ui._HudMenu.activeSelf);
    }

    [Fact]
    public void Enter_on_the_focused_sound_control_toggles_the_sound_and_does_not_also_press_play()
    {
        using var run = new MainLevelRun();
        var sound = MenuControl(SoundButton.Name);
        var toggle = sound.GetComponent<AudioManager>()!;
        bool wasOn = toggle._soundOn;
        for (int i = 0; i < 20 && run.Engine.Focus.Current != sound; i++) Navigate(run, UiNavigation.Next);
        Assert.Same(sound, run.Engine.Focus.Current);

        Press(run, KeyCode.Return);
        run.StepSeconds(0.5f);

        // Compared with the state before the press, so a double toggle, which ends where it began,
        // fails too.
        Assert.NotEqual(wasOn, toggle._soundOn);
        Assert.True(Ui._MainMenu.activeSelf);
        Assert.False(Ui._HudMenu.activeSelf);
    }

    [Fact]
    public void The_pause_menu_opens_with_resume_focused_and_a_run_has_no_focus()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        Assert.Null(run.Engine.Focus.Current);

        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(0.5f);

        var resume = Ui._PauseMenu.transform.Find("Card/" + PauseMenuControls.ResumeName)!.gameObject.GetComponent<Button>();
        Assert.Same(resume, run.Engine.Focus.Current);

        Press(run, KeyCode.Return);
        // Press makes a single step, so the pause menu has to close within that frame.
        Assert.False(Ui._PauseMenu.activeSelf);
        Assert.True(Ui._HudMenu.activeSelf);
        run.StepSeconds(0.5f);
        Assert.Null(run.Engine.Focus.Current);
    }

    [Fact]
    public void The_revive_offer_opens_with_revive_focused_and_the_game_over_screen_with_play_again()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();

        _GameManager.Instance.ShowSaveMePanel();
        run.StepSeconds(0.2f);
        var offer = SaveMeScript.instance._RewardedPanel!;
        Assert.True(offer.activeSelf);
        Assert.Same(offer.transform.Find("Card")!.Find(RevivePanel.PayName)!.gameObject.GetComponent<Button>(), run.Engine.Focus.Current);

        // With the 0.2 s above this makes 5.4 s, past the 4 s offer and the 1 s before the
        // game-over screen.
        run.StepSeconds(4f);
        run.StepSeconds(1.2f);
        Assert.True(Ui._GameOver.activeSelf);
        Assert.Same(Ui._GameOver.transform.Find(GameOverControls.RestartName)!.gameObject.GetComponent<Button>(), run.Engine.Focus.Current);
    }

    [Fact]
    public void A_runs_arrow_keys_move_no_focus_and_draw_no_ring()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();

        foreach (var (key, step) in new[] { (KeyCode.LeftArrow, UiNavigation.Left), (KeyCode.UpArrow, UiNavigation.Up), (KeyCode.RightArrow, UiNavigation.Right), (KeyCode.DownArrow, UiNavigation.Down), (KeyCode.Space, UiNavigation.Submit) })
        {
            // Each press carries the game key and the matching UI step, so a focus that answered
            // either would show.
            run.Engine.Input.Next.keysDown.Add(key);
            run.Engine.Input.Next.navigation = step;
            run.Engine.Step(MainLevelSteps.Dt);
            Assert.Null(run.Engine.Focus.Current);
            Assert.False(run.Engine.Focus.ShowsRing);
            run.StepSeconds(0.3f);
        }
        // Space came last, as a submit: it must not have pressed the HUD's pause control.
        Assert.True(Ui._HudMenu.activeSelf);
        Assert.False(Ui._PauseMenu.activeSelf);
    }

    [Fact]
    public void The_exit_question_opens_with_no_focused_the_safe_answer()
    {
        using var run = new MainLevelRun();
        // Activating the panel is enough to move the focus; no key or click opens it here.
        Ui._ExitPanel.SetActive(true);
        run.StepSeconds(0.2f);

        var no = Ui._ExitPanel.transform.Find("Card/" + ExitPanel.NoName)!.gameObject.GetComponent<Button>();
        Assert.Same(no, run.Engine.Focus.Current);
    }
}
