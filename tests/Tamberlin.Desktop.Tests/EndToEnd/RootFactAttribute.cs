using System.Diagnostics;
using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// A test that changes the machine as only root can on Linux (an immutable folder, a small mounted
/// file system): skipped, with the reason, for anyone else or where mounting is not allowed.
/// </summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class RootFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Missing = new(Probe);

    public RootFactAttribute()
    {
        if (MissingReason is { } reason) Skip = reason;
    }

    /// <summary>Why such tests cannot run here; null when they can.</summary>
    public static string? MissingReason => Missing.Value;

    /// <summary>Runs a system command, its error output swallowed; its exit code.</summary>
    public static int Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return "Needs Linux and root (chattr, mount)";
        var folder = Directory.CreateTempSubdirectory("tamberlin-probe-").FullName;
        try
        {
            if (Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder) != 0) return "This machine does not allow mounting a tmpfs";
            Run("umount", folder);
            if (Run("chattr", "+i", folder) != 0) return "This file system has no immutable attribute";
            Run("chattr", "-i", folder);
            return null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "mount or chattr is missing";
        }
        finally
        {
            Directory.Delete(folder);
        }
    }
}
