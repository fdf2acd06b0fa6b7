/*
 * Tests generated textures, rasterized icons and colour parsing by reading back single pixels and
 * by provoking exceptions. Noise is judged by its statistics over the whole image, while the
 * checker, gradient and icon are judged at chosen pixels whose colour follows from the geometry.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class TextureTests
{
    [Fact]
    public void Noise_stays_within_its_colours_varies_and_wraps_without_a_seam()
    {
        var engine = EngineFixture.NewEngine();
        var dark = Color.FromHex("#C2A060");
        var light = Color.FromHex("#F4E1B0");
        var sand = ProceduralTextures.Noise(64, 64, dark, light, cells: 4, octaves: 1, seed: 7);
        // The lowest value starts at 1 and the highest at 0, so the first pixel read replaces
        // both.
        float seam = 0f, step = 0f, lo = 1f, hi = 0f;
        for (int y = 0; y < 64; y++)
        {
            seam = MathF.Max(seam, MathF.Abs(sand.GetPixel(63, y).r - sand.GetPixel(0, y).r));
            // Four cells over 64 pixels are 16 wide, so columns 31 and 32 meet at a cell border,
            // as columns 63 and 0 do across the wrap. That makes the two differences comparable.
            step = MathF.Max(step, MathF.Abs(sand.GetPixel(31, y).r - sand.GetPixel(32, y).r));
            for (int x = 0; x < 64; x++)
            {
                var c = sand.GetPixel(x, y);
                lo = MathF.Min(lo, c.r);
                hi = MathF.Max(hi, c.r);
                Assert.InRange(c.g, dark.g - 0.01f, light.g + 0.01f);
            }
        }
        Assert.True(hi - lo > 0.1f, "noise should vary");
        // Across the wrap the texture changes no faster than between neighbours inside it.
        Assert.True(seam <= step * 1.5f + 0.02f, $"seam {seam} vs step {step}");
    }

    [Fact]
    public void Checker_and_gradient_put_their_colours_where_documented()
    {
        var engine = EngineFixture.NewEngine();
        var checker = ProceduralTextures.Checker(8, 8, 4, Color.white, Color.black);
        Assert.Equal(Color.white, checker.GetPixel(0, 0));
        // With squares of 4 pixels, (4, 0) is one square across and changes colour; (4, 4) is one
        // across and one along Y, which changes it back.
        Assert.Equal(Color.black, checker.GetPixel(4, 0));
        Assert.Equal(Color.white, checker.GetPixel(4, 4));
        var sky = ProceduralTextures.VerticalGradient(1, 3, Color.blue, Color.white);
        Assert.Equal(Color.blue, sky.GetPixel(0, 0));
        Assert.Equal(Color.white, sky.GetPixel(0, 2));
        Assert.True(sky.version > 0);
    }

    [Fact]
    public void A_vector_icon_paints_in_order_with_smooth_edges()
    {
        var engine = EngineFixture.NewEngine();
        var gold = Color.FromBytes(255, 200, 0);
        var shape = new VectorShape()
            .Circle(gold, new Vector2(0.5f, 0.5f), 0.4f)
            .Rectangle(Color.red, new Vector2(0.4f, 0.4f), new Vector2(0.6f, 0.6f));
        var icon = Sprite.FromShape(shape, 40, 40, "coin icon");
        var t = icon.texture;
        // Red lies over gold here because the rectangle was added after the circle. Pixel (20, 6)
        // is outside the rectangle but about 13.5 pixels from the centre, within the circle's
        // radius of 16.
        Assert.Equal(Color.red, t.GetPixel(20, 20));
        Assert.Equal(gold, t.GetPixel(20, 6));
        Assert.Equal(0f, t.GetPixel(1, 1).a);
        // On the rim the circle covers part of the pixel.
        var rim = t.GetPixel(31, 31);
        // This pixel's centre is about 16.3 pixels from the circle's centre, against a radius of
        // 16, so the edge runs through it and alpha is neither 0 nor 1.
        Assert.InRange(rim.a, 0.05f, 0.95f);
        Assert.Equal(new Vector2(0.5f, 0.5f), icon.pivot);
    }

    [Fact]
    public void Bad_sizes_rects_and_colours_are_refused_with_the_asset_named()
    {
        var engine = EngineFixture.NewEngine();
        Assert.Contains("fence", Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4, "fence")).Message);
        var t = new Texture2D(4, 4, "path");
        // Valid columns are 0 to 3, so 4 is the first one refused.
        Assert.Contains("path", Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixel(4, 0, Color.red)).Message);
        // Starting at 2 with a size of 4, the rectangle would reach 6 in a texture 4 pixels wide.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(t, new PixelRect(2, 2, 4, 4), Vector2.Zero, "slot"));
        Assert.Throws<FormatException>(() => Color.FromHex("#12345"));
        // Eight digits are accepted, with the last pair as alpha; the five above fit no accepted
        // form.
        Assert.Equal(Color.FromBytes(0x12, 0x34, 0x56, 0x78), Color.FromHex("#12345678"));
    }
}
