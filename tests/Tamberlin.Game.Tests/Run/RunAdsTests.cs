/*
 * Checks when the game asks for ads and what a rewarded video pays, on a built scene whose fake
 * SDK counts the ads it shows. One test builds the scene without handing it an SDK, to see that
 * the ad manager then does nothing. The log switch is static and outlives a test, which is why it
 * is restored in Dispose.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Tests.Run;

public sealed class RunAdsTests : IDisposable
{
    // The ad manager switches the engine log off on creation; other tests expect it on.
    public void Dispose() => Log.Enabled = true;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Restart_and_home_ask_for_an_interstitial_only_while_ads_are_on(int removeAds, int perCall)
    {
        var ads = new FakeAdsSdk();
        var scene = RunScene.Build(ads, ("RemoveAds", removeAds));
        scene.Engine.Step(GameFixture.Frame);
        scene.Game.PlayGame();
        scene.PassCountdown();

        scene.Game.Restart();
        // The counter adds up over the scene: with ads on it reads 1 after the restart and 2 after
        // the way home, with ads removed 0 both times.
        Assert.Equal(perCall, ads.InterstitialsShown);
        scene.Game.ReturnToMainMenu();
        Assert.Equal(2 * perCall, ads.InterstitialsShown);
    }

    [Fact]
    public void An_ad_manager_whose_sdk_never_started_shows_and_grants_nothing()
    {
        var toasts = new List<string>();
        var scene = RunScene.Build();
        GameEngine.Current.Services.Toast = new RecordingToast(toasts);
        scene.Engine.StepFrames(3);
        bool rewarded = false;

        AdsManagerWrapper.Instance.ShowRewardedVideo(() => rewarded = true);
        AdsUtility.showAd(2);
        scene.Engine.StepFrames(3);

        Assert.False(AdsManagerWrapper.Instance.InitSucceded);
        Assert.False(rewarded);
        Assert.Empty(toasts);
        Assert.Null(AdsManagerWrapper.Instance.interstitial);
        // The log being off shows that the manager did go through its creation, although its SDK
        // never started.
        Assert.False(Log.Enabled);
    }

    [Fact]
    public void A_double_coins_video_pays_in_the_next_frame_once_however_often_the_reward_arrives()
    {
        var ads = new FakeAdsSdk();
        var scene = RunScene.Build(ads);
        scene.Engine.Step(GameFixture.Frame);
        var popup = EngineObject.FindObjectOfType<Tamberlin.Game.Score._ScoreManager>()!.rewrdedPopup.gameObject;
        // Taken before the video is shown, because showing it puts a different ad in rewardedAd
        // while the reward still arrives on this one.
        var shown = (FakeAdsSdk.FakeAd)AdsManagerWrapper.Instance.rewardedAd!;

        scene.Game.DoubleCoinsFunc();
        Assert.Equal(_GameManager.COINS2X, _GameManager.CURRMODE);
        Assert.Equal(1, ads.RewardedShown);
        Assert.NotSame(shown, AdsManagerWrapper.Instance.rewardedAd);

        shown.EarnReward();
        shown.EarnReward();
        // Both rewards have arrived, yet the popup stays open until the engine steps.
        Assert.True(popup.activeSelf);
        scene.Engine.Step(GameFixture.Frame);
        Assert.False(popup.activeSelf);
        // Opened again by hand so that a second payout would show: it would close the popup in the
        // next frame.
        popup.SetActive(true);
        scene.Engine.Step(GameFixture.Frame);
        Assert.True(popup.activeSelf);
    }

    private sealed class RecordingToast(List<string> into) : IToast
    {
        public void Show(string message) => into.Add(message);
    }
}
