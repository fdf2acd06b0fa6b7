using Tamberlin.Game.Localization;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Revive;

/// <summary>
/// The revive offer after a death: a short countdown in slow motion during which the player may pay
/// coins (twice as many at every paid revive of a run) or watch a video to play on. When it runs out
/// or is declined the run ends.
/// </summary>
public sealed class SaveMeScript : Behaviour, RewardedVideoListenrer
{
    private const int StartPrice = 100;
    private const float CountdownStart = 5f;
    // Countdown units a scaled second: at the offer's time scale 0.25 the offer lasts 4 s of real time.
    private const float CountdownRate = 5f;
    private const float OfferTimeScale = 0.25f;
    public const string BalancePhrase = "Your coins: {0}";
    private static readonly Color ShortColour = new(1f, 0.6f, 0.55f);

    public static SaveMeScript instance = null!;

    public SceneObject? _RewardedPanel;
    public Button? RewardedVideoButton;
    public Text? TimerText;
    public Text? coinsText;

    /// <summary>The player's coins beside the price, so a short balance is seen before the pay control is tried.</summary>
    public Text? balanceText;
    public Image[] rewardedpopup = [];

    /// <summary>Revives granted through <see cref="GetReward"/> in the current run.</summary>
    public int count;

    private int maxCoinsToSaveMe = StartPrice;
    private float _waitTime = CountdownStart;

    // The game time the offer opened at. A death in a physics step comes after the frame's game
    // time has moved on at full speed: counting from this instant keeps that frame out of the offer.
    private double openedAt;

    // The whole number last written to the timer text, so the text is only rebuilt when it changes.
    private int shownTime = -1;

    // Without a panel in the scene the offer is kept open here and counted down by this component;
    // with one, the panel's SaveMeOnActive counts it down.
    private bool offerOpenWithoutPanel;

    private bool IsOfferOpen => _RewardedPanel is null ? offerOpenWithoutPanel : _RewardedPanel.activeSelf;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (_RewardedPanel is null) UpdateTime();
    }

    public void ShowRevivePanel()
    {
        Time.timeScale = OfferTimeScale;
        openedAt = GameEngine.Current.Clock.time;
        SetOfferOpen(true);
        if (coinsText is not null) coinsText.text = maxCoinsToSaveMe.ToString();
        ShowBalance();
        if (RewardedVideoButton is not null) RewardedVideoButton.interactable = true;
    }

    public void UpdateTime()
    {
        if (!IsOfferOpen) return;
        _waitTime = CountdownStart - CountdownRate * (float)(GameEngine.Current.Clock.time - openedAt);
        if (_waitTime <= 0f)
        {
            GameIsOver();
            return;
        }
        int whole = (int)_waitTime;
        if (TimerText is null || whole == shownTime) return;
        shownTime = whole;
        TimerText.text = whole.ToString();
    }

    /// <summary>The paid revive; without enough coins the offer simply goes on.</summary>
    public void SavePlayer()
    {
        int balance = DataManager.data.TotalCoins;
        if (balance < maxCoinsToSaveMe) return;
        DataManager.data.TotalCoins = balance - maxCoinsToSaveMe;
        _ScoreManager.Instance.TotalCoinsUpdate(DataManager.data.TotalCoins);
        maxCoinsToSaveMe *= 2;
        SetOfferOpen(false);
        _GameManager.Instance.SavePlayer();
    }

    public void PlayRewardedVideo()
    {
        _GameManager.CURRMODE = _GameManager.CONTINIOUS;
        AdsManagerWrapper.Instance.ShowRewardedVideo(RewardedVideoComplete);
    }

    public void PlayRewardedVideoToRevive() => AdsManagerWrapper.Instance.ShowRewardedVideo(RewardedVideoComplete);

    public void RewardedVideoComplete()
    {
        if (_GameManager.CURRMODE != _GameManager.CONTINIOUS) return;
        SetOfferOpen(false);
        _GameManager.Instance.SavePlayer();
    }

    public void GetReward()
    {
        count++;
        SetOfferOpen(false);
        if (rewardedpopup.Length > 1) rewardedpopup[1].gameObject.SetActive(false);
        else Log.Warning("The revive panel has no second popup image to hide.");
        _GameManager.Instance.SavePlayer();
    }

    /// <summary>Declined or run out: the price starts again at 100 and the run ends.</summary>
    public void GameIsOver()
    {
        maxCoinsToSaveMe = StartPrice;
        Time.timeScale = 1f;
        count = 0;
        SetOfferOpen(false);
        _GameManager.Instance.GameIsOver();
    }

    public void playDailyBonusVideo() => Log.Info("playDailyBonusVideo called");

    private void ShowBalance()
    {
        if (balanceText is null) return;
        int balance = DataManager.data.TotalCoins;
        balanceText.text = GameText.Format(BalancePhrase, balance);
        balanceText.color = balance < maxCoinsToSaveMe ? ShortColour : Color.white;
    }

    private void SetOfferOpen(bool open)
    {
        if (_RewardedPanel is null) offerOpenWithoutPanel = open;
        else _RewardedPanel.SetActive(open);
    }
}
