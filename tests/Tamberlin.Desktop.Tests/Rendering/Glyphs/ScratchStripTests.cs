using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Tests.Rendering.Glyphs;

public sealed class ScratchStripTests
{
    private const int Width = 100, Height = 40;

    // A batch of texts drawn on the scratch before one copy: each must get pixels of its own inside
    // the scratch, or one text's clearing wipes another's before it is copied out.
    [Fact]
    public void The_texts_of_a_batch_get_separate_spots_inside_the_scratch_until_it_is_full()
    {
        var strip = new ScratchStrip();
        var random = new Random(3);
        var taken = new List<(int x, int y, int width, int height)>();
        while (true)
        {
            int width = random.Next(1, 45), height = random.Next(1, 15);
            if (!strip.TryTake(width, height, Width, Height, out int x, out int y)) break;
            taken.Add((x, y, width, height));
        }

        Assert.True(taken.Count > 4, $"only {taken.Count} texts fitted");
        foreach (var (x, y, width, height) in taken)
            Assert.True(x >= 0 && y >= 0 && x + width <= Width && y + height <= Height, $"{width} x {height} at {x},{y} leaves the scratch");
        for (int i = 0; i < taken.Count; i++)
        {
            for (int j = i + 1; j < taken.Count; j++)
            {
                var (a, b) = (taken[i], taken[j]);
                bool overlap = a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
        }
    }

    [Theory]
    [InlineData(Width + 1, 1)]
    [InlineData(1, Height + 1)]
    public void A_text_larger_than_the_scratch_gets_no_spot(int width, int height) =>
        Assert.False(new ScratchStrip().TryTake(width, height, Width, Height, out _, out _));

    // Once the batch is copied out, the next one starts again at the corner, where a text the full
    // strip refused now fits.
    [Fact]
    public void A_cleared_strip_starts_again_at_its_corner()
    {
        var strip = new ScratchStrip();
        Assert.True(strip.TryTake(Width, Height - 10, Width, Height, out _, out _));
        Assert.False(strip.TryTake(30, 20, Width, Height, out _, out _));

        strip.Clear();
        Assert.True(strip.TryTake(30, 20, Width, Height, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
    }
}
