using System.Collections;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services;

namespace Tamberlin.Game.UI;

/// <summary>
/// Holds every panel of the game scene; screens are switched by turning these panels on and off.
/// The game starts on the main menu.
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

    protected override void Start()
    {
        instance = this;
        _MainMenu.SetActive(true);
    }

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
