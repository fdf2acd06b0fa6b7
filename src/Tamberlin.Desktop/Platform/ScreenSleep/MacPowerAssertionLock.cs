/*
 * Keeps the display awake by having Take create an IOKit assertion and store its id for Release to
 * hand back, with the text arguments passed as CoreFoundation strings that live only during Take.
 */
using System.Runtime.InteropServices;

namespace Tamberlin.Desktop.Platform.ScreenSleep;

/// <summary>macOS: a power-management assertion that the display must not idle to sleep, released by its id.</summary>
internal sealed partial class MacPowerAssertionLock : IScreenAwakeLock
{
    private const string IoKit = "/System/Library/Frameworks/IOKit.framework/IOKit";
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;
    private const uint LevelOn = 255;

    /// <summary>
    /// Null while nothing is held, so Release without a successful Take does nothing.
    /// </summary>
    private uint? assertion;

    public string? Take()
    {
        IntPtr type = Text("PreventUserIdleDisplaySleep"), name = Text("Tamberlin: a run is under way");
        try
        {
            int result = IOPMAssertionCreateWithName(type, LevelOn, name, out uint id);
            if (result != 0) return $"macOS refused the power assertion (code {result}).";
            assertion = id;
            return null;
        }
        finally
        {
            // A string from a CoreFoundation Create function belongs to its caller, so both are
            // released here whether or not the assertion was made.
            CFRelease(type);
            CFRelease(name);
        }
    }

    public void Release()
    {
        if (assertion is not { } id) return;
        // Cleared before the native call, so a second Release finds null and does not release the
        // same id twice.
        assertion = null;
        _ = IOPMAssertionRelease(id);
    }

    private static IntPtr Text(string text) => CFStringCreateWithCString(IntPtr.Zero, text, Utf8);

    [LibraryImport(CoreFoundation, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr CFStringCreateWithCString(IntPtr allocator, string text, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);

    [LibraryImport(IoKit)]
    private static partial int IOPMAssertionCreateWithName(IntPtr type, uint level, IntPtr name, out uint id);

    [LibraryImport(IoKit)]
    private static partial int IOPMAssertionRelease(uint id);
}
