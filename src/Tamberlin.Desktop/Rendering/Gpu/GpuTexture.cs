using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Tamberlin.Engine.Texture2D;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>One engine texture on the GPU, re-sent when its version changes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private int width, height;

    public Raylib_cs.Texture2D texture;

    public int version = int.MinValue;

    /// <summary>Host clock seconds of the last frame that used it.</summary>
    public double lastUsed;

    public void Sync(EngineTexture source)
    {
        if (version == source.version && texture.Id != 0) return;
        version = source.version;
        bool mipmapped = source.filterMode == Engine.FilterMode.Bilinear;
        // Mipmapped textures are sent whole, every level at once; plain ones can be updated in place.
        if (!mipmapped && texture.Id != 0 && width == source.width && height == source.height)
        {
            fixed (byte* pixels = source.pixels) Raylib.UpdateTexture(texture, pixels);
        }
        else
        {
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            if (mipmapped) texture = LoadMipmapped(source);
            else
            {
                fixed (byte* pixels = source.pixels) texture = Load(pixels, source.width, source.height, 1);
            }
            width = source.width;
            height = source.height;
        }
        // Bilinear from the nearest mipmap level, as the mode says; blending two levels as well (trilinear)
        // samples twice the pixels, close to a tenth of a frame on a software rasteriser.
        Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, source.wrapMode == Engine.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    // The levels are made outside the managed heap and freed once sent: a buffer kept for every upload
    // would hold the largest picture's chain (well over a megabyte) for the whole session, and a
    // texture first shown mid-run still allocates nothing the collector sees.
    private static Raylib_cs.Texture2D LoadMipmapped(EngineTexture source)
    {
        int bytes = MipChain.TotalBytes(source.width, source.height);
        var chain = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            MipChain.Build(source.pixels, source.width, source.height, new Span<byte>(chain, bytes));
            return Load(chain, source.width, source.height, MipChain.LevelCount(source.width, source.height));
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }

    private static Raylib_cs.Texture2D Load(byte* levels, int width, int height, int mipmaps) =>
        Raylib.LoadTextureFromImage(new Image
        {
            Data = levels,
            Width = width,
            Height = height,
            Mipmaps = mipmaps,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
