/*
 * Pauses a running level with the P key and checks the ways out of the pause menu. Each test
 * brings a run through its countdown, queues the key, steps, and clicks a control under the menu's
 * Card. Resume must count down to the old speed, while restart and home must leave the menu with
 * the time scale back at 1.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

public sealed class PauseOnMainLevelTests
{
    private static Button Control(string name) =>
        UI_Manager.instance._PauseMenu.transform.Find("Card/" + name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void The_P_key_pauses_the_run_and_resume_counts_down_back_to_the_same_speed()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        // Kept from before the pause and compared at the end without a tolerance, so the speed
        // must come back exactly.
        float speed = PathManager.get.speed;

        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(1f);
        Assert.True(UI_Manager.instance._PauseMenu.activeSelf);
        Assert.False(UI_Manager.instance._HudMenu.activeSelf);
        Assert.Equal(0f, PathManager.get.speed);
        Assert.Equal(0f, Time.timeScale);

        // While paused the key does nothing more: the HUD and its pause control are hidden.
        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(0.1f);
        Assert.True(UI_Manager.instance._PauseMenu.activeSelf);

        // The click lands while the time scale is 0, and the panels must change without another
        // step.
        Assert.True(run.Engine.Pointer.Click(Control(PauseMenuControls.ResumeName)));
        Assert.False(UI_Manager.instance._PauseMenu.activeSelf);
        Assert.True(UI_Manager.instance._HudMenu.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // At 2 s the countdown still holds the path; at 4.5 s it is over.
        run.StepSeconds(2f);
        Assert.Equal(0f, PathManager.get.speed);
        run.StepSeconds(2.5f);
        Assert.Equal(speed, PathManager.get.speed);
    }

    [Theory]
    [InlineData(PauseMenuControls.RestartName, false)]
    [InlineData(PauseMenuControls.HomeName, true)]
    public void Restart_and_home_leave_the_pause_menu(string control, bool toMenu)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(1f);

        Assert.True(run.Engine.Pointer.Click(Control(control)));
        run.StepSeconds(0.1f);

        Assert.False(UI_Manager.instance._PauseMenu.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The menu and the HUD are opposites here: home shows the first, restart the second.
        Assert.Equal(toMenu, UI_Manager.instance._MainMenu.activeSelf);
        Assert.Equal(!toMenu, UI_Manager.instance._HudMenu.activeSelf);
    }
}
