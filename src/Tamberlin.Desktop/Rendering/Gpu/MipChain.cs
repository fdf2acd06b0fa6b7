namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// The smaller copies of an RGBA8 image that trilinear filtering reads, made on the CPU: the software
/// rasteriser builds them on the GPU side far more slowly, and the game's textures are uploaded once.
/// Each level halves the one before (sizes rounded down, at least one pixel) by averaging 2×2 blocks;
/// an odd last row or column is folded into its neighbour so no pixel is dropped.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of every level together, as they follow each other in <see cref="Build"/>'s output.</summary>
    public static int TotalBytes(int width, int height)
    {
        int total = 0, levels = LevelCount(width, height);
        for (int level = 0, w = width, h = height; level < levels; level++)
        {
            total += w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return total;
    }

    /// <summary>
    /// Writes the image followed by each smaller level, down to 1×1, into the start of
    /// <paramref name="chain"/>, which must hold <see cref="TotalBytes"/>; a caller can keep one buffer
    /// for every upload.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException($"{width}×{height} RGBA needs {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        if (chain.Length < TotalBytes(width, height)) throw new ArgumentException($"the chain of {width}×{height} needs {TotalBytes(width, height)} bytes, not {chain.Length}", nameof(chain));
        pixels.CopyTo(chain);
        int source = 0, w = width, h = height;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            int target = source + w * h * 4;
            Halve(chain, source, w, h, target, nw, nh);
            source = target;
            w = nw;
            h = nh;
        }
    }

    private static void Halve(Span<byte> data, int source, int w, int h, int target, int nw, int nh)
    {
        Span<int> sum = stackalloc int[4];
        for (int y = 0; y < nh; y++)
        {
            // The last target row also takes an odd source row that would otherwise be left out.
            int y0 = h == 1 ? 0 : y * 2, y1 = h == 1 ? 1 : (y == nh - 1 ? h : y * 2 + 2);
            for (int x = 0; x < nw; x++)
            {
                int x0 = w == 1 ? 0 : x * 2, x1 = w == 1 ? 1 : (x == nw - 1 ? w : x * 2 + 2);
                sum.Clear();
                for (int sy = y0; sy < y1; sy++)
                {
                    int row = source + sy * w * 4;
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int i = row + sx * 4;
                        sum[0] += data[i];
                        sum[1] += data[i + 1];
                        sum[2] += data[i + 2];
                        sum[3] += data[i + 3];
                    }
                }
                int count = (y1 - y0) * (x1 - x0), half = count / 2;
                int o = target + (y * nw + x) * 4;
                data[o] = (byte)((sum[0] + half) / count);
                data[o + 1] = (byte)((sum[1] + half) / count);
                data[o + 2] = (byte)((sum[2] + half) / count);
                data[o + 3] = (byte)((sum[3] + half) / count);
            }
        }
    }
}
