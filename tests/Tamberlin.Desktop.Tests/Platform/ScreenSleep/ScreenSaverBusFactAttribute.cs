using System.Diagnostics;

namespace Tamberlin.Desktop.Tests.Platform.ScreenSleep;

/// <summary>
/// A test on a private session bus of its own: it needs Linux, dbus-daemon and dbus-send, and Python's
/// GLib bindings for the stand-in screensaver service. Skipped, with the reason, otherwise.
/// </summary>
public sealed class ScreenSaverBusFactAttribute : FactAttribute
{
    public const string Python = "python3";

    public ScreenSaverBusFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The freedesktop screensaver service is a Linux desktop's";
        else if (!OnPath("dbus-daemon") || !OnPath("dbus-send")) Skip = "D-Bus is not installed (Debian: dbus-daemon dbus-bin)";
        else if (!PythonHasGlib()) Skip = "The stand-in service needs python3 with GLib's bindings (Debian: python3-gi)";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));

    private static bool PythonHasGlib()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(PrivateSessionBus.PythonPath, "-c \"from gi.repository import Gio\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
            if (process is null) return false;
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
