/*
 * Queues key states in the engine's next input on a full level run and reads the outcome from the
 * menu panels, the path speed and the time scale. The cases cover a running game, the countdown
 * and the main menu, which differ in whether a pause may take effect now, later or not at all.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Hud;

/// <summary>The host's pause key (the player away, the gamepad lost) and the gamepad's Start pause as P does.</summary>
public sealed class AutoPauseTests
{
    /// <summary>
    /// Both panels are read, so a pause menu shown over a HUD that is still active does not count
    /// as paused.
    /// </summary>
    private static bool Paused => UI_Manager.instance._PauseMenu.activeSelf && !UI_Manager.instance._HudMenu.activeSelf;

    [Theory]
    [InlineData(KeyCode.Pause, false)]
    [InlineData(KeyCode.Pause, true)]
    [InlineData(KeyCode.JoystickButton7, false)]
    public void The_key_pauses_a_running_game_which_stays_paused(KeyCode key, bool held)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();

        run.Engine.Input.Next.keysDown.Add(key);
        if (held) run.Engine.Input.Next.keysHeld.Add(key);
        run.StepSeconds(1f);
        Assert.True(Paused);
        Assert.Equal(0f, PathManager.get.speed);
        Assert.Equal(0f, Time.timeScale);

        // Back again: nothing resumes until the player does.
        run.Engine.Input.Next.keysHeld.Remove(key);
        // The key is let go as an explicit release, and five more seconds show that neither the
        // release nor the passing time resumes the run.
        run.Engine.Input.Next.keysUp.Add(key);
        run.StepSeconds(5f);
        Assert.True(Paused);
        Assert.Equal(0f, PathManager.get.speed);
    }

    [Fact]
    public void Away_during_the_countdown_pauses_once_the_run_takes_clicks()
    {
        using var run = new MainLevelRun();
        Assert.True(run.Engine.Pointer.Click(run.PlayButton));
        run.StepSeconds(1f);

        run.Engine.Input.Next.keysDown.Add(KeyCode.Pause);
        // The key stays held, so the request still stands when the countdown ends. At 2 s after
        // the click the game is not yet paused, and by 5 s it is.
        run.Engine.Input.Next.keysHeld.Add(KeyCode.Pause);
        run.StepSeconds(1f);
        Assert.False(Paused);
        run.StepSeconds(3f);

        Assert.True(Paused);
    }

    [Fact]
    public void Away_on_the_menu_changes_nothing()
    {
        using var run = new MainLevelRun();
        run.Engine.Input.Next.keysDown.Add(KeyCode.Pause);
        run.Engine.Input.Next.keysHeld.Add(KeyCode.Pause);
        run.StepSeconds(1f);

        Assert.True(UI_Manager.instance._MainMenu.activeSelf);
        Assert.False(UI_Manager.instance._PauseMenu.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
