using Tamberlin.Engine;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Selection;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Selection;

/// <summary>The mode-selection screen of the real scene, used as a player would: opened, a card tapped, closed.</summary>
internal static class SceneryScreen
{
    public static ModeSelectionScreen Screen => EngineObject.FindObjectOfType<ModeSelectionScreen>(includeInactive: true)!;

    public static ModeSelection Mode => EngineObject.FindObjectOfType<ModeSelection>(includeInactive: true)!;

    public static SceneObject Snowfall => Mode.SnowEffect;

    /// <summary>Opens the screen from the menu, taps the card of <paramref name="scenery"/> (0 beach, 1 snow, 2 temple) and goes back.</summary>
    public static void Choose(this MainLevelRun run, int scenery)
    {
        UI_Manager.instance._MainMenu.GetComponent<MainMenu>()!.OnButtonClick(UI_Manager.instance._ModeSelection);
        run.Engine.Step(GameFixture.Frame);
        Assert.True(run.Engine.Pointer.Click(Screen.Cards[scenery].button), $"card {scenery} did not take the click");
        var back = Screen.Panel.transform.Find("Card/" + SubScreen.BackName)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(back), "the back control did not take the click");
        run.Engine.Step(GameFixture.Frame);
    }
}
