using Tamberlin.Game.Audio;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services.Analytics;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Screens;

/// <summary>The pause menu's controls: resume through a countdown, restart, or go home.</summary>
public sealed class GamePause : Behaviour
{
    // The panel itself is closed by the resume control's own binding (see the scene).
    public void OnResumeButtonClick()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._HudMenu.SetActive(true);
        ResumeGame();
        CustomAnalytics.logDesignEvent("Game Pause");
    }

    public void ResumeGame()
    {
        CancelTimeStop();
        Timer.time.StartTimer(_GameManager.Instance.activePlayer!);
        _SoundManager.Instance.Play_Gameplay_Sound();
        _SoundManager.Instance.Play_ButtonClick_Sound();
        Time.timeScale = 1f;
    }

    public void OnRestartButtonClick()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._HudMenu.SetActive(true);
        UI_Manager.instance._PauseMenu.SetActive(false);
        CancelTimeStop();
        _GameManager.Instance.Restart();
    }

    public void OnHomeButtonClickButtonClick()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._MainMenu.SetActive(true);
        UI_Manager.instance._PauseMenu.SetActive(false);
        CancelTimeStop();
        _GameManager.Instance.ReturnToMainMenu();
    }

    // The pause stops game time half a second after the menu opens; leaving sooner must not let
    // that late stop freeze the countdown or the menu that follows.
    private static void CancelTimeStop()
    {
        if (EngineObject.Exists(HUD_Menu.instance)) HUD_Menu.instance.CancelInvoke(nameof(HUD_Menu.wait));
    }
}
