using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.Platform.ScreenSleep;

/// <summary>A test on a private session bus of its own: it needs Linux, dbus-daemon and dbus-send. Skipped, with the reason, otherwise.</summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class ScreenSaverBusFactAttribute : FactAttribute
{
    public ScreenSaverBusFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The freedesktop screensaver service is a Linux desktop's";
        else if (!OnPath("dbus-daemon") || !OnPath("dbus-send")) Skip = "D-Bus is not installed (Debian: dbus-daemon dbus-bin)";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));
}
