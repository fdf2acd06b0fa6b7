using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// Where the house ads sit in a window of a given size (pixels, y down). Sizes are in phone points:
/// the window's width is taken as a 360-point phone, so a medium rectangle keeps its 300 × 250 shape.
/// </summary>
internal static class HouseAdLayout
{
    public const float PhoneWidthPoints = 360f;
    public const float SmartBannerPoints = 50f;
    public const float RectangleWidthPoints = 300f, RectangleHeightPoints = 250f;
    private const float CloseRadiusPoints = 18f, CloseMarginPoints = 14f;

    public static float Point(int width) => width / PhoneWidthPoints;

    public static Rectangle Banner(AdSize size, AdPosition position, int width, int height)
    {
        float pt = Point(width);
        float w = size == AdSize.SmartBanner ? width : RectangleWidthPoints * pt;
        float h = (size == AdSize.SmartBanner ? SmartBannerPoints : RectangleHeightPoints) * pt;
        float y = position == AdPosition.Top ? 0f : (height - h) * 0.5f;
        return new Rectangle((width - w) * 0.5f, y, w, h);
    }

    /// <summary>A full-screen ad's backdrop: the whole window.</summary>
    public static Rectangle FullScreen(int width, int height) => new(0f, 0f, width, height);

    /// <summary>The close control of a full-screen ad, in the top-right corner: its centre and radius.</summary>
    public static (System.Numerics.Vector2 centre, float radius) CloseControl(int width)
    {
        float pt = Point(width);
        float r = CloseRadiusPoints * pt;
        return (new System.Numerics.Vector2(width - CloseMarginPoints * pt - r, CloseMarginPoints * pt + r), r);
    }

    public static bool HitsCloseControl(System.Numerics.Vector2 mouse, int width)
    {
        var (centre, radius) = CloseControl(width);
        // A little slack round the cross, as a finger would get.
        return System.Numerics.Vector2.Distance(mouse, centre) <= radius * 1.4f;
    }
}
