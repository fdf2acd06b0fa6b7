using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// Clears colour, depth and stencil together. raylib's clear leaves the stencil out, and on a window
/// whose depth and stencil share one buffer the software rasteriser then keeps every pixel's stencil
/// bits by reading and masking each depth value (about 0.1 ms a frame at 1280 × 720); clearing all of it is a plain fill.
/// The game draws nothing with the stencil, so nothing is lost.
/// </summary>
internal static unsafe class WholeClear
{
    private const uint ColorBufferBit = 0x4000, DepthBufferBit = 0x0100, StencilBufferBit = 0x0400;

    private static readonly delegate* unmanaged<uint, void> glClear = Find();

    public static void Clear(Color color)
    {
        if (glClear is null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glClear", out var clear)) return null;
        return (delegate* unmanaged<uint, void>)clear;
    }
}
