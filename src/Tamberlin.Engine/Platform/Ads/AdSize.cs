namespace Tamberlin.Engine;

public enum AdSize
{
    /// <summary>A strip at the screen's top edge, its banner shape chosen by the SDK for the screen (<see cref="BannerLayout"/>).</summary>
    SmartBanner,

    /// <summary>300 × 250.</summary>
    MediumRectangle,
}
