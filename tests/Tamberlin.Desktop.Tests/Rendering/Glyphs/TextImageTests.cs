using System.Numerics;
using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Tests.Rendering.Glyphs;

public sealed class TextImageTests
{
    // A glyph quad touching a pixel only partly still shades it when it covers the pixel's centre:
    // the box must reach every such pixel or the texture cuts the letter's edge off.
    [Theory]
    [InlineData(2.5f, 3.2f, 10.1f, 7.9f, 2, 3, 11, 8)]
    [InlineData(-4.5f, -0.5f, 0.5f, 1f, -5, -1, 1, 1)]
    [InlineData(1f, 1f, 4f, 4f, 1, 1, 4, 4)]
    public void The_box_round_a_quad_holds_every_pixel_it_can_cover(float minX, float minY, float maxX, float maxY, int x0, int y0, int x1, int y1) =>
        Assert.Equal(new PixelBox(x0, y0, x1, y1), PixelBox.Around(new Vector2(minX, minY), new Vector2(maxX, maxY)));

    [Fact]
    public void A_text_without_glyphs_covers_nothing() =>
        Assert.True(PixelBox.Around(new Vector2(float.MaxValue), new Vector2(float.MinValue)).IsEmpty);

    // The glyphs span x -10..90, y -5..25 from the rect's corner; the window is 200 × 100. The held
    // part is what was visible when the text was last drawn with its corner at (0, 0).
    [Theory]
    [InlineData(0, 0, false)]     // still: the held part is all there is to see
    [InlineData(-30, 0, false)]   // sliding out to the left only hides more of it
    [InlineData(0, -3, false)]
    [InlineData(-5, -5, false)]
    [InlineData(400, 0, false)]   // gone from the window: nothing to show
    [InlineData(10, 0, true)]     // its left outline comes into the window
    [InlineData(0, 10, true)]     // its top comes into the window
    [InlineData(50, 40, true)]
    public void A_moved_text_is_drawn_again_only_when_a_part_it_does_not_hold_comes_into_view(int cornerX, int cornerY, bool redraw)
    {
        var image = new TextImage { extent = new PixelBox(-10, -5, 90, 25) };
        image.rendered = image.VisiblePart(200, 100);
        Assert.Equal(new PixelBox(0, 0, 90, 25), image.rendered);

        image.cornerX = cornerX;
        image.cornerY = cornerY;
        Assert.Equal(redraw, !image.rendered.Contains(image.VisiblePart(200, 100)));
    }
}
