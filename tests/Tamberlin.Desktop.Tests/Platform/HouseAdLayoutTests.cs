/*
 * Checks the geometry of the house ads as plain arithmetic on window sizes, without opening a
 * window. HouseAdLayout.Banner places the strip and the rectangle, HouseAdScreenLayout.For
 * computes the parts of a full-window ad, and HitsCloseControl decides whether a point lies on the
 * close control. Most checks are relations such as shape, containment and separation, run over
 * upright, wide and square windows; a single test pins the pixel positions at 540 × 960.
 */
using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Platform;

public sealed class HouseAdLayoutTests
{
    /// <summary>
    /// Tolerance in pixels for float rounding where a box may end exactly on a limit.
    /// </summary>
    private const float Slack = 0.01f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(540, 1200)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 900)]
    [InlineData(360, 640)]
    public void Banners_keep_their_phone_shapes_in_any_window(int w, int h)
    {
        var rect = HouseAdLayout.Banner(AdSize.MediumRectangle, AdPosition.Center, w, h);
        Assert.Equal(300f / 250f, rect.Width / rect.Height, 3);
        Assert.Equal(w * 0.5f, rect.X + rect.Width * 0.5f, 2);
        Assert.Equal(h * 0.5f, rect.Y + rect.Height * 0.5f, 2);
        // At 540 × 960 the limits are 405 wide and 336 high. The full width would need a height of
        // 337.5, so the height decides and the rectangle becomes 403.2 × 336.
        Assert.True(rect.Width <= w * 0.75f + Slack && rect.Height <= h * 0.35f + Slack, $"rectangle {rect.Width} × {rect.Height}");
        // As large as it may be: one of the two limits is reached.
        Assert.Equal(1f, MathF.Max(rect.Width / (w * 0.75f), rect.Height / (h * 0.35f)), 3);

        var strip = HouseAdLayout.Banner(AdSize.SmartBanner, AdPosition.Top, w, h);
        float aspect = strip.Width / strip.Height;
        // Either strip shape will do here, 6.4 or about 8.09 to 1; which window gets which is
        // tested separately.
        Assert.True(MathF.Abs(aspect - 320f / 50f) < 0.01f || MathF.Abs(aspect - 728f / 90f) < 0.01f, $"strip {strip.Width} × {strip.Height}");
        Assert.Equal(0f, strip.Y);
        Assert.Equal(w * 0.5f, strip.X + strip.Width * 0.5f, 2);
        Assert.True(strip.Width <= w + Slack && strip.Height <= h / 8f + Slack, $"strip {strip.Width} × {strip.Height}");
        Assert.True(strip.Y + strip.Height < rect.Y, "the strip reaches the rectangle");
    }

    [Theory]
    [InlineData(540, 960, 320)]
    [InlineData(720, 1280, 320)]
    [InlineData(1280, 720, 728)]
    [InlineData(1920, 1080, 728)]
    [InlineData(1024, 768, 728)]
    [InlineData(700, 1400, 320)]
    public void The_strip_is_a_leaderboard_where_one_fits_else_a_phone_banner(int w, int h, float shapeWidth)
    {
        var strip = HouseAdLayout.Banner(AdSize.SmartBanner, AdPosition.Top, w, h);
        // The expected shape follows from whether a 728 × 90 strip fits at full size. At 1280 ×
        // 720 an eighth of the height is exactly 90, so it does; windows 720 or 700 wide are too
        // narrow.
        float shapeHeight = shapeWidth == 728f ? 90f : 50f;
        Assert.Equal(shapeWidth / shapeHeight, strip.Width / strip.Height, 3);
        // Scaled until it meets the window's width or an eighth of its height.
        Assert.Equal(1f, MathF.Max(strip.Width / w, strip.Height / (h / 8f)), 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(540, 1200)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 900)]
    [InlineData(1000, 1000)]
    [InlineData(3840, 1080)]
    public void The_parts_of_a_full_window_ad_stay_apart_and_inside_the_window(int w, int h)
    {
        var layout = HouseAdScreenLayout.For(w, h);
        // The button counts with the lip below it, a PillLip share of its height, so nothing may
        // sit in that strip either.
        var button = Grown(layout.Button, 0f, layout.Button.Height * HouseAdPaint.PillLip);
        // The disc is checked as its bounding square, which is stricter than the circle at the
        // corners.
        var close = new Rectangle(layout.CloseCentre.X - layout.CloseRadius, layout.CloseCentre.Y - layout.CloseRadius,
            layout.CloseRadius * 2f, layout.CloseRadius * 2f);
        var onCard = new (string, Rectangle)[]
            { ("heading", layout.Heading), ("picture", layout.Picture), ("title", layout.Title), ("tagline", layout.Tagline), ("button", button) };
        var parts = onCard.Concat([("card", layout.Card), ("reward label", layout.RewardLabel), ("track", layout.Track), ("AD mark", layout.AdMark), ("close", close)])
            .ToArray();

        foreach (var (name, box) in parts)
            Assert.True(box.X >= 0f && box.Y >= 0f && box.X + box.Width <= w + Slack && box.Y + box.Height <= h + Slack, $"{name} leaves the window");
        foreach (var (name, box) in onCard)
            Assert.True(Inside(box, layout.Card), $"{name} leaves the card");
        // Visits each pair once. Ten parts give 45 pairs, and the 5 that join the card to
        // something lying on it are exempt, which leaves 40 that must not overlap.
        for (int i = 0; i < parts.Length; i++)
        for (int j = i + 1; j < parts.Length; j++)
        {
            bool cardHolds = parts[i].Item1 == "card" && onCard.Any(p => p.Item1 == parts[j].Item1)
                || parts[j].Item1 == "card" && onCard.Any(p => p.Item1 == parts[i].Item1);
            if (!cardHolds) Assert.False(Overlap(parts[i].Item2, parts[j].Item2), $"{parts[i].Item1} overlaps {parts[j].Item1}");
        }
    }

    /// <summary>
    /// The shorter side of each window here is 720 or more, whichever way round it stands.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1024, 768)]
    [InlineData(720, 720)]
    [InlineData(2560, 1080)]
    public void Every_text_of_a_full_window_ad_is_at_least_12_pixels_high_in_a_window_720_high(int w, int h)
    {
        var layout = HouseAdScreenLayout.For(w, h);
        foreach (var text in new[] { layout.Heading, layout.Title, layout.Tagline, layout.RewardLabel })
            Assert.True(text.Height >= 12f, $"a text {text.Height} px high");
    }

    [Fact]
    public void An_upright_window_of_a_phones_shape_keeps_the_phone_layout()
    {
        const int w = 540, h = 960;
        var layout = HouseAdScreenLayout.For(w, h);
        // In numbers, the card starts at 43.2, 153.6 and measures 453.6 × 633.6.
        AssertNear(new Rectangle(w * 0.08f, h * 0.16f, w * 0.84f, h * 0.66f), layout.Card);
        // The last argument 2f is a tolerance of two pixels; the integer 2 in other calls means
        // two decimal places.
        Assert.Equal(layout.Card.Y + layout.Card.Height * 0.36f, layout.Picture.Y + layout.Picture.Height * 0.5f, 2f);
        Assert.Equal(layout.Card.Y + layout.Card.Height * 0.64f, layout.Title.Y, 2f);
        Assert.Equal(34f * 1.5f, layout.Title.Height, 2);
        // The button's top is 96 above the card's bottom edge and it is 66 high, so 30 pixels stay
        // free below it.
        AssertNear(new Rectangle(w * 0.5f - 135f, layout.Card.Y + layout.Card.Height - 96f, 270f, 66f), layout.Button);
        AssertNear(new Rectangle(w * 0.1f, h * 0.88f, w * 0.8f, 21f), layout.Track);
        // The centre is 48 from the top and right edges and the radius is 27, so 21 pixels remain
        // between disc and edge.
        Assert.Equal(new Vector2(w - 48f, 48f), layout.CloseCentre);
        Assert.Equal(27f, layout.CloseRadius);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_close_control_sits_in_the_top_right_corner_and_takes_clicks_on_its_disc_only(int w, int h)
    {
        var layout = HouseAdScreenLayout.For(w, h);
        var (centre, radius) = (layout.CloseCentre, layout.CloseRadius);
        Assert.True(centre.X > w * 0.85f && centre.Y < h * 0.15f, $"close control at {centre}");
        // The control is equally far from the right edge and from the top.
        Assert.Equal(w - centre.X, centre.Y, 2);
        Assert.Equal(HouseAdScreenLayout.CloseRadiusPoints * layout.Point, radius, 3);

        // The diagonal tells a disc from a square: at 1.05 radii the point is only about 0.74
        // radii away on each axis, so a test against the bounding square would wrongly accept it.
        foreach (var direction in new[] { Vector2.UnitX, -Vector2.UnitY, Vector2.Normalize(new Vector2(-1f, 1f)) })
        {
            Assert.True(HouseAdLayout.HitsCloseControl(centre + direction * radius * 0.98f, w, h));
            Assert.False(HouseAdLayout.HitsCloseControl(centre + direction * radius * 1.05f, w, h));
        }
    }

    [Fact]
    public void The_close_control_grows_with_the_window()
    {
        // The sizes have shorter sides of 1080, 720 and 540. The last window is taller than the
        // second yet must get the smaller control, so height alone cannot set the radius.
        float Radius(int w, int h) => HouseAdScreenLayout.For(w, h).CloseRadius;
        Assert.True(Radius(1920, 1080) > Radius(1280, 720));
        Assert.True(Radius(1280, 720) > Radius(540, 960));
    }

    /// <summary>
    /// Grows to the right and downward only; the top left corner stays.
    /// </summary>
    private static Rectangle Grown(Rectangle r, float x, float y) => new(r.X, r.Y, r.Width + x, r.Height + y);

    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width + Slack
        && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    // Within 2 pixels, the rounding of the phone layout's points.
    private static void AssertNear(Rectangle expected, Rectangle actual)
    {
        // Each value is compared on its own, so position and size may both be off by up to 2.
        foreach (var (e, a) in new[] { (expected.X, actual.X), (expected.Y, actual.Y), (expected.Width, actual.Width), (expected.Height, actual.Height) })
            Assert.True(MathF.Abs(e - a) <= 2f, $"expected {expected.X}, {expected.Y}, {expected.Width}, {expected.Height}; got {actual.X}, {actual.Y}, {actual.Width}, {actual.Height}");
    }
}
