namespace Tamberlin.Engine;

/// <summary>One interstitial (or the base of a rewarded ad) of <see cref="IAdsSdk"/>: loaded once, shown once, then destroyed.</summary>
public interface IFullScreenAd
{
    event Action? Loaded;

    /// <summary>The load did not bring an ad; the text says why.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opened;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();

    void Destroy();
}
