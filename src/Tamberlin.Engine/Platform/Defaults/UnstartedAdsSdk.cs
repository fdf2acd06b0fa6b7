namespace Tamberlin.Engine;

/// <summary>
/// Without a host there is no ad network: initialisation never completes, so the game never asks for
/// an ad. Ads created anyway never load.
/// </summary>
internal sealed class UnstartedAdsSdk : IAdsSdk
{
    public void Initialize(Action onComplete)
    {
    }

    public IFullScreenAd CreateInterstitial(string adUnitId) => new NoAd();

    public IRewardedAd CreateRewardedAd(string adUnitId) => new NoAd();

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new NoAd();

    private sealed class NoAd : IRewardedAd, IBannerView
    {
        public event Action? Loaded { add { } remove { } }

        public event Action<string>? FailedToLoad { add { } remove { } }

        public event Action? Opened { add { } remove { } }

        public event Action? Closed { add { } remove { } }

        public event Action? UserEarnedReward { add { } remove { } }

        public bool IsLoaded => false;

        public void Load(AdRequest request)
        {
        }

        public void Show()
        {
        }

        public void Destroy()
        {
        }
    }
}
