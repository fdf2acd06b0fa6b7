using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// Hands the draws queued so far to the GPU without waiting for them (glFlush). A software
/// rasteriser only starts shading at a flush, so flushing part-way through the frame lets its
/// threads shade the first draws while this thread still prepares the next ones instead of idling
/// until the frame is shown. raylib binds no glFlush of its own; its GL loader's entry is used where
/// the native library exports it, and elsewhere this does nothing but send raylib's batch.
/// </summary>
internal static unsafe class GpuSubmit
{
    private static IntPtr* entry;
    private static bool looked;

    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (!looked) Find();
        // The loader fills its entry when the window opens; until then there is nothing to flush.
        if (entry is not null && *entry != IntPtr.Zero) ((delegate* unmanaged<void>)*entry)();
    }

    private static void Find()
    {
        looked = true;
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "glad_glFlush", out var address))
        {
            entry = (IntPtr*)address;
        }
    }
}
