/*
 * Tests the static ads facade: how it counts and refuses requests, removes ads, builds a feedback
 * link and hands on rewards. Tests about ads call Start, which builds a run scene on the scripted
 * SDK and loads its interstitials; the others need only a bare engine from EngineScope. Most
 * decisions are visible only in the log, so the class is itself a log sink and reads the prefixed
 * lines back through Decisions.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Tests.Run;

namespace Tamberlin.Game.Tests.Services.Ads;

public sealed class AdsUtilityTests : ILogSink, IDisposable
{
    private const string Prefix = "TesselUtilities : ";

    private readonly ScriptedAdsSdk sdk = new();
    private readonly List<string> lines = [];
    private RunScene scene = null!;

    void ILogSink.Write(LogLevel level, string message) => lines.Add(message);

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = true;
        // The receiver is static; left set, it would reach a later test that expects none.
        AdsUtility.RewardedcallbackObj = null;
    }

    private void Start(int removeAds = 0)
    {
        scene = RunScene.Build(sdk, ("RemoveAds", removeAds));
        sdk.FinishStarting();
        scene.Engine.Step(GameFixture.Frame);
        // With the interstitials loaded, an ad that is not shown was refused or not chosen, rather
        // than unavailable.
        sdk.Interstitials.ForEach(ad => ad.FinishLoading());
        Log.Enabled = true;
        Log.AddSink(this);
    }

    /// <summary>
    /// Keeps the facade's own lines and cuts the prefix, so "TesselUtilities : Showing CP" becomes
    /// "Showing CP". It is evaluated anew at each read and so includes lines logged since.
    /// </summary>
    private IEnumerable<string> Decisions => lines.Where(l => l.StartsWith(Prefix)).Select(l => l[Prefix.Length..]);

    [Fact]
    public void Every_third_request_is_the_cp_occasion_and_all_ask_for_the_normal_interstitial()
    {
        Start();
        // The arguments run 0, 1, 2, 0 and do not affect the choice. Requests one and two log the
        // normal ad, the third logs CP, and the count starts again, so the fourth leaves it at 1.
        for (int i = 0; i < 4; i++) AdsUtility.showAd(i % 3);

        const string Normal = "Showing Normal Ad from Mediation.", Cp = "Showing CP", On = "Ads are NOT Hidden";
        Assert.Equal([On, Normal, On, Normal, On, Cp, On, Normal], Decisions);
        Assert.Equal(1, AdsUtility.CPCheck);
        // The fake keeps its ad loaded, so each request reaches the normal slot; the CP slot is never asked.
        Assert.Same(sdk.Interstitials[0], AdsManagerWrapper.Instance.interstitial);
        Assert.Equal(4, sdk.Interstitials[0].Shows);
        Assert.Equal(0, sdk.Interstitials[1].Shows);
    }

    [Fact]
    public void With_ads_removed_requests_are_counted_logged_and_refused()
    {
        Start(removeAds: 1);
        for (int i = 0; i < 3; i++) AdsUtility.showAd(1);
        AdsUtility.showBanner();

        // Refused requests still count, and the count runs on to 3 because no CP occasion starts
        // it again.
        Assert.Equal(3, AdsUtility.CPCheck);
        // Four calls give three such lines: the refused banner request does not log this one.
        Assert.Equal(3, Decisions.Count(d => d == "Ads Are Removed. No Ads will be Shown."));
        Assert.DoesNotContain("Showing CP", Decisions);
        Assert.All(sdk.Interstitials, ad => Assert.Equal(0, ad.Shows));
        Assert.Empty(sdk.Banners);
    }

    [Fact]
    public void Removing_ads_stores_the_flag_and_takes_both_banners_down_at_once()
    {
        Start();
        AdsUtility.showBanner();
        AdsManagerWrapper.Instance.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);

        // No frame is stepped after this call, so the flag and the destruction of both banners
        // must be complete when it returns.
        AdsUtility.removeAds();

        Assert.Equal(1, PlayerPrefs.GetInt("RemoveAds"));
        Assert.All(sdk.Banners, b => Assert.True(b.Destroyed));
        Assert.False(AdsManagerWrapper.Instance.BannerisShowing);
        Assert.True(AdsUtility.areAdsRemoved());
    }

    [Fact]
    public void Removing_ads_without_an_ad_manager_still_stores_the_flag()
    {
        // The static instance may still hold a manager from another test, so it is cleared to
        // reach the case without one.
        AdsManagerWrapper.Instance = null!;
        using var engine = new EngineScope();
        AdsUtility.removeAds();
        Assert.Equal(1, PlayerPrefs.GetInt("RemoveAds"));
    }

    [Fact]
    public void A_feedback_link_has_every_space_as_percent_20_and_the_address_unescaped()
    {
        var opened = new List<string>();
        using var engine = new EngineScope(new PlatformServices { UrlOpener = new ListOpener(opened) });

        AdsUtility.sendFeedbackEmail("help+runner@tamberlin.example");

        var link = Assert.Single(opened);
        Assert.StartsWith("mailto:help+runner@tamberlin.example?subject=Issues%20With%3a%20Tamberlin%20Platform%3a%20", link);
        Assert.EndsWith("&body=Please%20Type%20Your%20Feedback%20Below", link);
        // Escaping would turn a plus into %2b, which is why the address, with its own plus, must
        // go into the link unescaped.
        Assert.Equal("a%2bb%20c", AdsUtility.MyEscapeURL("a+b c"));
    }

    [Fact]
    public void The_internal_reward_reaches_its_receiver_or_says_it_has_none()
    {
        using var engine = new EngineScope();
        Log.AddSink(this);
        AdsUtility.internalRewardedComplete();
        Assert.Contains(Prefix + "Call Back Object is Null, Cant Reward Users. Needs a Fix in Code.", lines);

        // Set only after the first call, so a count of 1 also shows that the reward without a
        // receiver was not kept and delivered later.
        var receiver = new Receiver();
        AdsUtility.RewardedcallbackObj = receiver;
        AdsUtility.internalRewardedComplete();
        Assert.Equal(1, receiver.Rewards);
    }

    private sealed class Receiver : RewardedVideoListenrer
    {
        public int Rewards { get; private set; }

        public void RewardedVideoComplete() => Rewards++;
    }

    private sealed class ListOpener(List<string> into) : IUrlOpener
    {
        public bool Open(string url)
        {
            into.Add(url);
            return true;
        }
    }

    /// <summary>
    /// An engine without a scene, for calls that need only preferences, logging or platform
    /// services. Without given services it gets a fresh default set, and it is shut down at the end
    /// of the test.
    /// </summary>
    private sealed class EngineScope(PlatformServices? services = null) : IDisposable
    {
        private readonly GameEngine engine = new(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = services ?? new PlatformServices() });

        public void Dispose() => engine.Shutdown();
    }
}
