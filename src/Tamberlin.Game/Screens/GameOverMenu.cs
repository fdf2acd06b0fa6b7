using Tamberlin.Game.Audio;
using Tamberlin.Game.Run;
using Tamberlin.Game.Score;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Screens;

/// <summary>
/// The game-over screen: a picture of how the run ended, and its controls (play again, go home
/// through the loading panel, or open the store).
/// </summary>
public sealed class GameOverMenu : Behaviour
{
    /// <summary>Entry 0 for a death by hitting an obstacle; entries 1 and up for every other death.</summary>
    public Sprite[] deathSprites = [];

    public Image? DeathImage;

    /// <summary>The store card's free-coins offer, put away by its payout or its cross.</summary>
    public SceneObject? freeCoinsOffer;

    protected override void OnEnable()
    {
        // The double-coins offer is hidden once its reward is paid; every new game over offers it
        // again, or one reward would take the offer away for the rest of the session.
        var offer = _ScoreManager.Instance.rewrdedPopup;
        if (EngineObject.Exists(offer)) offer.gameObject.SetActive(true);
        // So is the store's free-coins offer: put away once, it comes back with the next game over.
        if (EngineObject.Exists(freeCoinsOffer)) freeCoinsOffer!.SetActive(true);
        ShowDeathPicture();
    }

    private void ShowDeathPicture()
    {
        if (_GameManager.Instance.deathByHit)
        {
            if (DeathImage is not null && deathSprites.Length > 0) DeathImage.sprite = deathSprites[0];
        }
        else if (DeathImage is not null && deathSprites.Length > 1)
        {
            DeathImage.sprite = deathSprites[GameRandom.Range(1, deathSprites.Length)];
        }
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

    public void OnStoreButtonClick()
    {
        Time.timeScale = 1f;
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._Store.SetActive(true);
        UI_Manager.instance._GameOver.SetActive(false);
    }

    public void TimeScale() => Time.timeScale = 1f;
}
