namespace Tamberlin.Engine;

/// <summary>
/// RGBA8 pixels, rows from the top of the image down. Texture coordinate (0, 0) is the top-left
/// pixel and (1, 1) the bottom-right one. <see cref="version"/> changes with every <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : EngineObject
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0 || (long)width * height > 16_777_216)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\": size {width}×{height} must be positive and at most 16M pixels");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new byte[width * height * 4];
    }

    public int width { get; }

    public int height { get; }

    /// <summary>4 bytes per pixel (r, g, b, a), <c>(y * width + x) * 4</c>.</summary>
    public byte[] pixels { get; }

    public FilterMode filterMode = FilterMode.Bilinear;

    public TextureWrapMode wrapMode = TextureWrapMode.Repeat;

    public int version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        pixels[i] = c.ByteChannel(0);
        pixels[i + 1] = c.ByteChannel(1);
        pixels[i + 2] = c.ByteChannel(2);
        pixels[i + 3] = c.ByteChannel(3);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) SetPixel(x, y, c);
        }
    }

    /// <summary>Publishes pixel edits to the renderer.</summary>
    public void Apply() => version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Texture \"{name}\": pixel ({x}, {y}) is outside {width}×{height}");
        return (y * width + x) * 4;
    }
}
