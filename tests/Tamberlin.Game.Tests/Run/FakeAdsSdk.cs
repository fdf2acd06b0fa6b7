/*
 * Lets tests play the part of the ad network without waiting or callbacks from outside. One nested
 * ad class serves as interstitial, rewarded ad and banner; each Create method hands it a closure
 * that raises the matching counter when Show is called.
 */
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Run;

/// <summary>An ads SDK that starts at once and always has an ad loaded; it records what was shown.</summary>
internal sealed class FakeAdsSdk : IAdsSdk
{
    public int InterstitialsShown { get; private set; }

    public int BannersShown { get; private set; }

    public int RewardedShown { get; private set; }

    public FakeAd? LastRewarded { get; private set; }

    public void Initialize(Action onComplete) => onComplete();

    public IFullScreenAd CreateInterstitial(string adUnitId) => new FakeAd(() => InterstitialsShown++);

    /// <summary>
    /// Replaced by each new rewarded ad, so a test that needs the one about to be shown must keep
    /// its own reference.
    /// </summary>
    public IRewardedAd CreateRewardedAd(string adUnitId) => LastRewarded = new FakeAd(() => RewardedShown++);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new FakeAd(() => BannersShown++);

    internal sealed class FakeAd(Action shown) : IRewardedAd, IBannerView
    {
        /// <summary>
        /// Empty accessors drop the subscriber: this event and the three after it never fire.
        /// </summary>
        public event Action? Loaded { add { } remove { } }

        public event Action<string>? FailedToLoad { add { } remove { } }

        public event Action? Opened { add { } remove { } }

        public event Action? Closed { add { } remove { } }

        public event Action? UserEarnedReward;

        public bool IsLoaded => true;

        public void Load(AdRequest request)
        {
        }

        public void Show() => shown();

        public void Destroy()
        {
        }

        /// <summary>
        /// Showing an ad does not earn its reward; the test chooses the moment by calling this.
        /// </summary>
        public void EarnReward() => UserEarnedReward?.Invoke();
    }
}
