using System.Runtime.InteropServices;
using Raylib_cs;
using Tamberlin.Game.Kit;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Gives the window the game's icon in the sizes title bars and task switchers pick from. Painted
/// here rather than read from a file, so the window shows it wherever the game runs from; the painting
/// needs no window, so <see cref="BeginPainting"/> starts it on a worker while the window opens.
/// macOS takes the application's icon from its bundle and ignores this.
/// </summary>
internal static unsafe class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64];

    private static Task<byte[][]>? painting;

    /// <summary>Starts painting the pictures; harmless to call more than once.</summary>
    public static void BeginPainting() => painting ??= Task.Run(() => Sizes.Select(GameIcon.Paint).ToArray());

    /// <summary>Sets the icon on the open window.</summary>
    public static void Apply()
    {
        BeginPainting();
        var pictures = painting!.Result;
        painting = null;
        var handles = pictures.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[Sizes.Length];
            for (int i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels.
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var handle in handles) handle.Free();
        }
    }
}
