using Raylib_cs;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// The UI texts' cached pictures on a few shared render textures, so texts drawn one after another
/// come from one texture and go to the GPU together. Pages are made when first needed; making or
/// releasing one rebinds the framebuffer, so <paramref name="beforePageChange"/> first closes any pass
/// drawing into a page.
/// </summary>
internal sealed class TextAtlas(Action beforePageChange) : IDisposable
{
    /// <summary>Large enough that every text of the UI at 1280 × 720 fits on one page with room to spare.</summary>
    public const int PageSize = 1024;

    private readonly ShelfPacker packer = new(PageSize);
    private readonly List<RenderTexture2D> targets = [];
    private RenderTexture2D scratch;

    /// <summary>A place for <paramref name="width"/> × <paramref name="height"/>; false when its page's texture could not be made.</summary>
    public bool TryPlace(int width, int height, out AtlasPlace place)
    {
        place = packer.Place(width, height);
        while (targets.Count < packer.PageCount) targets.Add(default);
        if (targets[place.page].Id != 0) return true;
        beforePageChange();
        var target = LoadTarget(packer.PageWidth(place.page), packer.PageHeight(place.page));
        if (target.Id == 0)
        {
            packer.Free(place);
            place = default;
            return false;
        }
        targets[place.page] = target;
        return true;
    }

    public void Free(AtlasPlace place)
    {
        if (!packer.Free(place)) return;
        beforePageChange();
        Raylib.UnloadRenderTexture(targets[place.page]);
        targets[place.page] = default;
    }

    public RenderTexture2D Page(int page) => targets[page];

    public RenderTexture2D Scratch => scratch;

    /// <summary>
    /// A page wide and a strip high: texts are drawn here, batched along <see cref="ScratchStrip"/>, before
    /// they are copied to their places. A page-sized scratch would hold four megabytes the software
    /// rasteriser keeps resident for a few lines of text.
    /// </summary>
    public const int ScratchHeight = 256;

    /// <summary>
    /// The picture texts are drawn in before they are copied to their places, made to hold at least
    /// <paramref name="width"/> × <paramref name="height"/>; false when it could not be made.
    /// </summary>
    public bool TryScratchFor(int width, int height, out RenderTexture2D target)
    {
        width = Math.Max(width, PageSize);
        height = Math.Max(height, ScratchHeight);
        if (scratch.Id == 0 || scratch.Texture.Width < width || scratch.Texture.Height < height)
        {
            beforePageChange();
            width = Math.Max(width, scratch.Texture.Width);
            height = Math.Max(height, scratch.Texture.Height);
            if (scratch.Id != 0) Raylib.UnloadRenderTexture(scratch);
            scratch = LoadTarget(width, height);
        }
        target = scratch;
        return scratch.Id != 0;
    }

    /// <summary>A colour-only render texture (texts need no depth), shown pixel for pixel; Id 0 when it could not be made.</summary>
    private static unsafe RenderTexture2D LoadTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        var format = PixelFormat.UncompressedR8G8B8A8;
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
        };
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = target.Texture.Id != 0 && Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return default;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return target;
    }

    public void Dispose()
    {
        foreach (var target in targets)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        }
        targets.Clear();
        if (scratch.Id != 0) Raylib.UnloadRenderTexture(scratch);
        scratch = default;
    }
}
