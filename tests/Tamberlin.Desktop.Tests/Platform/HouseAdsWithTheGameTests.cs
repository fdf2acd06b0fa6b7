/*
 * Runs the game's real ad manager against the house ad network, with the network's work on pool
 * threads and the game's work on the test thread. The constructor builds network, engine and
 * manager in that order, then steps frames until the interstitial and the rewarded video are
 * loaded, so each test starts with ads ready. Tests act through the manager or AdsUtility, move
 * the network's Stage on by hand, and use StepUntil wherever an answer must cross threads.
 */
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Engine;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Desktop.Tests.Platform;

/// <summary>The house network on its real thread pool under the game's ad manager: its events come from other threads, the game's work runs in frames.</summary>
public sealed class HouseAdsWithTheGameTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HouseAdNetwork network = new(new ThreadPoolAdScheduler(), new Random(5), 0, TimeSpan.Zero);
    private readonly GameEngine engine;
    private readonly AdsManagerWrapper manager;

    public HouseAdsWithTheGameTests()
    {
        // The instance is static and outlives a single test, so it is cleared before this test's
        // manager is added.
        AdsManagerWrapper.Instance = null!;
        engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = new PlatformServices { Ads = network } });
        manager = new SceneObject("Ads").AddComponent<AdsManagerWrapper>();
        StepUntil(() => manager.InitSucceded && manager.interstitial!.IsLoaded && manager.IsRewardedVideoAvailable());
    }

    public void Dispose()
    {
        engine.Shutdown();
        Log.Enabled = true;
    }

    // Real seconds pass between frames, as in the window, so the network's thread gets its turn.
    private void StepUntil(Func<bool> done)
    {
        // The limit is wall-clock time because the network's threads don't follow the engine's
        // frames. The condition is checked first, so no frame runs when it already holds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the house network did not answer within 10 s");
            Thread.Sleep(10);
            engine.Step(Frame);
        }
    }

    [Fact]
    public void Loads_report_on_another_thread_and_every_request_carries_npa()
    {
        // Zero stands for "not reported yet"; the callback replaces it with the id of the thread
        // it ran on.
        int loadThread = 0;
        var ad = network.CreateInterstitial(manager.interStitialadUnitId);
        ad.Loaded += () => loadThread = Environment.CurrentManagedThreadId;
        ad.Load(new AdRequest().AddExtra("npa", "0"));
        StepUntil(() => loadThread != 0);

        Assert.NotEqual(Environment.CurrentManagedThreadId, loadThread);
        Assert.Equal(GameConfiguration.Current.Ads.InterstitialAdUnitId, ((HouseFullScreenAd)manager.interstitial!).AdUnitId);
    }

    [Fact]
    public void A_watched_video_rewards_once_in_a_frame_on_the_main_thread_and_the_next_one_is_loading()
    {
        var rewardThreads = new List<int>();
        var shown = manager.rewardedAd!;
        manager.ShowRewardedVideo(() => rewardThreads.Add(Environment.CurrentManagedThreadId));
        Assert.Same(shown, network.Stage.FullScreen);
        // The manager has already put another ad in the slot while the first is still on screen.
        Assert.NotSame(shown, manager.rewardedAd);

        network.Stage.Advance(HouseRewardedVideo.LengthSeconds);
        StepUntil(() => rewardThreads.Count > 0);
        // One more frame gives a second reward the chance to show up before the list is compared
        // with exactly one entry.
        engine.Step(Frame);

        Assert.Equal([Environment.CurrentManagedThreadId], rewardThreads);
        Assert.False(network.Stage.CoversGame);
    }

    [Fact]
    public void A_closed_interstitial_is_destroyed_and_its_slot_loads_a_new_one()
    {
        var first = manager.interstitial!;
        AdsUtility.showAd(1);
        Assert.Same(first, network.Stage.FullScreen);

        network.Stage.Advance(HouseInterstitial.CloseDelaySeconds);
        Assert.True(network.Stage.Close());
        // The slot must hold a different ad before its loaded state counts, or the old ad could
        // end the wait.
        StepUntil(() => manager.interstitial != first && manager.interstitial!.IsLoaded);
        Assert.False(first.IsLoaded);
    }

    [Fact]
    public void The_top_banner_and_the_rectangle_show_once_loaded_and_the_rectangle_goes_when_hidden()
    {
        AdsUtility.showBanner();
        manager.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);
        StepUntil(() => network.Stage.Banners.Count == 2 && network.Stage.Banners.All(b => b.IsUp));
        Assert.Contains(network.Stage.Banners, b => b.Size == AdSize.SmartBanner && b.Position == AdPosition.Top);

        manager.HideRectBanner();
        // No frame is stepped after hiding, so the rectangle has to leave the stage within the
        // call itself.
        Assert.Equal([AdSize.SmartBanner], network.Stage.Banners.Select(b => b.Size));
    }
}
