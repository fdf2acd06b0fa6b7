using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Where a banner sits in a window of a given size, in pixels from the top-left corner: the one rule
/// the ad host draws by and the game keeps its room by, so the two never disagree. The smart banner
/// takes a real banner's shape, the leaderboard (728 × 90) where it fits in the width and in an eighth
/// of the height, else the phone banner (320 × 50), scaled as far as both limits allow; the medium
/// rectangle keeps its 300 × 250 and takes at most three quarters of the width and 35 % of the height,
/// about the 300 × 250 points it takes on a phone, which leaves the loading panel's icon above it clear.
/// </summary>
public static class BannerLayout
{
    public static readonly Vector2 PhoneBannerShape = new(320f, 50f);
    public static readonly Vector2 LeaderboardShape = new(728f, 90f);
    public static readonly Vector2 RectangleShape = new(300f, 250f);

    /// <summary>The share of the window's height a smart banner may take.</summary>
    public const float StripHeightShare = 1f / 8f;

    public const float RectangleWidthShare = 0.75f, RectangleHeightShare = 0.35f;

    /// <summary>The banner's size in pixels; nothing in an empty window.</summary>
    public static Vector2 Size(AdSize size, float width, float height)
    {
        if (!(width > 0f && height > 0f)) return Vector2.Zero;
        if (size == AdSize.MediumRectangle)
            return RectangleShape * MathF.Min(width * RectangleWidthShare / RectangleShape.X, height * RectangleHeightShare / RectangleShape.Y);
        float tallest = height * StripHeightShare;
        var shape = LeaderboardShape.X <= width && LeaderboardShape.Y <= tallest ? LeaderboardShape : PhoneBannerShape;
        return shape * MathF.Min(width / shape.X, tallest / shape.Y);
    }

    /// <summary>The banner's box: centred across the window, at its top edge or in its middle.</summary>
    public static Rect Place(AdSize size, AdPosition position, float width, float height)
    {
        var s = Size(size, width, height);
        float y = position == AdPosition.Top ? 0f : (height - s.Y) * 0.5f;
        return new Rect((width - s.X) * 0.5f, y, s.X, s.Y);
    }
}
