using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Reliability;

/// <summary>
/// Found by the input fuzzing: pausing stops game time half a second after the pause menu opens,
/// and leaving the menu before then let that late stop freeze the countdown that followed for good.
/// </summary>
public sealed class QuickPauseTests
{
    [Theory]
    [InlineData(PauseMenuControls.ResumeName, false)]
    [InlineData(PauseMenuControls.RestartName, false)]
    [InlineData(PauseMenuControls.HomeName, true)]
    public void Leaving_the_pause_menu_at_once_does_not_freeze_the_game(string control, bool toMenu)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(0.2f);
        Assert.True(UI_Manager.instance._PauseMenu.activeSelf);

        var button = UI_Manager.instance._PauseMenu.transform.Find("Card/" + control)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(button));
        run.StepSeconds(6f);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(toMenu, UI_Manager.instance._MainMenu.activeSelf);
        if (!toMenu) Assert.True(PathManager.get.speed > 0f, "the path did not move again after the countdown");
    }
}
