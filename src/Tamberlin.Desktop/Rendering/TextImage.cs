using Raylib_cs;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// One text drawn once into a texture of its own, premultiplied, and shown as a single quad until its
/// look changes. Only the part inside the window is kept; the texture only grows, in steps, so a
/// text whose size is animated does not make a new one every frame.
/// </summary>
internal sealed class TextImage : IDisposable
{
    /// <summary>Texture sizes grow in multiples of this.</summary>
    public const int SizeStep = 64;

    private RenderTexture2D target;

    public TextLook look;

    /// <summary>The characters <see cref="look"/> reads, owned by this image.</summary>
    public char[] characters = [];

    public bool hasLook;

    /// <summary>Where the glyphs fall, relative to the whole pixel at the rect's corner.</summary>
    public PixelBox extent;

    /// <summary>The part of <see cref="extent"/> the texture holds.</summary>
    public PixelBox rendered;

    /// <summary>The whole pixel of the rect's corner in the window this frame.</summary>
    public int cornerX, cornerY;

    public int lastUsedFrame = int.MinValue;

    /// <summary>Whether the texture could not be made; such a text is drawn glyph by glyph.</summary>
    public bool failed;

    /// <summary>The part of <see cref="extent"/> inside a window of <paramref name="width"/> × <paramref name="height"/>, from this frame's corner.</summary>
    public PixelBox VisiblePart(int width, int height) =>
        extent.Clip(new PixelBox(-cornerX, -cornerY, width - cornerX, height - cornerY));

    /// <summary>Makes sure the texture can hold <paramref name="width"/> × <paramref name="height"/>.</summary>
    public bool Reserve(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width >= width && target.Texture.Height >= height) return true;
        int w = Grown(target.Texture.Width, width), h = Grown(target.Texture.Height, height);
        Dispose();
        target = Raylib.LoadRenderTexture(w, h);
        if (!Raylib.IsRenderTextureValid(target))
        {
            Dispose();
            return false;
        }
        // Shown pixel for pixel: nothing to filter.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>A texture size that holds <paramref name="needed"/>, never smaller than the one held.</summary>
    public static int Grown(int held, int needed) => Math.Max(held, (needed + SizeStep - 1) / SizeStep * SizeStep);

    public RenderTexture2D Target => target;

    /// <summary>Shows the held part at its place in the window.</summary>
    public void Draw()
    {
        if (rendered.IsEmpty) return;
        int w = rendered.Width, h = rendered.Height;
        // Render textures are stored bottom row first: the drawn rows are the top ones, read upwards.
        var source = new Rectangle(0f, target.Texture.Height - h, w, -h);
        var dest = new Rectangle(cornerX + rendered.x0, cornerY + rendered.y0, w, h);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
