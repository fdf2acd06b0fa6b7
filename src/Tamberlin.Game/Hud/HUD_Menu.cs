using Tamberlin.Game.Audio;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Hud;

/// <summary>
/// The in-run HUD: the pause button, the power bar that every ordinary coin fills by one step and
/// that pays out when tapped full, and the caption that names a power-up as it starts.
/// </summary>
public sealed class HUD_Menu : Behaviour
{
    private const float CoinStep = 0.01f;
    private const float CaptionTime = 1f;
    private const float TimeStopDelay = 0.5f;

    public static HUD_Menu instance = null!;

    /// <summary>The power bar; its fill amount is the bar's whole state and lives only as long as the scene.</summary>
    public Image fillBarImage = null!;

    public Sprite? fillBarEmpty;
    public Sprite? fillBarCompleted;

    /// <summary>Shown while a full bar waits for its tap.</summary>
    public Image BarCompleted = null!;

    public Text powerUpText = null!;

    protected override void Awake() => instance = this;

    public void OnPauseButtonClick()
    {
        if (DataManager.data.RemoveAdds == 0) AdsUtility.showAd(1);
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._PauseMenu.SetActive(true);
        UI_Manager.instance._HudMenu.SetActive(false);
        PauseGame();
    }

    // The path stops at once; game time only half a second later, so the click and the menu music start.
    public void PauseGame()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        _SoundManager.Instance.MenuSound();
        Invoke(nameof(wait), TimeStopDelay);
        PathManager.get.StopGame();
    }

    public void wait() => Time.timeScale = 0f;

    // Steps of 0.01 in 32-bit floats leave 100 coins just short of 1: the 101st fills the bar, and the
    // full state shows with the coin after that.
    public void UpdateFillingBar()
    {
        if (fillBarImage.fillAmount >= 1f)
        {
            BarCompleted.gameObject.SetActive(true);
            fillBarImage.sprite = fillBarCompleted;
            return;
        }
        fillBarImage.sprite = fillBarEmpty;
        fillBarImage.fillAmount += CoinStep;
    }

    public void TapToGetPower()
    {
        if (fillBarImage.fillAmount < 1f) return;
        fillBarImage.sprite = fillBarEmpty;
        BarCompleted.gameObject.SetActive(false);
        fillBarImage.fillAmount = 0f;
        EngineObject.FindObjectOfType<_Player_PickUps>()?.RandomPowerUpOnBarFill();
    }

    // Every caption schedules its own close, so a second caption is cut short by the first one's.
    public void PowerUpTextShow(string s)
    {
        powerUpText.text = s;
        powerUpText.gameObject.SetActive(true);
        Invoke(nameof(PowerUpTextClose), CaptionTime);
    }

    public void PowerUpTextClose() => powerUpText.gameObject.SetActive(false);
}
