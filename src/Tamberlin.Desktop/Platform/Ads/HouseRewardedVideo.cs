using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>A five-second "video" that earns its reward when it has run to its end; closing it early earns nothing.</summary>
internal sealed class HouseRewardedVideo(HouseAdNetwork network, string adUnitId, HousePromotion promotion)
    : HouseFullScreenAd(network, adUnitId, promotion), IRewardedAd
{
    public const float LengthSeconds = 5f;

    public event Action? UserEarnedReward;

    public override float ClosableAfter => 0f;

    public override float WatchedAfter => LengthSeconds;

    // The player asks for a video to earn something; no cap stands in the way.
    protected override bool FrequencyCapped => false;

    protected override void RaiseWatched()
    {
        UserEarnedReward?.Invoke();
        RaiseClosed();
    }
}
