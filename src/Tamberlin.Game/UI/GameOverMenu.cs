using Tamberlin.Game.Audio;
using Tamberlin.Game.Data;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services;

namespace Tamberlin.Game.UI;

/// <summary>The game-over screen's controls: play again, or go home through the loading panel.</summary>
public sealed class GameOverMenu : Behaviour
{
    // The double-coins offer is hidden once its reward is paid; every new game over offers it again,
    // or one reward would take the offer away for the rest of the session.
    protected override void OnEnable()
    {
        var offer = _ScoreManager.Instance.rewrdedPopup;
        if (EngineObject.Exists(offer)) offer.gameObject.SetActive(true);
    }

    public void OnRestartButtonClick()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        _GameManager.Instance.Restart();
    }

    public void OnHomeButtonClickButtonClick()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        var ui = UI_Manager.instance;
        ui._LoadingPanel.SetActive(true);
        ui._GameOver.SetActive(false);
        AdsManagerWrapper.Instance.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);
        ui.StartCoroutine(ui.LoadMainMenuWithDelay());
    }

    public void TimeScale() => Time.timeScale = 1f;
}
