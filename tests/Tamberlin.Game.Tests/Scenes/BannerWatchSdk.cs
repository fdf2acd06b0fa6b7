/*
 * Gives tests an ads SDK whose banners can be inspected after the game has asked for them.
 * Initialize calls back before it returns, so the caller's follow-up runs inside that call.
 * CreateBanner hands out a new Banner and keeps it in Banners in order of creation, while
 * full-screen requests get an EmptyAd that never reports itself loaded.
 */
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Scenes;

/// <summary>An ads SDK that starts at once and never fills a full-screen ad; it keeps every banner it made.</summary>
internal sealed class BannerWatchSdk : IAdsSdk
{
    public List<Banner> Banners { get; } = [];

    public void Initialize(Action onComplete) => onComplete();

    public IFullScreenAd CreateInterstitial(string adUnitId) => new EmptyAd();

    public IRewardedAd CreateRewardedAd(string adUnitId) => new EmptyAd();

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new Banner();
        Banners.Add(banner);
        return banner;
    }

    internal sealed class Banner : IBannerView
    {
        public bool Shown { get; private set; }

        public bool Destroyed { get; private set; }

        /// <summary>
        /// The empty accessors drop the handler, so code waiting for Loaded or FailedToLoad hears
        /// nothing.
        /// </summary>
        public event Action? Loaded { add { } remove { } }

        public event Action<string>? FailedToLoad { add { } remove { } }

        public void Load(AdRequest request)
        {
        }

        /// <summary>
        /// Showing a destroyed banner leaves Shown false, so a late Show cannot bring it back.
        /// </summary>
        public void Show() => Shown = !Destroyed;

        public void Destroy()
        {
            Destroyed = true;
            Shown = false;
        }
    }

    private sealed class EmptyAd : IRewardedAd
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
