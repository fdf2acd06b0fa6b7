using System.Collections;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Services.Analytics;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Services.Ads;

/// <summary>
/// The one way into the ads SDK: six slots, loaded once the SDK has started, reloaded after use, and
/// no ad but the rewarded video while "RemoveAds" is 1. Until the SDK reports that it has started,
/// every request is ignored. SDK events may come from other threads, so they only set a flag or post
/// their work to the frame loop.
/// </summary>
public sealed class AdsManagerWrapper : Behaviour
{
    private const string RemoveAdsKey = "RemoveAds";
    private const string NoVideoMessage = "No Video is Availble, Please Try Later.";

    public static AdsManagerWrapper Instance = null!;

    /// <summary>What to run once the player has earned a reward.</summary>
    public Action? RewardHandle;

    // Ad-unit ids come from the publisher's configuration in force when the manager is made.
    public string interStitialadUnitId = GameConfiguration.Current.Ads.InterstitialAdUnitId;
    public string interStitialadUnitIdStatic = GameConfiguration.Current.Ads.GameplayInterstitialAdUnitId;
    public string interStitialadUnitIdCP = GameConfiguration.Current.Ads.CpInterstitialAdUnitId;
    public string RewardedadUnitId = GameConfiguration.Current.Ads.RewardedAdUnitId;
    public string BanneradUnitId = GameConfiguration.Current.Ads.BannerAdUnitId;
    public string BanneradUnitIdRect = GameConfiguration.Current.Ads.RectBannerAdUnitId;

    public IFullScreenAd? interstitial;
    public IFullScreenAd? CPinterstitial;
    public IFullScreenAd? GamePlayinterstitial;
    public IRewardedAd? rewardedAd;
    public IBannerView? bannerView;
    public IBannerView? RectbannerView;

    private volatile bool rewardEarned;

    /// <summary>A reward was earned and its action has not run yet.</summary>
    public bool isRewarded { get => rewardEarned; set => rewardEarned = value; }

    public bool InitSucceded;

    /// <summary>Chooses the request extra "npa".</summary>
    public bool Consent;

    /// <summary>A smart banner is requested or up.</summary>
    public bool BannerisShowing;

    private static IAdsSdk Sdk => GameEngine.Current.Services.Ads;

    private static void Post(Action work) => GameEngine.Current.Dispatcher.Post(work);

    private static bool AdsRemoved => PlayerPrefs.GetInt(RemoveAdsKey, 0) == 1;

    protected override void Awake()
    {
        Log.Enabled = false;
        if (EngineObject.Exists(Instance) && Instance != this)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        EngineObject.DontDestroyOnLoad(gameObject);
        Screen.sleepTimeout = Screen.NeverSleep;
    }

    protected override void Start() => initialize(false);

    protected override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }

    public void initialize(bool agree)
    {
        Sdk.Initialize(() => Post(OnInitSuccess));
        Consent = agree;
    }

    public void OnInitSuccess()
    {
        InitSucceded = true;
        LoadInterstitial();
        LoadCPInterstitial();
        LoadRewarded();
        LoadGPInterstitial();
    }

    private AdRequest CreateRequest() => new AdRequest().AddExtra("npa", Consent ? "1" : "0");

    // ---- interstitials -------------------------------------------------------------

    public void LoadInterstitial()
    {
        if (!InitSucceded) return;
        interstitial = CreateInterstitial(interStitialadUnitId, HandleOnAdClosed);
    }

    public void LoadCPInterstitial()
    {
        if (!InitSucceded) return;
        CPinterstitial = CreateInterstitial(interStitialadUnitIdCP, HandleOnCPAdClosed);
    }

    public void LoadGPInterstitial()
    {
        if (!InitSucceded) return;
        GamePlayinterstitial = CreateInterstitial(interStitialadUnitIdStatic, HandleOnGPAdClosed);
    }

    private IFullScreenAd CreateInterstitial(string adUnitId, Action closed)
    {
        var ad = Sdk.CreateInterstitial(adUnitId);
        ad.Load(CreateRequest());
        ad.Closed += () => Post(closed);
        return ad;
    }

    public bool IsInterstitialAvailable() => IsSlotAvailable(interstitial, LoadInterstitial);

    public bool IsCPInterstitialAvailable() => IsSlotAvailable(CPinterstitial, LoadCPInterstitial);

    public bool IsGamePlayInterstitialAvailable() => IsSlotAvailable(GamePlayinterstitial, LoadGPInterstitial);

    // Asking about an unloaded slot starts its load, so the next ask can say yes.
    private bool IsSlotAvailable(IFullScreenAd? slot, Action load)
    {
        if (!InitSucceded) return false;
        if (slot is not null && slot.IsLoaded) return true;
        load();
        return false;
    }

    public void ShowInterstitial() => ShowSlot(interstitial, IsInterstitialAvailable);

    public void ShowCpinterstitial() => ShowSlot(CPinterstitial, IsCPInterstitialAvailable);

    public void ShowGpinterstitial() => ShowSlot(GamePlayinterstitial, IsGamePlayInterstitialAvailable);

    private void ShowSlot(IFullScreenAd? slot, Func<bool> available)
    {
        if (!InitSucceded || AdsRemoved || !available()) return;
        slot!.Show();
        if (EngineObject.Exists(VarrowAnalytics.instance)) VarrowAnalytics.instance!.LogEvent("Interstitial_Ad");
    }

    public void HandleOnAdClosed()
    {
        interstitial?.Destroy();
        LoadInterstitial();
    }

    public void HandleOnCPAdClosed()
    {
        CPinterstitial?.Destroy();
        LoadCPInterstitial();
    }

    public void HandleOnGPAdClosed()
    {
        GamePlayinterstitial?.Destroy();
        LoadGPInterstitial();
    }

    // ---- rewarded video ------------------------------------------------------------

    public void LoadRewarded()
    {
        if (!InitSucceded) return;
        rewardedAd = Sdk.CreateRewardedAd(RewardedadUnitId);
        rewardedAd.Load(CreateRequest());
    }

    public bool IsRewardedVideoAvailable() => InitSucceded && rewardedAd is not null && rewardedAd.IsLoaded;

    /// <summary>Shows a rewarded video; <paramref name="_Reward"/> runs in a later frame once the reward is earned.</summary>
    public void ShowRewardedVideo(Action _Reward)
    {
        isRewarded = false;
        if (!InitSucceded) return;
        if (IsRewardedVideoAvailable())
        {
            RewardHandle = _Reward;
            rewardedAd!.UserEarnedReward += RewardedCompleted;
            rewardedAd.Show();
        }
        else
        {
            GameEngine.Current.Services.Toast.Show(GameText.Of(NoVideoMessage));
        }
        LoadRewarded();
    }

    // May arrive on the SDK's thread: only the flag is touched; the per-frame step runs the reward.
    public void RewardedCompleted()
    {
        if (InitSucceded) isRewarded = true;
    }

    public IEnumerator GiveReward()
    {
        yield return new WaitForSeconds(0.2f);
        RewardHandle?.Invoke();
        LoadRewarded();
    }

    // ---- banners -------------------------------------------------------------------

    public void ShowSmartBanner(AdPosition adPosition, AdSize _adsize)
    {
        if (!InitSucceded || AdsRemoved || BannerisShowing) return;
        Log.Info("QEV::BannerShown");
        LoadSmartBanner(adPosition, _adsize);
        bannerView?.Show();
    }

    public void LoadSmartBanner(AdPosition adPosition, AdSize _adSize)
    {
        if (!InitSucceded) return;
        BannerisShowing = true;
        bannerView = Sdk.CreateBanner(BanneradUnitId, _adSize, adPosition);
        bannerView.FailedToLoad += _ => Post(BannerFailedtoLoad);
        bannerView.Load(CreateRequest());
        Log.Info("<color=red>===================Medium Rectangele Banner Request==================</color>");
    }

    /// <summary>Lets the next request try again with a new view.</summary>
    public void BannerFailedtoLoad()
    {
        Log.Info("QEV::BannerBind");
        BannerisShowing = false;
    }

    public void HideSmartBanner()
    {
        if (!InitSucceded || bannerView is null) return;
        BannerisShowing = false;
        bannerView.Destroy();
    }

    public void ShowRectBanner(AdPosition adPosition, AdSize _adsize)
    {
        if (!InitSucceded || AdsRemoved) return;
        RectbannerView?.Destroy();
        LoadRectBanner(adPosition, _adsize);
        RectbannerView?.Show();
    }

    public void LoadRectBanner(AdPosition adPosition, AdSize _adSize)
    {
        if (!InitSucceded) return;
        RectbannerView = Sdk.CreateBanner(BanneradUnitIdRect, _adSize, adPosition);
        RectbannerView.Load(CreateRequest());
    }

    public void HideRectBanner()
    {
        if (!InitSucceded || RectbannerView is null) return;
        RectbannerView.Destroy();
    }

    public void HideBanner() => HideRectBanner();
}
