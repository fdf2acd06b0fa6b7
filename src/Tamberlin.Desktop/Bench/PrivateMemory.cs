using System.Globalization;

namespace Tamberlin.Desktop.Bench;

/// <summary>
/// Resident memory of the process's own (Private_Clean + Private_Dirty of /proc/self/smaps_rollup):
/// the working set without the pages shared with other processes, such as the system's libraries.
/// Only Linux says; elsewhere there is no figure.
/// </summary>
internal static class PrivateMemory
{
    private const string Rollup = "/proc/self/smaps_rollup";

    public static double? Megabytes()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(Rollup)) return null;
        return FromRollup(File.ReadAllText(Rollup));
    }

    /// <summary>The private figure of a smaps_rollup text in MB, or null when it names neither line.</summary>
    public static double? FromRollup(string text)
    {
        long kilobytes = 0;
        bool found = false;
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts is [("Private_Clean:" or "Private_Dirty:"), var value, "kB"] && long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
            {
                kilobytes += kb;
                found = true;
            }
        }
        return found ? Math.Round(kilobytes / 1024.0, 1) : null;
    }
}
