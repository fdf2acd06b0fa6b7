/*
 * Stands in for the ads SDK by recording what is asked of it and doing nothing by itself. Creating
 * an ad appends it to the list of its kind; the test then picks it from there and raises its
 * events. Handlers run synchronously on the caller's thread, so whatever the game puts off shows
 * up only once the test steps a frame.
 */
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Services.Ads;

/// <summary>An ads SDK the test drives: it starts when told, its ads load or fail when told, and it keeps every ad it made.</summary>
internal sealed class ScriptedAdsSdk : IAdsSdk
{
    /// <summary>
    /// Null until Initialize is called; FinishStarting throws before that.
    /// </summary>
    private Action? started;

    /// <summary>
    /// The lists keep creation order and destroyed ads, so tests can index the first or newest and
    /// compare counts.
    /// </summary>
    public List<ScriptedAd> Interstitials { get; } = [];
    public List<ScriptedAd> Rewarded { get; } = [];
    public List<ScriptedAd> Banners { get; } = [];

    public IEnumerable<ScriptedAd> All => Interstitials.Concat(Rewarded).Concat(Banners);

    public void Initialize(Action onComplete) => started = onComplete;

    /// <summary>Reports the end of initialisation, as the SDK's own thread would.</summary>
    public void FinishStarting() => started!();

    public IFullScreenAd CreateInterstitial(string adUnitId) => Add(Interstitials, adUnitId);

    public IRewardedAd CreateRewardedAd(string adUnitId) => Add(Rewarded, adUnitId);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => Add(Banners, adUnitId);

    private static ScriptedAd Add(List<ScriptedAd> into, string adUnitId)
    {
        var ad = new ScriptedAd(adUnitId);
        into.Add(ad);
        return ad;
    }

    internal sealed class ScriptedAd(string adUnitId) : IRewardedAd, IBannerView
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        /// <summary>
        /// Subscribers are discarded, since the fake never raises this event.
        /// </summary>
        public event Action? Opened { add { } remove { } }
        public event Action? Closed;
        public event Action? UserEarnedReward;

        public string AdUnitId => adUnitId;
        public AdRequest? Request { get; private set; }
        public bool IsLoaded { get; private set; }
        public int Shows { get; private set; }
        public bool Destroyed { get; private set; }

        /// <summary>
        /// Only records the request; IsLoaded stays false until the test calls FinishLoading.
        /// </summary>
        public void Load(AdRequest request) => Request = request;

        /// <summary>
        /// Counts without checking or clearing IsLoaded, so a shown ad still reports itself as
        /// loaded.
        /// </summary>
        public void Show() => Shows++;

        public void Destroy() => Destroyed = true;

        public void FinishLoading()
        {
            // Set before the event, so a handler that asks already sees the ad as loaded.
            IsLoaded = true;
            Loaded?.Invoke();
        }

        public void Fail() => FailedToLoad?.Invoke("no fill");

        public void EarnReward() => UserEarnedReward?.Invoke();

        public void Close() => Closed?.Invoke();
    }
}
