/*
 * Takes the main level to its game-over screen and checks what happens from there. In the first
 * class DieAndWaitForGameOver lets the revive offer run out, then a test clicks a control through
 * Engine.Pointer and follows the panels, the path speed and the time scale as time is stepped. The
 * second class leaves the clicking to AutoPlayer, which is updated before each engine step.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

public sealed class GameOverOnMainLevelTests
{
    // A death: the revive offer runs out after 4 s of real time, the game-over screen shows 1 s later.
    private static void DieAndWaitForGameOver(MainLevelRun run)
    {
        _GameManager.Instance.ShowSaveMePanel();
        // Each wait runs 0.2 s over its delay, so frame rounding can't leave the screen just short
        // of showing.
        run.StepSeconds(4.2f);
        run.StepSeconds(1.2f);
        Assert.True(UI_Manager.instance._GameOver.activeSelf, "the game-over screen did not show");
    }

    private static Button Control(string name) =>
        UI_Manager.instance._GameOver.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void Play_again_starts_a_new_run_through_the_countdown()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        DieAndWaitForGameOver(run);

        Assert.True(run.Engine.Pointer.Click(Control(GameOverControls.RestartName)));
        run.StepSeconds(0.1f);
        Assert.False(UI_Manager.instance._GameOver.activeSelf);
        Assert.True(UI_Manager.instance._HudMenu.activeSelf);
        // The new run starts with two chunks and stands still; 4.2 s after the click the countdown
        // is over and the speed is 1.1.
        Assert.Equal(2, run.ActiveChunks.Length);
        Assert.Equal(0f, PathManager.get.speed);

        run.StepSeconds(4.1f);
        Assert.Equal(1.1f, PathManager.get.speed, 3);
        Assert.False(_GameManager.Instance.isPlayerDead);
    }

    [Fact]
    public void Home_shows_the_loading_panel_for_four_seconds_then_the_main_menu()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        DieAndWaitForGameOver(run);

        Assert.True(run.Engine.Pointer.Click(Control(GameOverControls.HomeName)));
        Assert.True(UI_Manager.instance._LoadingPanel.activeSelf);
        Assert.False(UI_Manager.instance._GameOver.activeSelf);
        // 3.8 s falls just short of the four seconds and the next 0.4 s passes them, which pins
        // the delay from both sides.
        run.StepSeconds(3.8f);
        Assert.True(UI_Manager.instance._LoadingPanel.activeSelf);

        run.StepSeconds(0.4f);
        Assert.False(UI_Manager.instance._LoadingPanel.activeSelf);
        Assert.True(UI_Manager.instance._MainMenu.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}

public sealed class AutoPlayerAfterGameOverTests
{
    [Fact]
    public void The_built_in_player_plays_again_after_a_game_over()
    {
        using var run = new MainLevelRun();
        var player = new Tamberlin.Game.Autoplay.AutoPlayer(3);
        void Play(float seconds)
        {
            // The cast drops a part step, so the time played can fall short by less than one Dt.
            for (int i = 0; i < (int)(seconds / MainLevelSteps.Dt); i++)
            {
                player.Update(run.Engine, MainLevelSteps.Dt);
                run.Engine.Step(MainLevelSteps.Dt);
            }
        }

        Play(5f);
        Assert.Equal(1, player.RunsStarted);
        _GameManager.Instance.ShowSaveMePanel();
        // 5.5 s covers the 5 s until the game-over screen, then comes the player's own pause, and
        // 0.5 s is left for its press to act.
        Play(5.5f + Tamberlin.Game.Autoplay.AutoPlayer.GameOverPause + 0.5f);

        Assert.Equal(2, player.RunsStarted);
        Assert.False(UI_Manager.instance._GameOver.activeSelf);
        Assert.True(UI_Manager.instance._HudMenu.activeSelf);
    }
}
