using System.Numerics;
using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// The UI's texts as pictures on a shared atlas: each is drawn glyph by glyph (about ten blended quads
/// a letter with its outline) only when its look changes, and otherwise shown as one quad. All redrawing
/// happens before the frame's scene, so the window's picture is never interrupted by a switch of target;
/// the texts redrawn in a frame share one pass over each page. Places of texts gone or not shown for a
/// while are given back now and then.
/// </summary>
internal sealed class TextImageCache : IDisposable
{
    private const int SweepEveryFrames = 120;
    private const int ReleaseAfterFrames = 300;

    // OpenGL blend factors: colour accumulates premultiplied, coverage as usual.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly TextBlock block;
    private readonly TextAtlas atlas;
    private readonly Dictionary<Text, TextImage> images = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> released = [];
    private int frame;

    // The page drawn into by the pass that is open, or -1.
    private int openPage = -1;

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

    /// <summary>Brings the text's picture up to date for this frame, its rect's corner at the whole pixel <paramref name="cornerX"/>,<paramref name="cornerY"/>.</summary>
    public void Prepare(Text text, in TextLook look, int cornerX, int cornerY, int width, int height)
    {
        if (!images.TryGetValue(text, out var image))
        {
            image = new TextImage();
            images.Add(text, image);
        }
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
        if (image.rendered.IsEmpty) return true;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        image.Draw(atlas);
        Raylib.EndBlendMode();
        return true;
    }

    /// <summary>Closes the pass drawing into the atlas; call once every text is prepared.</summary>
    public void EndPrepare()
    {
        if (openPage < 0) return;
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        openPage = -1;
    }

    /// <summary>Draws the arranged look into the image's place, keeping the <paramref name="visible"/> part.</summary>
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
        if (openPage != place.page)
        {
            EndPrepare();
            Raylib.BeginTextureMode(atlas.Page(place.page));
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            openPage = place.page;
        }
        // The scissor keeps the clearing and any glyph reaching out of the visible part inside the place.
        Raylib.BeginScissorMode(place.x, place.y, visible.Width, visible.Height);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        block.Draw(image.look, new Vector2(place.x + image.look.cornerX - visible.x0, place.y + image.look.cornerY - visible.y0));
        image.rendered = visible;
    }

    private void Sweep()
    {
        foreach (var (text, image) in images)
        {
            if (!text.IsAlive || frame - image.lastUsedFrame > ReleaseAfterFrames) released.Add(text);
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
    }
}
