namespace Tamberlin.Engine;

/// <summary>Textures made by code: plain, checkered, gradients and tiling noise for sand, snow and stone.</summary>
public static class ProceduralTextures
{
    public static Texture2D Solid(int width, int height, Color color, string name = "Solid")
    {
        var t = new Texture2D(width, height, name);
        t.Fill(color);
        t.Apply();
        return t;
    }

    public static Texture2D Checker(int width, int height, int cell, Color a, Color b, string name = "Checker")
    {
        cell = Math.Max(1, cell);
        var t = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) t.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? a : b);
        }
        t.Apply();
        return t;
    }

    /// <summary>From <paramref name="top"/> on the first row to <paramref name="bottom"/> on the last.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color top, Color bottom, string name = "Gradient")
    {
        var t = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, height == 1 ? 0f : (float)y / (height - 1));
            for (int x = 0; x < width; x++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Smooth value noise between two colours that tiles seamlessly: <paramref name="cells"/> lattice
    /// cells across the texture, each further octave twice as fine and half as strong.
    /// </summary>
    public static Texture2D Noise(int width, int height, Color a, Color b, int cells = 8, int octaves = 3, int seed = 1, string name = "Noise")
    {
        cells = Math.Max(1, cells);
        octaves = Math.Clamp(octaves, 1, 8);
        var t = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float sum = 0f, amplitude = 1f, total = 0f;
                int period = cells;
                for (int o = 0; o < octaves; o++)
                {
                    sum += amplitude * Lattice((float)x / width * period, (float)y / height * period, period, seed + o * 1013);
                    total += amplitude;
                    amplitude *= 0.5f;
                    period *= 2;
                }
                t.SetPixel(x, y, Color.Lerp(a, b, sum / total));
            }
        }
        t.Apply();
        return t;
    }

    // Value noise on a lattice that wraps every `period` cells, so the texture repeats without seams.
    private static float Lattice(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float v00 = Hash(x0, y0, period, seed), v10 = Hash(x0 + 1, y0, period, seed);
        float v01 = Hash(x0, y0 + 1, period, seed), v11 = Hash(x0 + 1, y0 + 1, period, seed);
        float top = v00 + (v10 - v00) * fx;
        float bottom = v01 + (v11 - v01) * fx;
        return top + (bottom - top) * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int y, int period, int seed)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16_777_215f;
        }
    }
}
