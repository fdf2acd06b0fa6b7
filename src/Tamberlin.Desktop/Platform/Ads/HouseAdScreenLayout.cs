using System.Numerics;
using Raylib_cs;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// Where the parts of a full-window house ad sit in a window of one size (pixels, y down). The ad is
/// laid out in points on a phone's screen, 360 × 640 upright or 640 × 360 on its side, whichever
/// suits the window, scaled to fit it and centred: upright the picture is above the texts, on its side
/// beside them. The "AD" mark and the close control keep to the window's corners. A text's box is
/// the top of its line, the width it may take and, as its height, its size.
/// </summary>
internal readonly record struct HouseAdScreenLayout(
    float Point,
    Rectangle Card,
    Rectangle Heading,
    Rectangle Picture,
    Rectangle Title,
    Rectangle Tagline,
    Rectangle Button,
    Rectangle RewardLabel,
    Rectangle Track,
    Rectangle AdMark,
    Vector2 CloseCentre,
    float CloseRadius)
{
    public const float CloseRadiusPoints = 18f;

    private const float CornerMarginPoints = 14f, AdMarkPoints = 14f;

    public static HouseAdScreenLayout For(int width, int height)
    {
        bool wide = width >= height;
        var frame = wide ? new Vector2(640f, 360f) : new Vector2(360f, 640f);
        float pt = MathF.Max(0f, MathF.Min(width / frame.X, height / frame.Y));
        var origin = (new Vector2(width, height) - frame * pt) * 0.5f;
        float margin = CornerMarginPoints * pt, radius = CloseRadiusPoints * pt;
        var mark = HouseAdPaint.AdMarkBox(new Vector2(margin, margin), AdMarkPoints * pt);
        var close = new Vector2(width - margin - radius, margin + radius);
        return wide
            ? new HouseAdScreenLayout(pt,
                Card: At(40f, 58f, 560f, 236f),
                Heading: At(56f, 72f, 528f, 13f),
                Picture: At(64f, 100f, 176f, 176f),
                Title: At(256f, 116f, 328f, 34f),
                Tagline: At(256f, 160f, 328f, 15f),
                Button: At(330f, 204f, 180f, 44f),
                RewardLabel: At(64f, 304f, 512f, 15f),
                Track: At(64f, 326f, 512f, 14f),
                mark, close, radius)
            : new HouseAdScreenLayout(pt,
                Card: At(29f, 102f, 302f, 422f),
                Heading: At(41f, 118f, 278f, 13f),
                Picture: At(97f, 171f, 166f, 166f),
                Title: At(41f, 373f, 278f, 34f),
                Tagline: At(41f, 415f, 278f, 15f),
                Button: At(90f, 461f, 180f, 44f),
                RewardLabel: At(36f, 541f, 288f, 15f),
                Track: At(36f, 563f, 288f, 14f),
                mark, close, radius);

        Rectangle At(float x, float y, float w, float h) => new(origin.X + x * pt, origin.Y + y * pt, w * pt, h * pt);
    }
}
