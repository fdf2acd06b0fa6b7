using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// The desktop's ad network: it advertises the publisher's other games inside the window. Starting and
/// every load take a short while and report on another thread; a share of the loads brings no ad, so
/// the game's no-ad paths get played. Delays and outcomes come from one seedable random source. An
/// interstitial requested within <paramref name="interstitialMinimumGap"/> of the last one shown gets
/// no fill, as under a publisher's frequency cap.
/// </summary>
internal sealed class HouseAdNetwork(IAdScheduler scheduler, Random random, double failureChance, TimeSpan interstitialMinimumGap)
    : IAdsSdk
{
    private readonly InterstitialFrequencyCap interstitialCap = new(interstitialMinimumGap);

    public const double ShortestDelaySeconds = 0.3;
    public const double LongestDelaySeconds = 0.8;
    public const string NoFillReason = "The house network had no ad to give.";

    /// <summary>What is on screen: the full-screen ad and the banners.</summary>
    public HouseAdStage Stage { get; } = new();

    public void Initialize(Action onComplete) => scheduler.After(NextDelay(), onComplete);

    public IFullScreenAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId, NextPromotion());

    public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseRewardedVideo(this, adUnitId, NextPromotion());

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new HouseBanner(this, adUnitId, size, position, NextPromotion());

    /// <summary>
    /// Starts a load: the delay and the outcome are drawn now, on the caller's thread, so one seed tells
    /// one story; <paramref name="loaded"/> or <paramref name="failed"/> runs later on another thread.
    /// </summary>
    internal void Load(string adUnitId, AdRequest request, bool capped, Action loaded, Action<string> failed)
    {
        var delay = NextDelay();
        bool noFill = random.NextDouble() < failureChance || (capped && interstitialCap.Holds(scheduler.Now));
        if (RequestProblem(adUnitId, request) is { } problem)
        {
            Log.Notice($"House ad unit \"{adUnitId}\": {problem}");
            scheduler.After(delay, () => failed(problem));
        }
        else if (noFill)
        {
            scheduler.After(delay, () => failed(NoFillReason));
        }
        else
        {
            scheduler.After(delay, loaded);
        }
    }

    /// <summary>A capped ad came on screen: the cap's gap starts now.</summary>
    internal void Shown() => interstitialCap.Shown(scheduler.Now);

    /// <summary>Raises an ad's events off the frame loop, in the order <paramref name="events"/> raises them.</summary>
    internal void Raise(Action events) => scheduler.After(TimeSpan.Zero, events);

    /// <summary>Why a request is refused, as the real network would refuse it; null when it is fine.</summary>
    internal static string? RequestProblem(string adUnitId, AdRequest request)
    {
        if (string.IsNullOrWhiteSpace(adUnitId)) return "the ad-unit id is empty; set it in the configuration file.";
        if (!request.Extras.TryGetValue("npa", out var npa)) return "the request carries no \"npa\" extra.";
        if (npa is not ("0" or "1")) return $"the request's \"npa\" extra is \"{npa}\"; it must be \"0\" or \"1\".";
        return null;
    }

    private TimeSpan NextDelay() =>
        TimeSpan.FromSeconds(ShortestDelaySeconds + random.NextDouble() * (LongestDelaySeconds - ShortestDelaySeconds));

    private HousePromotion NextPromotion() => HousePromotion.All[random.Next(HousePromotion.All.Count)];
}
