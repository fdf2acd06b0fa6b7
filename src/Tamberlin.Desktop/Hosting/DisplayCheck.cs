namespace Tamberlin.Desktop.Hosting;

/// <summary>Tells, before any window call, whether this machine can show a window at all.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display may be there; otherwise why there is none.</summary>
    public static string? MissingReason(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "neither DISPLAY nor WAYLAND_DISPLAY is set (run it on a desktop, or under xvfb-run)";
    }

    public static string Message(string reason) => $"Tamberlin needs a display: {reason}";
}
