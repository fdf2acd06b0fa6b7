/*
 * Clicks from the main menu to the missions screen and back on the real main level. A frame is
 * stepped after each click, and then exactly one of the two screens must be active.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Missions;

public sealed class MissionsOnMainLevelTests
{
    [Fact]
    public void The_main_menu_opens_the_missions_screen_in_its_place_and_its_back_control_brings_the_menu_back()
    {
        using var run = new MainLevelRun();
        var menu = UI_Manager.instance._MainMenu.transform;
        // The panel starts switched off, so the search has to include inactive objects.
        var panel = EngineObject.FindObjectOfType<Tamberlin.Game.Missions.Missions>(includeInactive: true)!.gameObject;
        Assert.False(panel.activeSelf);

        Assert.True(run.Engine.Pointer.Click(menu.Find(MainMenuScreen.MissionsName)!.gameObject.GetComponent<Button>()!));
        run.Engine.StepFrames(1);
        Assert.True(panel.activeSelf);
        Assert.False(menu.gameObject.activeSelf);
        Assert.Equal("1. Collect 100 Gems In Single Run.", _ObjectiveManager.Instance.mission1Text!.text);

        // The back button is looked up under the panel's Card, so this path must follow that
        // layout.
        var back = panel.transform.Find("Card")!.Find(SubScreen.BackName)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(back));
        run.Engine.StepFrames(1);
        Assert.False(panel.activeSelf);
        Assert.True(menu.gameObject.activeSelf);
    }
}
