using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// What the house network has on screen: at most one full-screen ad, with how long it has been up, and
/// the banners asked for. Touched on the frame loop only; the host advances it by the real frame time.
/// </summary>
internal sealed class HouseAdStage
{
    private readonly List<HouseBanner> banners = [];

    public HouseFullScreenAd? FullScreen { get; private set; }

    /// <summary>Real seconds the full-screen ad has been up.</summary>
    public float ShownFor { get; private set; }

    /// <summary>A full-screen ad covers the game: the player's input goes to the ad, not to the game.</summary>
    public bool CoversGame => FullScreen is not null;

    /// <summary>How far down the window the bar of a top smart banner that is up reaches; 0 when none is.</summary>
    public float TopBannerBar(int width, int height)
    {
        float bar = 0f;
        foreach (var banner in banners)
        {
            if (!banner.IsUp || banner.Size != AdSize.SmartBanner || banner.Position != AdPosition.Top) continue;
            var box = HouseAdLayout.Banner(banner.Size, banner.Position, width, height);
            bar = MathF.Max(bar, box.Y + box.Height);
        }
        return bar;
    }

    public bool CanClose => FullScreen is { } ad && ShownFor >= ad.ClosableAfter;

    /// <summary>How far a rewarded video has run, from 0 to 1; 0 for other ads.</summary>
    public float Progress => FullScreen is { WatchedAfter: var end } && float.IsFinite(end) ? Math.Clamp(ShownFor / end, 0f, 1f) : 0f;

    /// <summary>Banners that were shown and not destroyed; each draws once loaded.</summary>
    public IReadOnlyList<HouseBanner> Banners => banners;

    public void Advance(float seconds)
    {
        if (FullScreen is not { } ad) return;
        ShownFor += seconds;
        if (ShownFor >= ad.WatchedAfter) TakeDown(watched: true);
    }

    /// <summary>The player's close: honoured once the close control is there; false when it is not (yet).</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        TakeDown(watched: false);
        return true;
    }

    internal bool Present(HouseFullScreenAd ad)
    {
        if (FullScreen is not null) return false;
        FullScreen = ad;
        ShownFor = 0f;
        return true;
    }

    internal void Withdraw(HouseFullScreenAd ad)
    {
        if (FullScreen == ad) FullScreen = null;
    }

    internal void Put(HouseBanner banner)
    {
        if (!banners.Contains(banner)) banners.Add(banner);
    }

    internal void Take(HouseBanner banner) => banners.Remove(banner);

    private void TakeDown(bool watched)
    {
        var ad = FullScreen!;
        FullScreen = null;
        ad.Finish(watched);
    }
}
