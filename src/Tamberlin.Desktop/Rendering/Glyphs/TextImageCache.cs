using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Shaders;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// The UI's texts as pictures on a shared atlas: each is drawn glyph by glyph (about ten blended quads
/// a letter with its outline) only when its look changes, and otherwise shown as one quad. All redrawing
/// happens before the frame's scene, so the window's picture is never interrupted by a switch of target;
/// the texts redrawn in a frame are drawn together and copied to their places together. The pictures
/// are kept in straight colour, blended like the sprites. Places of texts gone or not shown for a
/// while are given back now and then.
/// </summary>
internal sealed class TextImageCache : IDisposable
{
    private const int SweepEveryFrames = 120;
    private const int ReleaseAfterFrames = 300;

    // OpenGL blend factors: in the scratch colour accumulates premultiplied, coverage as usual.
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly TextBlock block;
    private readonly TextAtlas atlas;
    private readonly UnpremultiplyShader unpremultiply = new();
    // Room for every text of the game's screens, so showing one for the first time mid-run allocates little.
    private readonly Dictionary<Text, TextImage> images = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<Text> released = [];
    private int frame;

    // The texts drawn into the scratch picture and not yet copied to their places on page copiesPage.
    private readonly List<TextCopy> copies = new(64);
    private readonly ScratchStrip strip = new();
    private int copiesPage;
    private bool scratchOpen;

    public TextImageCache(TextBlock block)
    {
        this.block = block;
        atlas = new TextAtlas(EndPrepare);
    }

    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames == 0) Sweep();
    }

    /// <summary>Makes the record of a text that may show soon, so its first showing allocates nothing.</summary>
    public void Expect(Text text) => RecordOf(text);

    /// <summary>Brings the text's picture up to date for this frame, its rect's corner at the whole pixel <paramref name="cornerX"/>,<paramref name="cornerY"/>.</summary>
    public void Prepare(Text text, in TextLook look, int cornerX, int cornerY, int width, int height)
    {
        var image = RecordOf(text);
        image.lastUsedFrame = frame;
        image.cornerX = cornerX;
        image.cornerY = cornerY;
        bool changed = !image.hasLook || image.look != look;
        if (changed)
        {
            block.Arrange(look);
            block.Bounds(look, new Vector2(look.cornerX, look.cornerY), out var min, out var max);
            image.look = look.KeptIn(ref image.characters);
            image.hasLook = true;
            image.extent = PixelBox.Around(min, max);
            image.failed = false;
        }
        var visible = image.VisiblePart(width, height);
        if (image.failed || (!changed && image.rendered.Contains(visible))) return;
        if (!changed) block.Arrange(look);
        Render(image, visible);
    }

    /// <summary>Shows the text prepared this frame; false when it must be drawn glyph by glyph instead.</summary>
    public bool Draw(Text text)
    {
        if (!images.TryGetValue(text, out var image) || image.lastUsedFrame != frame || image.failed) return false;
        image.Draw(atlas);
        return true;
    }

    private TextImage RecordOf(Text text)
    {
        if (!images.TryGetValue(text, out var image))
        {
            // Room for a short label's characters; a longer text grows it when its look is kept.
            image = new TextImage { characters = new char[Math.Max(16, text.characters.Length)] };
            images.Add(text, image);
        }
        return image;
    }

    /// <summary>Hands the texts drawn so far to their places; call once every text is prepared.</summary>
    public void EndPrepare()
    {
        if (scratchOpen)
        {
            Raylib.EndScissorMode();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            scratchOpen = false;
        }
        strip.Clear();
        if (copies.Count == 0) return;
        var scratch = atlas.Scratch.Texture;
        Raylib.BeginTextureMode(atlas.Page(copiesPage));
        // Each place is replaced, not blended over.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.BeginShaderMode(unpremultiply.Shader);
        foreach (var copy in copies)
        {
            // Render textures are stored bottom row first: both are read and written the same way up.
            var (to, width, height) = (copy.place, copy.place.width, copy.place.height);
            var source = new Rectangle(copy.scratchX, scratch.Height - copy.scratchY - height, width, -height);
            Raylib.DrawTexturePro(scratch, source, new Rectangle(to.x, to.y, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        copies.Clear();
    }

    /// <summary>
    /// Draws the arranged look, keeping the <paramref name="visible"/> part: premultiplied into the scratch
    /// picture at the strip's next spot, copied to the image's place when the batch ends.
    /// </summary>
    private void Render(TextImage image, PixelBox visible)
    {
        image.rendered = default;
        if (visible.IsEmpty) return;
        if (!image.Reserve(atlas, visible.Width, visible.Height))
        {
            image.failed = true;
            return;
        }
        var place = image.Place;
        // The scratch holds one page's copies at a time.
        if (copies.Count > 0 && copiesPage != place.page) EndPrepare();
        int width = visible.Width, height = visible.Height;
        if (!atlas.TryScratchFor(width, height, out var scratch))
        {
            image.failed = true;
            return;
        }
        var size = scratch.Texture;
        if (!strip.TryTake(width, height, size.Width, size.Height, out int x, out int y))
        {
            // The batch fills the strip: copied out, it starts again at the top, where this text fits.
            EndPrepare();
            strip.TryTake(width, height, size.Width, size.Height, out x, out y);
        }
        if (!scratchOpen)
        {
            Raylib.BeginTextureMode(scratch);
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            scratchOpen = true;
        }
        // The scissor keeps the clearing and any glyph reaching out of the visible part inside the place.
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        block.Draw(image.look, new Vector2(x + image.look.cornerX - visible.x0, y + image.look.cornerY - visible.y0));
        copies.Add(new TextCopy(x, y, new AtlasPlace(place.page, place.x, place.y, width, height)));
        copiesPage = place.page;
        image.rendered = visible;
    }

    // A text not shown for a while gives up its place on the atlas but keeps its record, so a popup
    // shown again draws itself anew without allocating; only destroyed texts are forgotten.
    private void Sweep()
    {
        foreach (var (text, image) in images)
        {
            if (!text.IsAlive) released.Add(text);
            else if (frame - image.lastUsedFrame > ReleaseAfterFrames) image.Evict(atlas);
        }
        foreach (var text in released)
        {
            images[text].Release(atlas);
            images.Remove(text);
        }
        released.Clear();
    }

    public void Dispose()
    {
        images.Clear();
        atlas.Dispose();
        unpremultiply.Dispose();
    }
}
