using Raylib_cs;
using EngineTexture = Tamberlin.Engine.Texture2D;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>One engine texture on the GPU, re-sent when its version changes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    // Every upload's mipmaps are made in this one buffer, sized for the game's largest pictures
    // (512 px) so a texture first shown in the middle of a run allocates nothing; a larger one grows it.
    private static byte[] chainBuffer = new byte[MipChain.TotalBytes(512, 512)];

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
            var levels = source.pixels;
            if (mipmapped)
            {
                int bytes = MipChain.TotalBytes(source.width, source.height);
                if (chainBuffer.Length < bytes) chainBuffer = new byte[bytes];
                MipChain.Build(source.pixels, source.width, source.height, chainBuffer);
                levels = chainBuffer;
            }
            fixed (byte* pixels = levels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = source.width,
                    Height = source.height,
                    Mipmaps = mipmapped ? MipChain.LevelCount(source.width, source.height) : 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }
            width = source.width;
            height = source.height;
        }
        // Bilinear from the nearest mipmap level, as the mode says; blending two levels as well (trilinear)
        // samples twice the pixels, close to a tenth of a frame on a software rasteriser.
        Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, source.wrapMode == Engine.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
