using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// Hands web and mail addresses to the system's browser or mail program: xdg-open on Linux, open on
/// macOS, the Windows shell. The address goes over as one argument, never through a command
/// interpreter, and the game does not wait for the program. This is the boundary to the system, so
/// the address is checked here again whoever calls.
/// </summary>
internal sealed class SystemUrlOpener(Func<ProcessStartInfo, Process?> start, OSPlatform platform) : IUrlOpener
{
    public SystemUrlOpener() : this(Process.Start, CurrentPlatform())
    {
    }

    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Notice($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        var info = StartInfo(url, platform);
        try
        {
            var process = start(info);
            // Whatever the opener prints is read and dropped, so a full pipe never stalls it.
            if (process is not null && info.RedirectStandardOutput)
            {
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
            }
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Notice($"Could not open '{url}': {info.FileName} did not start ({ex.Message}).");
            return false;
        }
    }

    /// <summary>How <paramref name="url"/> is handed to the system on <paramref name="platform"/>.</summary>
    public static ProcessStartInfo StartInfo(string url, OSPlatform platform)
    {
        // The Windows shell opens an address with its registered handler; no command line is built.
        if (platform == OSPlatform.Windows) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
