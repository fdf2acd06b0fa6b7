using Tamberlin.Game.Audio;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Player;
using Tamberlin.Game.Revive;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Configuration;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Run;

/// <summary>
/// The run manager: owns the current player clone and carries a run through start, death, revive,
/// game over, restart and the return to the menu. It moves nothing itself; the path, the player's
/// body and the countdown do.
/// </summary>
public sealed class _GameManager : Behaviour, RewardedVideoListenrer
{
    public static _GameManager Instance = null!;

    /// <summary>Player templates: slots 0 and 1 by scenery mode, slot 2 for character choice 2.</summary>
    public SceneObject[] player = [];

    public SceneObject? activePlayer;

    /// <summary>Every new player clone is placed here.</summary>
    public Transform _CheckPoint = null!;

    public bool isPlayerDead;
    public bool isMagnetPick;
    public bool deathByHit;

    public PathTurn turn = null!;

    /// <summary>The player's first child, centre of the coin magnet.</summary>
    public SceneObject? coinsPicker;

    /// <summary>What the next completed rewarded video is for; each listener acts only on its own mode.</summary>
    public static int CURRMODE = -1;
    public static int FREECOINS = 0;
    public static int COINS2X = 1;
    public static int CONTINIOUS = 2;

    // The publisher's store pages, from the configuration in force when the scene is built.
    public string moreAppsUrl = GameConfiguration.Current.Store.MoreAppsUrl;
    public string storeListingUrl = GameConfiguration.Current.Store.ListingUrl;

    protected override void Awake()
    {
        if (EngineObject.Exists(Instance))
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        Screen.sleepTimeout = Screen.NeverSleep;
        isPlayerDead = false;
        isMagnetPick = false;
        turn = EngineObject.FindObjectOfType<PathTurn>()!;
        Invoke(nameof(a), 1.5f);
        AdsUtility.showBanner();
    }

    private void a() => Time.timeScale = 1f;

    public void PlayGame()
    {
        // A run already under way keeps its runner and path: a second start would lay a second path
        // beside the first (the menu's Play control can be reached while a restarted run counts down).
        if (EngineObject.Exists(activePlayer)) return;
        SpawnNewPlayer();
        activePlayer!.transform.position = _CheckPoint.position;
        coinsPicker = activePlayer.transform.GetChild(0).gameObject;
        PathManager.get.Reset();
        Time.timeScale = 1f;
        _SoundManager.Instance.Play_Gameplay_Sound();
        _SoundManager.Instance.Play_ButtonClick_Sound();
        PathManager.get.StartGame();
        _ScoreManager.Instance.ResetScore();
        activePlayer.SetActive(true);
        isPlayerDead = false;
        PathManager.get.StopGame();
        Timer.time.RestartWait(activePlayer);
    }

    /// <summary>A death: the revive offer opens and the player is gone; the path scrolls on.</summary>
    public void ShowSaveMePanel()
    {
        SaveMeScript.instance.ShowRevivePanel();
        UI_Manager.instance._HudMenu.SetActive(false);
        EngineObject.Destroy(activePlayer);
    }

    public void GameIsOver()
    {
        _SoundManager.Instance.BG_Source.Stop();
        TutorialManager.Instance.GameOver();
        _ScoreManager.Instance.UpdateScore_GO();
        isPlayerDead = true;
        Invoke(nameof(WaitGameOver), 1f);
    }

    private void WaitGameOver()
    {
        PathManager.get.StopGame();
        UI_Manager.instance._GameOver.SetActive(true);
        turn.PathTurnReset();
        PathManager.get.DestroyPath();
        UI_Manager.instance._HudMenu.SetActive(false);
    }

    /// <summary>A revive: a new player on a path rebuilt from the start, the run's score going on.</summary>
    public void SavePlayer()
    {
        _SoundManager.Instance.Play_Gameplay_Sound();
        _SoundManager.Instance.Play_ButtonClick_Sound();
        EngineObject.Destroy(activePlayer);
        SpawnNewPlayer();
        coinsPicker = activePlayer!.transform.GetChild(0).gameObject;
        activePlayer.transform.position = _CheckPoint.position;
        var body = activePlayer.GetComponent<Rigidbody>();
        if (body is not null) body.useGravity = false;
        UI_Manager.instance._HudMenu.SetActive(true);
        PathManager.get.DestroyPath();
        PathManager.get.ReGeneratePath();
        PathManager.get.speed = 1.1f;
        isPlayerDead = false;
        activePlayer.SetActive(true);
        UI_Manager.instance._GameOver.SetActive(false);
        PathManager.get.StopGame();
        Time.timeScale = 1f;
        Timer.time.StartTimer(activePlayer);
    }

    // The path speed stays 0 here: the run was stopped, and the countdown's end sets 1.1.
    public void Restart()
    {
        _SoundManager.Instance.Play_Gameplay_Sound();
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._HudMenu.SetActive(true);
        _ScoreManager.Instance.ResetScore();
        PathManager.get.DestroyPath();
        PathManager.get.ReGeneratePath();
        isPlayerDead = false;
        Time.timeScale = 1f;
        EngineObject.Destroy(activePlayer);
        SpawnNewPlayer();
        activePlayer!.transform.position = _CheckPoint.position;
        coinsPicker = activePlayer.transform.GetChild(0).gameObject;
        activePlayer.SetActive(true);
        if (DataManager.data.RemoveAdds == 0) AdsUtility.showAd(2);
        UI_Manager.instance._GameOver.SetActive(false);
        Timer.time.RestartWait(activePlayer);
    }

    public void ReturnToMainMenu()
    {
        Time.timeScale = 1f;
        PathManager.get.Reset();
        _SoundManager.Instance.Play_ButtonClick_Sound();
        _SoundManager.Instance.MenuSound();
        PathManager.get.DestroyPath();
        if (EngineObject.Exists(activePlayer)) EngineObject.Destroy(activePlayer);
        isPlayerDead = false;
        UI_Manager.instance._GameOver.SetActive(false);
        if (DataManager.data.RemoveAdds == 0) AdsUtility.showAd(2);
        UI_Manager.instance._MainMenu.SetActive(true);
        UI_Manager.instance._HudMenu.SetActive(false);
    }

    public void DoubleCoinsFunc()
    {
        Time.timeScale = 1f;
        CURRMODE = COINS2X;
        AdsManagerWrapper.Instance.ShowRewardedVideo(RewardedVideoComplete);
    }

    public void RewardedVideoComplete()
    {
        if (CURRMODE != COINS2X) return;
        _ScoreManager.Instance.RewardDoubleCoins();
        EngineObject.FindObjectOfType<_ScoreManager>()!.rewrdedPopup.gameObject.SetActive(false);
    }

    public void Resume()
    {
        Time.timeScale = 1f;
        _SoundManager.Instance.MenuSound();
    }

    public void ShowAds() => AdsUtility.showAd(2);

    public void GameExit() => Application.Quit();

    public void MoreAppsButton() => Application.OpenURL(moreAppsUrl);

    /// <summary>Said when the system could not open the store page, so a press is never met with nothing.</summary>
    public const string StorePageUnavailable = "The store page could not be opened.";

    public void LikeUsButton()
    {
        if (!Application.OpenURL(storeListingUrl)) GameEngine.Current.Services.Toast.Show(GameText.Of(StorePageUnavailable));
    }

    // Character choice 2 has its own template; otherwise the scenery picks it. An index the scene
    // has no template for falls back to the first one rather than leaving the run without a player.
    private void SpawnNewPlayer()
    {
        int index = DataManager.data.newPlayerSelected == 2 ? 2 : DataManager.data.SelectedMode;
        if (index < 0 || index >= player.Length) index = 0;
        activePlayer = EngineObject.Instantiate(player[index]);
    }
}
