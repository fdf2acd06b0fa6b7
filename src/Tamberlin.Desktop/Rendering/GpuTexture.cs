/*
 * Uploads an engine texture's pixels through raylib and holds the handle until Dispose. Sync
 * returns early while the version matches, overwrites the pixels in place when the size is
 * unchanged, and otherwise replaces the texture. Filter and wrap modes are applied in the same
 * pass, so a change to them shows only along with a new version.
 */
using Raylib_cs;
using EngineTexture = Tamberlin.Engine.Texture2D;

namespace Tamberlin.Desktop.Rendering;

/// <summary>One engine texture on the GPU, re-sent when its version changes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private int width, height;

    public Raylib_cs.Texture2D texture;

    public int version = int.MinValue;

    public int lastUsedFrame;

    public void Sync(EngineTexture source)
    {
        if (version == source.version && texture.Id != 0) return;
        version = source.version;
        bool mipmapped = source.filterMode == Engine.FilterMode.Bilinear;
        fixed (byte* pixels = source.pixels)
        {
            if (texture.Id != 0 && width == source.width && height == source.height)
            {
                Raylib.UpdateTexture(texture, pixels);
            }
            else
            {
                if (texture.Id != 0) Raylib.UnloadTexture(texture);
                var image = new Image
                {
                    Data = pixels,
                    Width = source.width,
                    Height = source.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
                width = source.width;
                height = source.height;
            }
        }
        // The upload fills only the base level, so the smaller ones are rebuilt after it.
        if (mipmapped) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, source.wrapMode == Engine.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        // Id 0 makes a second Dispose do nothing and a later Sync upload afresh.
        texture = default;
    }
}
