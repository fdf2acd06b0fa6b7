/*
 * Checks the life of house ads from request to removal: loading with a delay, failing by chance or
 * for a bad request, showing, closing, earning a reward and being destroyed. Nothing waits for
 * real time. The manual clock delivers load results and ad events, while network.Stage.Advance
 * runs the ad on screen, so a test moves whichever of the two it needs. State on the stage changes
 * at once, but events are heard only when the clock next advances, even by zero.
 */
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Platform;

public sealed class HouseAdNetworkTests
{
    private readonly ManualAdScheduler clock = new();

    /// <summary>
    /// Builds a network on the test's shared clock. The defaults make valid loads fill and set no
    /// gap between interstitials, so each test names only what it changes.
    /// </summary>
    private HouseAdNetwork Network(double failureChance = 0, int seed = 1, double interstitialGapSeconds = 0) =>
        new(clock, new Random(seed), failureChance, TimeSpan.FromSeconds(interstitialGapSeconds));

    /// <summary>
    /// The network refuses a request without an "npa" extra of "0" or "1", so even tests about
    /// other things must send one.
    /// </summary>
    private static AdRequest Request(string npa = "0") => new AdRequest().AddExtra("npa", npa);

    [Fact]
    public void Starting_and_loading_report_after_a_short_delay_and_not_before()
    {
        var network = Network();
        bool started = false;
        network.Initialize(() => started = true);
        var ad = network.CreateInterstitial("unit/1");
        bool loaded = false;
        ad.Loaded += () => loaded = true;
        ad.Load(Request());

        clock.Advance(HouseAdNetwork.ShortestDelaySeconds - 0.01);
        Assert.False(started);
        Assert.False(loaded);
        Assert.False(ad.IsLoaded);
        // Together the two steps end 0.01 seconds past the longest delay, so both callbacks are
        // due whatever delay was drawn.
        clock.Advance(HouseAdNetwork.LongestDelaySeconds - HouseAdNetwork.ShortestDelaySeconds + 0.02);
        Assert.True(started);
        Assert.True(loaded);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void The_share_of_failed_loads_follows_the_chance_and_one_seed_gives_one_story()
    {
        static List<bool> Outcomes(ManualAdScheduler clock, HouseAdNetwork network)
        {
            var outcomes = new List<bool>();
            for (int i = 0; i < 400; i++)
            {
                var ad = network.CreateRewardedAd("unit/3");
                ad.Loaded += () => outcomes.Add(true);
                ad.FailedToLoad += why => outcomes.Add(false);
                ad.Load(Request());
                // Settles this load before the next one starts, which keeps the outcomes in the
                // order of the requests.
                clock.Advance(1);
            }
            return outcomes;
        }

        var first = Outcomes(clock, Network(0.25, seed: 9));
        // The clock already stands 400 seconds later here, so equal lists also show that the
        // outcomes depend on the seed and not on the time.
        var again = Outcomes(clock, Network(0.25, seed: 9));
        Assert.Equal(400, first.Count);
        Assert.Equal(first, again);
        // A chance of 0.25 over 400 loads gives 100 failures on average; the range leaves 40
        // either way.
        Assert.InRange(first.Count(ok => !ok), 60, 140);
        Assert.All(Outcomes(clock, Network(1)), ok => Assert.False(ok));
        Assert.All(Outcomes(clock, Network(0)), ok => Assert.True(ok));
    }

    [Theory]
    [InlineData("unit/1", null, "no \"npa\" extra")]
    [InlineData("unit/1", "yes", "must be \"0\" or \"1\"")]
    [InlineData(" ", "0", "ad-unit id is empty")]
    public void A_request_the_network_would_refuse_fails_with_the_reason(string adUnitId, string? npa, string reason)
    {
        var banner = Network().CreateBanner(adUnitId, AdSize.SmartBanner, AdPosition.Top);
        string? failure = null;
        // A load that wrongly succeeds leaves "loaded" here, which contains none of the expected
        // reasons, so the test fails with a readable value.
        banner.Loaded += () => failure = "loaded";
        banner.FailedToLoad += why => failure = why;

        banner.Load(npa is null ? new AdRequest() : Request(npa));
        clock.Advance(1);

        Assert.Contains(reason, failure);
    }

    [Fact]
    public void An_interstitial_covers_the_window_and_can_be_closed_only_after_two_seconds()
    {
        var network = Network();
        var ad = network.CreateInterstitial("unit/1");
        var events = new List<string>();
        ad.Opened += () => events.Add("opened");
        ad.Closed += () => events.Add("closed");
        // Showing before a load has no effect and is not remembered: the ad does not appear by
        // itself once loaded.
        ad.Show();
        Assert.False(network.Stage.CoversGame);

        ad.Load(Request());
        clock.Advance(1);
        ad.Show();
        // Opened is queued on the clock rather than raised inside Show; advancing by zero lets it
        // out.
        clock.Advance(0);
        Assert.True(network.Stage.CoversGame);
        Assert.Equal(["opened"], events);

        network.Stage.Advance(HouseInterstitial.CloseDelaySeconds - 0.1f);
        // Close reports whether it took the ad down; a tenth of a second early it refuses and the
        // ad stays.
        Assert.False(network.Stage.Close());
        network.Stage.Advance(0.2f);
        Assert.True(network.Stage.Close());
        Assert.False(network.Stage.CoversGame);
        Assert.Equal(["opened"], events);
        clock.Advance(0);
        Assert.Equal(["opened", "closed"], events);

        // One load is good for one showing, so a second Show without a new load does nothing.
        ad.Show();
        Assert.False(network.Stage.CoversGame);
    }

    [Theory]
    [InlineData(HouseRewardedVideo.LengthSeconds, "reward,closed")]
    [InlineData(1f, "closed")]
    public void A_rewarded_video_earns_its_reward_only_when_it_has_run_to_its_end(float watched, string expected)
    {
        var network = Network();
        var ad = network.CreateRewardedAd("unit/3");
        var events = new List<string>();
        ad.UserEarnedReward += () => events.Add("reward");
        ad.Closed += () => events.Add("closed");
        ad.Load(Request());
        clock.Advance(1);
        ad.Show();

        // Stops half a second short of the target to read Progress, the share of the full length
        // that has run: 0.5 / LengthSeconds in the short case.
        network.Stage.Advance(watched - 0.5f);
        Assert.Equal((watched - 0.5f) / HouseRewardedVideo.LengthSeconds, network.Stage.Progress, 3);
        network.Stage.Advance(0.5f);
        // After one second this call ends the video without a reward. After the full length the
        // reward comes first, and Closed is still heard just once.
        network.Stage.Close();
        clock.Advance(0);

        Assert.Equal(expected, string.Join(",", events));
        Assert.False(network.Stage.CoversGame);
    }

    [Fact]
    public void A_second_full_screen_ad_waits_loaded_while_one_is_up_and_destroying_the_shown_one_takes_it_down()
    {
        var network = Network();
        var first = network.CreateInterstitial("unit/1");
        var second = network.CreateRewardedAd("unit/3");
        first.Load(Request());
        second.Load(Request());
        clock.Advance(1);

        first.Show();
        second.Show();
        Assert.Same(first, network.Stage.FullScreen);
        // The refused Show must not use up the load, or the later Show would have nothing to put
        // up.
        Assert.True(second.IsLoaded);

        first.Destroy();
        // The stage is empty at this point, so the refused ad was not queued; it has to be shown
        // again.
        Assert.False(network.Stage.CoversGame);
        second.Show();
        Assert.Same(second, network.Stage.FullScreen);
    }

    [Fact]
    public void A_banner_is_up_once_loaded_and_shown_and_gone_when_destroyed_or_failed()
    {
        var network = Network();
        var strip = (HouseBanner)network.CreateBanner("unit/4", AdSize.SmartBanner, AdPosition.Top);
        // Unlike a full-screen ad, a banner remembers a Show made before its load and goes up when
        // the load arrives.
        strip.Show();
        strip.Load(Request());
        Assert.False(strip.IsUp);
        clock.Advance(1);
        Assert.True(strip.IsUp);
        Assert.Contains(strip, network.Stage.Banners);

        strip.Destroy();
        Assert.False(strip.IsUp);
        Assert.Empty(network.Stage.Banners);

        // A network of its own with a failure chance of 1, so this load is certain to fail.
        var failing = (HouseBanner)Network(1).CreateBanner("unit/4", AdSize.MediumRectangle, AdPosition.Center);
        string? why = null;
        failing.FailedToLoad += reason => why = reason;
        failing.Load(Request());
        failing.Show();
        clock.Advance(1);
        Assert.Equal(HouseAdNetwork.NoFillReason, why);
        Assert.False(failing.IsUp);
    }

    [Fact]
    public void Destroying_an_ad_while_it_loads_silences_its_load()
    {
        var network = Network();
        var ad = network.CreateInterstitial("unit/1");
        bool heard = false;
        ad.Loaded += () => heard = true;
        ad.Load(Request());
        // The result is still pending on the clock here; when its time comes it must neither raise
        // Loaded nor mark the ad as loaded.
        ad.Destroy();
        clock.Advance(1);
        Assert.False(heard);
        Assert.False(ad.IsLoaded);
    }

    [Theory]
    [InlineData(90, 89, false)]
    [InlineData(90, 91, true)]
    [InlineData(0, 1, true)]
    public void After_an_interstitial_was_shown_another_gets_no_fill_until_the_minimum_gap_has_passed(
        double gapSeconds, double askedAfter, bool fills)
    {
        var network = Network(interstitialGapSeconds: gapSeconds);
        var shown = network.CreateInterstitial("unit/1");
        shown.Load(Request());
        clock.Advance(1);
        shown.Show();
        // Only the stage moves here. These seconds do not count towards the gap: added to 89 they
        // would pass 90, yet that case must still get no fill.
        network.Stage.Advance(HouseInterstitial.CloseDelaySeconds);
        network.Stage.Close();

        clock.Advance(askedAfter);
        var next = network.CreateInterstitial("unit/1");
        // The gap holds back interstitials only, so a video requested at the same moment must load
        // in each case.
        var video = network.CreateRewardedAd("unit/3");
        string? outcome = null;
        next.Loaded += () => outcome = "filled";
        next.FailedToLoad += why => outcome = why;
        next.Load(Request());
        video.Load(Request());
        clock.Advance(HouseAdNetwork.LongestDelaySeconds);

        Assert.Equal(fills ? "filled" : HouseAdNetwork.NoFillReason, outcome);
        Assert.True(video.IsLoaded);
    }
}
