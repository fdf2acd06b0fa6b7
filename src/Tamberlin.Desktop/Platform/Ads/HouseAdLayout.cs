using System.Numerics;
using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// Where the house ads sit in a window of a given size (pixels, y down): banners by the engine's
/// <see cref="BannerLayout"/>, the rule the game keeps its room by, and full-window ads by
/// <see cref="HouseAdScreenLayout"/>.
/// </summary>
internal static class HouseAdLayout
{
    public static Rectangle Banner(AdSize size, AdPosition position, int width, int height)
    {
        var box = BannerLayout.Place(size, position, width, height);
        return new Rectangle(box.x, box.y, box.width, box.height);
    }

    /// <summary>A full-screen ad's backdrop: the whole window.</summary>
    public static Rectangle FullScreen(int width, int height) => new(0f, 0f, width, height);

    /// <summary>A click on the close control: the disc that is drawn, no more.</summary>
    public static bool HitsCloseControl(Vector2 mouse, int width, int height)
    {
        var layout = HouseAdScreenLayout.For(width, height);
        return Vector2.Distance(mouse, layout.CloseCentre) <= layout.CloseRadius;
    }
}
