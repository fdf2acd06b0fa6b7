namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>When the house network's work runs: later, and off the frame loop, as a real ad network's callbacks do.</summary>
internal interface IAdScheduler
{
    /// <summary>The scheduler's clock: time since it began.</summary>
    TimeSpan Now { get; }

    void After(TimeSpan delay, Action work);
}
