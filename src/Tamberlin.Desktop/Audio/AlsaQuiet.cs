using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamberlin.Desktop.Audio;

/// <summary>
/// libasound prints a dozen lines to stderr while it looks for a sound card that is not there. The game
/// reports a missing device itself in one line, so ALSA's own error output is switched off.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA on this machine: nothing to quiet.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // The handler is variadic in C; the extra arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
