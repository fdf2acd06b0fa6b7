using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Run;

/// <summary>
/// Keeps the display awake while a run is under way (countdown included) and hands it back to the
/// system's own setting on the menus, in the pause menu, in the revive offer and after game over. It
/// asks the platform only when that changes.
/// </summary>
public sealed class RunKeepsScreenAwake : Behaviour
{
    // Null until the first look, so the first frame says where it stands whatever came before.
    private bool? awake;

    protected override void LateUpdate()
    {
        bool underWay = RunUnderWay();
        if (awake == underWay) return;
        awake = underWay;
        Screen.sleepTimeout = underWay ? Screen.NeverSleep : Screen.SystemSetting;
    }

    private static bool RunUnderWay()
    {
        var game = _GameManager.Instance;
        if (!EngineObject.Exists(game) || !EngineObject.Exists(game.activePlayer) || game.isPlayerDead) return false;
        var screens = UI_Manager.instance;
        return !EngineObject.Exists(screens) || !screens._PauseMenu.activeSelf;
    }
}
