using System.Runtime.InteropServices;

namespace Tamberlin.Desktop.Platform.ScreenSleep;

/// <summary>Windows: the calling thread's execution state asks for the display and the system to stay on until it is set back.</summary>
internal sealed partial class WindowsExecutionStateLock : IScreenAwakeLock
{
    private const uint Continuous = 0x80000000, SystemRequired = 0x00000001, DisplayRequired = 0x00000002;

    public string? Take() =>
        SetThreadExecutionState(Continuous | SystemRequired | DisplayRequired) == 0
            ? "Windows refused to keep the display on."
            : null;

    public void Release() => SetThreadExecutionState(Continuous);

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);
}
