namespace Tamberlin.Engine;

public enum AdSize
{
    /// <summary>As wide as the screen, its height chosen by the SDK.</summary>
    SmartBanner,

    /// <summary>300 × 250.</summary>
    MediumRectangle,
}
