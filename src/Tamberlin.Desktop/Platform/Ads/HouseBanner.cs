using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// A house banner, placed when it is made: a banner-shaped strip at the top (smart banner) or a
/// 300 × 250 card (medium rectangle), sized to the window by <see cref="BannerLayout"/>. It is drawn
/// once it is both loaded and shown, until it is destroyed.
/// </summary>
internal sealed class HouseBanner(HouseAdNetwork network, string adUnitId, AdSize size, AdPosition position, HousePromotion promotion)
    : IBannerView
{
    private volatile bool loaded, shown, destroyed;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public AdSize Size => size;

    public AdPosition Position => position;

    public HousePromotion Promotion => promotion;

    public bool IsUp => loaded && shown && !destroyed;

    public bool IsDestroyed => destroyed;

    public void Load(AdRequest request)
    {
        if (destroyed)
        {
            Log.Notice($"House banner unit \"{adUnitId}\": a destroyed banner does not load.");
            return;
        }
        loaded = false;
        network.Load(adUnitId, request, capped: false, OnLoaded, OnFailed);
    }

    public void Show()
    {
        if (destroyed) return;
        shown = true;
        network.Stage.Put(this);
    }

    public void Destroy()
    {
        destroyed = true;
        network.Stage.Take(this);
    }

    private void OnLoaded()
    {
        if (destroyed) return;
        loaded = true;
        Loaded?.Invoke();
    }

    private void OnFailed(string why)
    {
        if (!destroyed) FailedToLoad?.Invoke(why);
    }
}
