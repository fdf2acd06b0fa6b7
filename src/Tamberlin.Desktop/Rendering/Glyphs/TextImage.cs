using Raylib_cs;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// One text drawn once into its place on the <see cref="TextAtlas"/>, in straight colour, and shown as a
/// single quad until its look changes. Only the part inside the window is kept; the place is kept
/// while the text fits it, so a text whose digits change is redrawn where it is.
/// </summary>
internal sealed class TextImage
{
    private AtlasPlace place;

    public TextLook look;

    /// <summary>The characters <see cref="look"/> reads, owned by this image.</summary>
    public char[] characters = [];

    public bool hasLook;

    /// <summary>Where the glyphs fall, relative to the whole pixel at the rect's corner.</summary>
    public PixelBox extent;

    /// <summary>The part of <see cref="extent"/> the atlas holds.</summary>
    public PixelBox rendered;

    /// <summary>The whole pixel of the rect's corner in the window this frame.</summary>
    public int cornerX, cornerY;

    public int lastUsedFrame = int.MinValue;

    /// <summary>Whether no place could be made; such a text is drawn glyph by glyph.</summary>
    public bool failed;

    public AtlasPlace Place => place;

    /// <summary>The part of <see cref="extent"/> inside a window of <paramref name="width"/> × <paramref name="height"/>, from this frame's corner.</summary>
    public PixelBox VisiblePart(int width, int height) =>
        extent.Clip(new PixelBox(-cornerX, -cornerY, width - cornerX, height - cornerY));

    /// <summary>Makes sure the image's place can hold <paramref name="width"/> × <paramref name="height"/>; a larger text moves to a new one.</summary>
    public bool Reserve(TextAtlas atlas, int width, int height)
    {
        if (!place.IsEmpty && place.width >= width && place.height >= height) return true;
        Release(atlas);
        return atlas.TryPlace(width, height, out place);
    }

    /// <summary>Shows the held part at its place in the window.</summary>
    public void Draw(TextAtlas atlas)
    {
        if (rendered.IsEmpty) return;
        var texture = atlas.Page(place.page).Texture;
        int w = rendered.Width, h = rendered.Height;
        // Render textures are stored bottom row first: the place's rows are read upwards from its bottom.
        var source = new Rectangle(place.x, texture.Height - place.y - h, w, -h);
        var dest = new Rectangle(cornerX + rendered.x0, cornerY + rendered.y0, w, h);
        Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    public void Release(TextAtlas atlas)
    {
        atlas.Free(place);
        place = default;
    }

    /// <summary>Gives up the place and the picture held there; the next showing draws the text again.</summary>
    public void Evict(TextAtlas atlas)
    {
        Release(atlas);
        rendered = default;
    }
}
