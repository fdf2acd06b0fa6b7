/*
 * Checks MipChain's single buffer of four-byte pixels, with the full image first and each smaller
 * level straight after it down to 1 × 1. LevelCount and TotalBytes give the sizes, and Build fills
 * a buffer the caller has allocated. The averaging tests use images small enough to work out by
 * hand.
 */
using Tamberlin.Desktop.Rendering.Gpu;

namespace Tamberlin.Desktop.Tests.Rendering.Gpu;

/// <summary>The CPU mipmaps: the layout the GPU upload reads, and averages that keep every pixel.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(256, 64, 9)]
    [InlineData(1, 7, 3)]
    public void TheChainHoldsEveryLevelDownToOnePixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        int expected = 0;
        // Sides halve rounding down but stop at 1: 5 × 3, 2 × 1, 1 × 1 is 18 pixels, or 72 bytes.
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 4;
        Assert.Equal(expected, MipChain.TotalBytes(width, height));
        MipChain.Build(new byte[width * height * 4], width, height, new byte[expected]);
        // One byte short must be refused.
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[width * height * 4], width, height, new byte[expected - 1]));
    }

    [Fact]
    public void LevelsAverageTheirBlocksAndAnOddColumnIsFoldedIn()
    {
        // 3×2: the red channel 0, 30, 90 on both rows; level 1 is 1×1 and must average all six pixels.
        byte[] pixels = new byte[3 * 2 * 4];
        // The average is 120 / 3 = 40; leaving out the third column would give 15.
        byte[] reds = [0, 30, 90, 0, 30, 90];
        for (int i = 0; i < 6; i++)
        {
            pixels[i * 4] = reds[i];
            pixels[i * 4 + 3] = 255;
        }
        var chain = Build(pixels, 3, 2);
        Assert.Equal(pixels, chain[..24]);
        Assert.Equal(40, chain[24]);
        Assert.Equal(255, chain[27]);
    }

    [Fact]
    public void FourByFourHalvesInto2x2BlocksThenOne()
    {
        var pixels = new byte[4 * 4 * 4];
        // Only the green channel of the top left quarter is set, so one level 1 pixel stays 200
        // and the rest are 0.
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++) pixels[(y * 4 + x) * 4 + 1] = (byte)(x < 2 && y < 2 ? 200 : 0);
        }
        var chain = Build(pixels, 4, 4);
        int level1 = 64;
        Assert.Equal([200, 0, 0, 0], new[] { chain[level1 + 1], chain[level1 + 5], chain[level1 + 9], chain[level1 + 13] });
        // Level 2 starts after level 1's 16 bytes, and its green is 200 / 4 = 50.
        Assert.Equal(50, chain[level1 + 16 + 1]);
    }

    private static byte[] Build(byte[] pixels, int width, int height)
    {
        var chain = new byte[MipChain.TotalBytes(width, height)];
        MipChain.Build(pixels, width, height, chain);
        return chain;
    }
}
