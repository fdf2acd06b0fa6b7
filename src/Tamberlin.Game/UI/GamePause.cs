/*
 * Turns the pause menu's clicks into panel switches on UI_Manager, leaving the run itself to Timer
 * or _GameManager. UI_Manager.instance is null until its Start has run, so no handler may fire
 * earlier.
 */
using Tamberlin.Game.Audio;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.UI;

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
        // Needs an active player: the `!` only silences the compiler, so a null would be passed on
        // to StartTimer.
        Timer.time.StartTimer(_GameManager.Instance.activePlayer!);
        _SoundManager.Instance.Play_Gameplay_Sound();
        _SoundManager.Instance.Play_ButtonClick_Sound();
        // Scaled time runs again from the call that starts the countdown, not from the countdown's
        // end.
        Time.timeScale = 1f;
    }

    public void OnRestartButtonClick()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._HudMenu.SetActive(true);
        UI_Manager.instance._PauseMenu.SetActive(false);
        _GameManager.Instance.Restart();
    }

    /// <summary>
    /// Switches panels at once, without the loading panel and four-second wait of
    /// LoadMainMenuWithDelay.
    /// </summary>
    public void OnHomeButtonClickButtonClick()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._MainMenu.SetActive(true);
        UI_Manager.instance._PauseMenu.SetActive(false);
        _GameManager.Instance.ReturnToMainMenu();
    }
}
