namespace Tamberlin.Engine;

/// <summary>
/// The advertising SDK. Its callbacks and the events of the ads it creates may arrive on any thread;
/// handlers only set flags or post to <see cref="MainThreadDispatcher"/>.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs once when it has finished, whatever the outcome, or never.</summary>
    void Initialize(Action onComplete);

    IFullScreenAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
}
