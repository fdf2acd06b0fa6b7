namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// The publisher's cap on how often an interstitial comes: for the minimum gap after one was shown, a
/// request for another gets no fill. A gap of zero caps nothing. Shows and loads both come from the frame
/// loop, so it needs no lock.
/// </summary>
internal sealed class InterstitialFrequencyCap(TimeSpan minimumGap)
{
    private TimeSpan? lastShown;

    public void Shown(TimeSpan now) => lastShown = now;

    public bool Holds(TimeSpan now) => lastShown is { } shown && now - shown < minimumGap;
}
