using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// A full-screen house ad: loaded once, shown once over the whole window, closed by the player, then
/// destroyed. Its state changes on the frame loop (show, close, destroy) and on the network's thread
/// (load done), so each change is one atomic step from the state it expects.
/// </summary>
internal abstract class HouseFullScreenAd(HouseAdNetwork network, string adUnitId, HousePromotion promotion) : IFullScreenAd
{
    private const int Created = 0, Loading = 1, Ready = 2, Failed = 3, Showing = 4, Done = 5, Destroyed = 6;

    private int state = Created;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opened;

    public event Action? Closed;

    public string AdUnitId => adUnitId;

    public HousePromotion Promotion => promotion;

    /// <summary>Seconds on screen before the player may close it.</summary>
    public abstract float ClosableAfter { get; }

    /// <summary>Seconds on screen after which it has been watched to its end; never for an ad without an end.</summary>
    public abstract float WatchedAfter { get; }

    /// <summary>Whether the publisher's frequency cap applies to it.</summary>
    protected abstract bool FrequencyCapped { get; }

    public bool IsLoaded => Volatile.Read(ref state) == Ready;

    public bool IsShowing => Volatile.Read(ref state) == Showing;

    public void Load(AdRequest request)
    {
        if (!Move(Created, Loading))
        {
            Log.Notice($"House ad unit \"{adUnitId}\": an ad loads once; make a new one to load again.");
            return;
        }
        network.Load(adUnitId, request, FrequencyCapped, () => { if (Move(Loading, Ready)) Loaded?.Invoke(); },
            why => { if (Move(Loading, Failed)) FailedToLoad?.Invoke(why); });
    }

    public void Show()
    {
        if (!Move(Ready, Showing))
        {
            Log.Notice($"House ad unit \"{adUnitId}\": only a loaded ad that was not shown yet can be shown.");
            return;
        }
        if (!network.Stage.Present(this))
        {
            Move(Showing, Ready);
            Log.Notice($"House ad unit \"{adUnitId}\": another full-screen ad is up; this one stays loaded.");
            return;
        }
        if (FrequencyCapped) network.Shown();
        network.Raise(() => Opened?.Invoke());
    }

    public void Destroy()
    {
        bool wasShowing = IsShowing;
        Interlocked.Exchange(ref state, Destroyed);
        if (wasShowing) network.Stage.Withdraw(this);
    }

    /// <summary>The stage took it off the screen: watched to its end, or closed by the player before.</summary>
    internal void Finish(bool watched)
    {
        if (!Move(Showing, Done)) return;
        network.Raise(watched ? RaiseWatched : RaiseClosed);
    }

    /// <summary>The events of an ad watched to its end; a rewarded video earns its reward first.</summary>
    protected virtual void RaiseWatched() => RaiseClosed();

    protected void RaiseClosed() => Closed?.Invoke();

    private bool Move(int from, int to) => Interlocked.CompareExchange(ref state, to, from) == from;
}
