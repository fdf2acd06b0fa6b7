/*
 * Tests the ad manager of a built run scene against a scripted SDK whose ads load, fail, pay and
 * close on command. A test calls Start first, which builds the scene, reports the SDK as started
 * and steps one frame. It then raises ad events by hand and steps further frames, because the
 * manager acts on rewards, failures and closings in a frame rather than inside the callback.
 * Results are read from the fake's ad lists, the recorded toasts and log lines, the stored
 * preferences and the scene's objects.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Configuration;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Run;

namespace Tamberlin.Game.Tests.Services.Ads;

public sealed class AdManagerTests : ILogSink, IDisposable
{
    /// <summary>
    /// Compared whole with the toast, so it has to match the game's wording letter for letter.
    /// </summary>
    private const string NoVideo = "No Video is Availble, Please Try Later.";

    private readonly ScriptedAdsSdk sdk = new();
    private readonly List<string> toasts = [];
    private readonly List<string> lines = [];
    /// <summary>
    /// Null until Start has run, so a test must call Start before it touches the scene.
    /// </summary>
    private RunScene scene = null!;

    private AdsManagerWrapper Manager => AdsManagerWrapper.Instance;

    void ILogSink.Write(LogLevel level, string message) => lines.Add(message);

    /// <summary>
    /// The sink list and the switch are static, so without this a finished test would go on
    /// collecting lines and change logging for later ones.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = true;
    }

    /// <summary>The scene with its SDK started and the first slots made (nothing loaded yet); the log is on again.</summary>
    private void Start(int removeAds = 0)
    {
        scene = RunScene.Build(sdk, ("RemoveAds", removeAds));
        GameEngine.Current.Services.Toast = new ListToast(toasts);
        // The completion report comes before the step, so that this frame can make the first ad
        // slots, which tests then index directly.
        sdk.FinishStarting();
        scene.Engine.Step(GameFixture.Frame);
        // Logging comes on last, so the recorded lines hold nothing from building the scene.
        Log.Enabled = true;
        Log.AddSink(this);
    }

    /// <summary>
    /// Takes the newest rewarded ad as the manager's current one and loads it. It throws when none
    /// has been made, so Start must come first.
    /// </summary>
    private ScriptedAdsSdk.ScriptedAd LoadedVideo()
    {
        var video = sdk.Rewarded[^1];
        video.FinishLoading();
        return video;
    }

    [Fact]
    public void Without_a_loaded_video_the_player_is_told_and_a_new_load_starts_while_the_last_action_stays_unrun()
    {
        Start();
        int first = 0, second = 0;
        // The fake leaves IsLoaded true after a show, so the refusal of the second request must
        // come from the manager's own bookkeeping, not from the shown ad.
        LoadedVideo();
        Manager.ShowRewardedVideo(() => first++);
        Action kept = Manager.RewardHandle!;
        // Counted after the first show, so a video made by that show is already included and the
        // one extra load below belongs to the refused request.
        int loads = sdk.Rewarded.Count;

        Manager.ShowRewardedVideo(() => second++);
        scene.Engine.StepFrames(3);

        Assert.Equal([NoVideo], toasts);
        Assert.Equal(loads + 1, sdk.Rewarded.Count);
        // The refused request must not replace the stored action: the handle is still the first
        // one, and it has not run because no reward was earned.
        Assert.Same(kept, Manager.RewardHandle);
        Assert.Equal((0, 0), (first, second));
    }

    [Fact]
    public void Rewards_run_once_in_the_next_frame_and_a_new_request_forgets_a_reward_not_yet_granted()
    {
        Start();
        int paid = 0;
        var video = LoadedVideo();
        Manager.ShowRewardedVideo(() => paid++);
        // Two reports before one frame pay once: paid is 0 until the step and 1 after it.
        video.EarnReward();
        video.EarnReward();
        Assert.Equal(0, paid);
        scene.Engine.StepFrames(2);
        Assert.Equal(1, paid);

        // This reward is still waiting when the next request arrives and is dropped by it. The new
        // video earns nothing itself, so paid stays 1 instead of reaching 2 or 11.
        video.EarnReward();
        LoadedVideo();
        Manager.ShowRewardedVideo(() => paid += 10);
        scene.Engine.StepFrames(2);
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_listener_acts_only_on_a_reward_of_its_own_mode(int mode)
    {
        Start();
        scene.Game.PlayGame();
        scene.PassCountdown();
        var offer = new SceneObject("Free Coins").AddComponent<RewardedVideo>();
        var revivePanel = new SceneObject("Revive Panel");
        SaveMeScript.instance._RewardedPanel = revivePanel;
        var doubleCoinsPopup = EngineObject.FindObjectOfType<_ScoreManager>()!.rewrdedPopup.gameObject;
        int coins = DataManager.data.TotalCoins;

        // All three listeners are told of the reward under one mode. Each expectation below is an
        // equality with that mode, so it checks both that the matching listener acts and that the
        // others leave their object active.
        _GameManager.CURRMODE = mode;
        offer.RewardedVideoComplete();
        scene.Game.RewardedVideoComplete();
        SaveMeScript.instance.RewardedVideoComplete();

        Assert.Equal(mode == _GameManager.FREECOINS, !offer.gameObject.activeSelf);
        // Read from the store, so the coins must have been saved and not just added in memory; in
        // the other modes the stored total must equal the earlier balance.
        Assert.Equal(mode == _GameManager.FREECOINS ? coins + RewardedVideo.RewardCoins : coins, PlayerPrefs.GetInt("TotalCoins"));
        Assert.Equal(mode == _GameManager.COINS2X, !doubleCoinsPopup.activeSelf);
        Assert.Equal(mode == _GameManager.CONTINIOUS, !revivePanel.activeSelf);
    }

    [Fact]
    public void Asking_about_an_unloaded_interstitial_starts_its_load_and_a_closed_one_is_replaced()
    {
        Start();
        int made = sdk.Interstitials.Count;
        // The question has a side effect: an unloaded slot gets a newly made ad, so the count
        // rises by one. Asked again once that ad is loaded, it makes no more.
        Assert.False(Manager.IsInterstitialAvailable());
        Assert.Equal(made + 1, sdk.Interstitials.Count);
        var fresh = sdk.Interstitials[^1];
        Assert.Same(fresh, Manager.interstitial);

        fresh.FinishLoading();
        Assert.True(Manager.IsInterstitialAvailable());
        Assert.Equal(made + 1, sdk.Interstitials.Count);

        AdsUtility.showAd(1);
        Assert.Equal(1, fresh.Shows);
        // Closing alone changes nothing yet; the ad is destroyed and its slot refilled in the next
        // frame.
        fresh.Close();
        Assert.False(fresh.Destroyed);
        scene.Engine.Step(GameFixture.Frame);
        Assert.True(fresh.Destroyed);
        Assert.NotSame(fresh, Manager.interstitial);
        // Request is set only by Load, so this also requires that every ad made so far was asked
        // to load.
        Assert.All(sdk.All, ad => Assert.Equal("0", ad.Request!.Extras["npa"]));
        Assert.Equal(GameConfiguration.Current.Ads.InterstitialAdUnitId, fresh.AdUnitId);
    }

    [Fact]
    public void With_ads_removed_interstitials_and_banners_are_refused_but_the_free_coins_video_still_pays()
    {
        Start(removeAds: 1);
        // Loaded on purpose, so that zero shows prove a refusal and not an empty slot.
        sdk.Interstitials.ForEach(ad => ad.FinishLoading());
        var video = LoadedVideo();
        var offer = new SceneObject("Free Coins").AddComponent<RewardedVideo>();
        int coins = DataManager.data.TotalCoins;

        AdsUtility.showAd(1);
        AdsUtility.showBanner();
        Manager.ShowSmartBanner(AdPosition.Top, AdSize.SmartBanner);
        Manager.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);
        Manager.ShowInterstitial();
        // The rewarded path stays open: the click shows the video, and the earned reward is paid
        // in the following frame.
        offer.OnRewardedClick();
        video.EarnReward();
        scene.Engine.Step(GameFixture.Frame);

        Assert.All(sdk.Interstitials, ad => Assert.Equal(0, ad.Shows));
        Assert.Empty(sdk.Banners);
        Assert.Equal(1, video.Shows);
        Assert.Equal(coins + RewardedVideo.RewardCoins, PlayerPrefs.GetInt("TotalCoins"));
        Assert.False(offer.gameObject.activeSelf);
        Assert.Contains("TesselUtilities : Rewarded Call", lines);
    }

    [Fact]
    public void A_smart_banner_is_asked_for_once_while_up_and_again_after_it_failed_to_load()
    {
        Start();
        AdsUtility.showBanner();
        AdsUtility.showBanner();
        // The second call finds a banner up and makes none. The fake has not reported a load, so
        // the banner counts as showing from the request on.
        Assert.Single(sdk.Banners);
        Assert.True(Manager.BannerisShowing);
        Assert.Equal(1, sdk.Banners[0].Shows);

        // The failure clears the showing flag in the next frame, which lets the following request
        // make a second banner.
        sdk.Banners[0].Fail();
        scene.Engine.Step(GameFixture.Frame);
        Assert.False(Manager.BannerisShowing);
        Assert.Contains("QEV::BannerBind", lines);

        AdsUtility.showBanner();
        Assert.Equal(2, sdk.Banners.Count);
        Assert.True(Manager.BannerisShowing);
    }

    private sealed class ListToast(List<string> into) : IToast
    {
        public void Show(string message) => into.Add(message);
    }
}
