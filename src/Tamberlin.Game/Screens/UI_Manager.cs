using System.Collections;
using Tamberlin.Game.Controls;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Screens;

/// <summary>
/// Holds every panel of the game scene; screens are switched by turning these panels on and off.
/// The game starts on the main menu. It also answers the device's back key.
/// </summary>
public sealed class UI_Manager : Behaviour
{
    public static UI_Manager instance = null!;

    public SceneObject _MainMenu = null!;
    public SceneObject _GameOver = null!;
    public SceneObject _PauseMenu = null!;
    public SceneObject _HudMenu = null!;
    public SceneObject _Store = null!;
    public SceneObject _UpgradeStore = null!;
    public SceneObject _ExitPanel = null!;
    public SceneObject _ShowObjPanel = null!;
    public SceneObject _ReviveVideo = null!;
    public SceneObject _ModeSelection = null!;
    public SceneObject _StatsPanel = null!;
    public SceneObject _LoadingPanel = null!;
    public ControlsScreen? _Controls;

    protected override void Start()
    {
        instance = this;
        _MainMenu.SetActive(true);
    }

    // The device's back key (Escape, or a gamepad's B): on the main menu it offers to leave (after an
    // interstitial unless ads are removed); from the store it goes on to the upgrades; anywhere else it
    // does nothing. Over the Controls card it is the card's.
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.JoystickButton1)) return;
        if (_Controls is not null && _Controls.TakesBackKey) return;
        if (_MainMenu.activeSelf)
        {
            if (DataManager.data.RemoveAdds == 0) Invoke(nameof(ShowAds), 0.7f);
            Invoke(nameof(WaitForGameExitPanel), 1f);
        }
        else if (_Store.activeSelf)
        {
            _Store.SetActive(false);
            _UpgradeStore.SetActive(true);
        }
    }

    public void ShowAds() => AdsUtility.showAd(0);

    public void WaitForGameExitPanel() => _ExitPanel.SetActive(true);

    public void LoadMainMenu() => StartCoroutine(LoadMainMenuWithDelay());

    public void HideRectBanner() => AdsManagerWrapper.Instance.HideRectBanner();

    /// <summary>The game-over screen's way home: four seconds of the loading panel, then the main menu.</summary>
    public IEnumerator LoadMainMenuWithDelay()
    {
        Time.timeScale = 1f;
        yield return new WaitForSeconds(4f);
        AdsManagerWrapper.Instance.HideRectBanner();
        Log.Info("Hiding rect banner");
        _LoadingPanel.SetActive(false);
        _GameManager.Instance.ReturnToMainMenu();
    }
}
