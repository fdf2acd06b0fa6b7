using Tamberlin.Desktop.Input;
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Consent;

namespace Tamberlin.Desktop.Tests.Input;

/// <summary>
/// A gamepad alone on the real game scene, through the window's input layer as it plays: the stand-in
/// pad is read into the frame's devices, the input mapper turns them into the engine's input, and the
/// engine steps the scene. (raylib's gamepads cannot be driven under a virtual display.)
/// </summary>
public sealed class GamepadOnMainLevelTests : IDisposable
{
    private const float Dt = 1f / 30f;

    private readonly GameEngine engine = new(new EngineOptions { Seed = 7, ThrowCallbackErrors = true, ScreenWidth = 1280, ScreenHeight = 720 });
    private readonly StandInGamepad pad = new() { Available = true };
    private readonly RawInput raw = new() { windowWidth = 1280, windowHeight = 720 };
    private readonly InputMapper mapper = new();

    /// <summary>
    /// Order matters: scenes are registered before one is loaded by name, and the saved preferences
    /// are written first so that the level starts with them. The closing 0.2 seconds give the scene
    /// six frames to settle before a test presses anything.
    /// </summary>
    public GamepadOnMainLevelTests()
    {
        GameScenes.Register(engine);
        PlayerPrefs.SetInt(Consent.ConsentValueKey, Consent.Accepted);
        PlayerPrefs.SetInt("TotalCoins", 500);
        PlayerPrefs.SetInt("Tutorial", 1);
        PlayerPrefs.SetInt("RemoveAds", 1);
        engine.Scenes.LoadNow(MainLevelScene.Name);
        Seconds(0.2f);
    }

    // The game quits as an application does, so what it keeps for one launch (the consent's first
    // showing) does not leak into the next test's game.
    public void Dispose() => engine.Shutdown();

    private static UI_Manager Ui => UI_Manager.instance;

    /// <summary>
    /// Null when nothing has the focus, as during a run.
    /// </summary>
    private string? Focused => engine.Focus.Current?.gameObject.name;

    private void Frame()
    {
        // The mapper must see the pad's state before the engine steps, and the edges are cleared
        // only after that step. Cleared earlier, a press would be lost; never cleared, it would
        // repeat in every frame.
        raw.ReadGamepad(pad);
        mapper.Fill(raw, Dt, engine.Input.Next);
        engine.Step(Dt);
        raw.ClearEdges();
        pad.EndFrame();
    }

    private void Seconds(float seconds)
    {
        // Rounded, not truncated: float division can land just under a whole number, and 0.2 s
        // must give 6 frames, not 5.
        for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++) Frame();
    }

    /// <summary>
    /// Takes two frames, one with the button down and one with it up, so that a following tap of
    /// the same button is a new press.
    /// </summary>
    private void Tap(PadButton button)
    {
        pad.Press(button);
        Frame();
        pad.Release(button);
        Frame();
    }

    private void PlayThroughTheCountdown()
    {
        // Works only from the main menu with Play focused, so the focus is checked before A is
        // pressed. The 4.2 seconds are 126 frames and outlast the countdown.
        Assert.Equal("Play Button", Focused);
        Tap(PadButton.A);
        Seconds(4.2f);
        Assert.True(Ui._HudMenu.activeSelf, "A on Play did not start a run");
        Assert.True(_GameManager.Instance.activePlayer!.activeSelf, "the countdown did not show the runner");
    }

    [Fact]
    public void A_gamepad_alone_plays_from_the_menu_through_a_pause_the_power_bar_and_a_declined_offer_to_the_game_over()
    {
        Assert.True(engine.Focus.ShowsRing);
        Tap(PadButton.DpadDown);
        Assert.Equal("Languages Button", Focused);
        Tap(PadButton.DpadUp);
        Assert.Equal("Play Button", Focused);
        PlayThroughTheCountdown();
        // With no control focused during the run, the buttons pressed next act on the run and not
        // on a menu.
        Assert.Null(engine.Focus.Current);

        Tap(PadButton.Start);
        Seconds(0.6f);
        Assert.True(Ui._PauseMenu.activeSelf, "Start did not pause the run");
        Assert.Equal("Resume", Focused);
        Tap(PadButton.A);
        Assert.False(Ui._PauseMenu.activeSelf);
        // Resuming does not restore the time scale at once, so the wait is as long as the one at
        // the start.
        Seconds(4.2f);
        Assert.Equal(1f, Time.timeScale);

        var hud = HUD_Menu.instance;
        // The bar is filled by direct calls, not by play. The coins are read after filling, so the
        // 100 gained can only come from pressing X.
        for (int i = 0; i < 102; i++) hud.UpdateFillingBar();
        int coins = _ScoreManager.Instance._Coins;
        Tap(PadButton.X);
        Assert.Equal(0f, hud.fillBarImage.fillAmount);
        Assert.Equal(coins + 100, _ScoreManager.Instance._Coins);

        // The offer is opened directly, since reaching it by play would depend on the course. One
        // frame then lets the focus move to the new panel.
        _GameManager.Instance.ShowSaveMePanel();
        Frame();
        Assert.Equal("Revive With Coins", Focused);
        Tap(PadButton.DpadDown);
        Tap(PadButton.DpadDown);
        Assert.Equal("No Thanks", Focused);
        Tap(PadButton.A);
        Seconds(1.5f);
        Assert.True(Ui._GameOver.activeSelf, "A on No Thanks did not end the run");
        Assert.Equal("Restart", Focused);
    }

    [Fact]
    public void The_stick_moves_the_focus_only_past_its_dead_zone_once_at_first_and_then_on_repeat_while_held()
    {
        // Brings the focus to a known place in the row; the steps below are counted from Missions
        // Button.
        Tap(PadButton.DpadDown);
        for (int i = 0; i < 5; i++) Tap(PadButton.DpadLeft);
        Assert.Equal("Missions Button", Focused);

        // A whole second is longer than the repeat delay, so a stick that counted as pushed would
        // have moved the focus by now.
        pad.StickX = 0.45f;
        Seconds(1f);
        Assert.Equal("Missions Button", Focused);

        pad.StickX = 0.9f;
        // 0.3 seconds is shorter than the 0.4 second delay, so exactly one step is expected.
        // Centring the stick afterwards makes the next push a new one with its own immediate step.
        Seconds(0.3f);
        Assert.Equal("Stats Button", Focused);
        pad.StickX = 0f;
        Frame();

        // Held: one step at once, one after 0.4 s, then one every 0.12 s: the rest of the row in 0.7 s.
        pad.StickX = 0.9f;
        Seconds(0.3f);
        Assert.Equal("Languages Button", Focused);
        // The hold now totals 0.7 seconds. Steps fall at 0, 0.4, 0.52 and 0.64 seconds, so up to
        // three follow the one already checked.
        Seconds(0.4f);
        Assert.Equal("Exit Button", Focused);
        Assert.True(engine.Focus.ShowsRing);
    }

    [Fact]
    public void Losing_the_gamepad_mid_run_pauses_it_and_the_run_goes_on_only_when_the_player_resumes()
    {
        PlayThroughTheCountdown();
        Seconds(0.5f);

        pad.Available = false;
        Seconds(1f);
        Assert.True(Ui._PauseMenu.activeSelf, "losing the gamepad did not pause the run");
        // Taken once the pause is up, so any later growth would mean that the run had gone on
        // behind the menu.
        int distance = _ScoreManager.Instance._DistanceCovered;

        pad.Available = true;
        Seconds(2f);
        Assert.True(Ui._PauseMenu.activeSelf, "the gamepad's return resumed the run by itself");
        Assert.Equal(distance, _ScoreManager.Instance._DistanceCovered);

        Assert.Equal("Resume", Focused);
        Tap(PadButton.A);
        // Long enough for the countdown after Resume and some running beyond it, since distance
        // grows only once the runner moves again.
        Seconds(5f);
        Assert.True(_ScoreManager.Instance._DistanceCovered > distance, "the run did not go on after Resume");
    }

    [Fact]
    public void A_gamepad_plugged_in_mid_run_leaves_the_run_going_and_its_loss_then_pauses_it()
    {
        // The pad goes away while still on the menu, so Enter has to start the run and there is no
        // run yet for the loss to pause.
        pad.Available = false;
        raw.SetKey(KeyCode.Return, held: true, pressed: true);
        Frame();
        raw.SetKey(KeyCode.Return, held: false, released: true);
        Seconds(4.5f);
        Assert.True(Ui._HudMenu.activeSelf, "Enter on Play did not start a run");

        pad.Available = true;
        Seconds(1f);
        Assert.False(Ui._PauseMenu.activeSelf, "plugging in a gamepad paused the run");
        Assert.Equal(1f, Time.timeScale);

        // The same loss that did nothing on the menu must pause now, which shows that a pad
        // connected during the run is watched like one present from the start.
        pad.Available = false;
        Seconds(1f);
        Assert.True(Ui._PauseMenu.activeSelf, "losing the gamepad did not pause the run");
    }

    [Fact]
    public void B_on_the_main_menu_asks_whether_to_leave()
    {
        Tap(PadButton.B);
        // The wait gives the exit panel time to open and take the focus.
        Seconds(1.2f);
        Assert.True(Ui._ExitPanel.activeSelf);
        // The safe answer, so a second press of A does not quit.
        Assert.Equal("No", Focused);
    }
}
