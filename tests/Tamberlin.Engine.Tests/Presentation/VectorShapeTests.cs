/*
 * Rasterizes vector shapes to a square texture and checks coverage through alpha: 1 inside, 0
 * outside. Shapes are given in fractions of the image, and Alpha turns the same fractions into
 * pixels, so a test point can be compared directly with the shape's numbers. Points are picked
 * just inside or outside an edge, and V grows downwards.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class VectorShapeTests
{
    /// <summary>
    /// Used both to rasterize and to look up pixels; the two must agree or Alpha would read the
    /// wrong place.
    /// </summary>
    private const int Size = 100;

    [Fact]
    public void A_full_arc_is_a_ring_with_an_empty_hole_and_a_partial_arc_covers_only_its_angles()
    {
        var engine = EngineFixture.NewEngine();
        var ring = new VectorShape().Arc(Color.white, new Vector2(0.5f), new Vector2(0.4f), 0.1f).Rasterize(Size, Size);
        // Measured from the centre, the points lie at 0 and 0.22 (in the hole), 0.35 (in the band,
        // which runs 0.1 inwards from the 0.4 radius) and 0.45 (beyond it).
        Assert.Equal(0f, Alpha(ring, 0.5f, 0.5f));
        Assert.Equal(0f, Alpha(ring, 0.5f, 0.72f));
        Assert.Equal(1f, Alpha(ring, 0.5f, 0.85f));
        Assert.Equal(1f, Alpha(ring, 0.15f, 0.5f));
        Assert.Equal(0f, Alpha(ring, 0.5f, 0.95f));

        // 0 to 180 degrees runs from the right through the bottom: the lower half of an ellipse.
        var lower = new VectorShape().Arc(Color.white, new Vector2(0.5f), new Vector2(0.4f, 0.2f), 0.05f, 0f, 180f).Rasterize(Size, Size);
        Assert.Equal(1f, Alpha(lower, 0.5f, 0.68f));
        // The mirror image of the filled point, in the upper half the arc leaves out. The next two
        // are the hollow centre and a point beyond the vertical radius of 0.2.
        Assert.Equal(0f, Alpha(lower, 0.5f, 0.32f));
        Assert.Equal(0f, Alpha(lower, 0.5f, 0.5f));
        Assert.Equal(0f, Alpha(lower, 0.5f, 0.75f));
    }

    [Fact]
    public void A_line_has_its_width_across_and_round_ends()
    {
        var engine = EngineFixture.NewEngine();
        var line = new VectorShape().Line(Color.white, new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), 0.2f).Rasterize(Size, Size);
        // Half the width is 0.1, so the stroke spans V 0.4 to 0.6.
        Assert.Equal(1f, Alpha(line, 0.5f, 0.58f));
        Assert.Equal(0f, Alpha(line, 0.5f, 0.62f));
        // The cap reaches half the width past the end on the axis, but leaves the square corner empty.
        Assert.Equal(1f, Alpha(line, 0.87f, 0.5f));
        // About 0.08 across and 0.09 down from the line's end, this is 0.12 away and outside the
        // cap's radius of 0.1.
        Assert.Equal(0f, Alpha(line, 0.88f, 0.59f));
        Assert.Equal(1f, Alpha(line, 0.13f, 0.5f));

        var diagonal = new VectorShape().Line(Color.white, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f), 0.1f).Rasterize(Size, Size);
        Assert.Equal(1f, Alpha(diagonal, 0.5f, 0.5f));
        // About 0.14 from the diagonal, well past its half width of 0.05, though inside the box
        // around its two ends.
        Assert.Equal(0f, Alpha(diagonal, 0.6f, 0.4f));
    }

    [Fact]
    public void A_rounded_rectangle_cuts_its_corners_and_a_radius_too_big_makes_a_pill()
    {
        var engine = EngineFixture.NewEngine();
        var card = new VectorShape().RoundedRectangle(Color.white, new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f), 0.2f).Rasterize(Size, Size);
        // The corner's circle is centred at (0.3, 0.4). This point is about 0.25 from it, beyond
        // the radius of 0.2, so it is cut away although it lies inside the rectangle.
        Assert.Equal(0f, Alpha(card, 0.12f, 0.22f));
        Assert.Equal(1f, Alpha(card, 0.12f, 0.5f));
        Assert.Equal(1f, Alpha(card, 0.5f, 0.22f));
        Assert.Equal(1f, Alpha(card, 0.3f, 0.4f));

        // A radius of 5 cannot fit in a height of 0.2, so it is limited to 0.1 and the short sides
        // become half circles.
        var pill = new VectorShape().RoundedRectangle(Color.white, new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.6f), 5f).Rasterize(Size, Size);
        Assert.Equal(1f, Alpha(pill, 0.12f, 0.5f));
        Assert.Equal(0f, Alpha(pill, 0.12f, 0.42f));
        Assert.Equal(1f, Alpha(pill, 0.5f, 0.42f));
    }

    [Fact]
    public void An_ellipse_has_its_own_radius_on_each_axis_and_strokes_need_a_width()
    {
        var engine = EngineFixture.NewEngine();
        var ellipse = new VectorShape().Ellipse(Color.white, new Vector2(0.5f), new Vector2(0.4f, 0.2f)).Rasterize(Size, Size);
        Assert.Equal(1f, Alpha(ellipse, 0.85f, 0.5f));
        Assert.Equal(0f, Alpha(ellipse, 0.5f, 0.75f));

        // Zero and negative stroke sizes are refused when the shape is built, before any
        // rasterizing, and the message names the argument.
        Assert.Contains("thickness", Assert.Throws<ArgumentOutOfRangeException>(() => new VectorShape().Arc(Color.white, Vector2.Zero, Vector2.One, 0f)).Message);
        Assert.Contains("width", Assert.Throws<ArgumentOutOfRangeException>(() => new VectorShape().Line(Color.white, Vector2.Zero, Vector2.One, -1f)).Message);
    }

    /// <summary>
    /// The cast truncates, so 0.85 reads pixel 85. Arguments must stay below 1, which would give
    /// index 100, one past the last pixel.
    /// </summary>
    private static float Alpha(Texture2D texture, float u, float v) => texture.GetPixel((int)(u * Size), (int)(v * Size)).a;
}
