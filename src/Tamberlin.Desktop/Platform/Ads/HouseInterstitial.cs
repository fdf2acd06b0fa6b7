namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>A full-window card for one of the publisher's games; the close control comes after two seconds.</summary>
internal sealed class HouseInterstitial(HouseAdNetwork network, string adUnitId, HousePromotion promotion)
    : HouseFullScreenAd(network, adUnitId, promotion)
{
    public const float CloseDelaySeconds = 2f;

    public override float ClosableAfter => CloseDelaySeconds;

    public override float WatchedAfter => float.PositiveInfinity;

    protected override bool FrequencyCapped => true;
}
