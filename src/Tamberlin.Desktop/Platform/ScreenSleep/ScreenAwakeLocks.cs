namespace Tamberlin.Desktop.Platform.ScreenSleep;

/// <summary>The display lock of the system the game runs on; the freedesktop service on Linux and the BSDs.</summary>
internal static class ScreenAwakeLocks
{
    public static IScreenAwakeLock ForThisMachine() =>
        OperatingSystem.IsWindows() ? new WindowsExecutionStateLock()
        : OperatingSystem.IsMacOS() ? new MacPowerAssertionLock()
        : new FreedesktopScreenSaverLock();
}
