using System.Diagnostics;
using System.Globalization;

namespace Tamberlin.Desktop.Soak;

/// <summary>
/// What the process holds from the system at one moment: resident memory, open file descriptors
/// (handles off Linux) and threads. Read from /proc/self on Linux, where each is one small file.
/// </summary>
internal readonly record struct ProcessReading(double Seconds, double ResidentMb, int OpenFiles, int Threads)
{
    public static ProcessReading Now(double seconds)
    {
        if (!OperatingSystem.IsLinux())
        {
            using var process = Process.GetCurrentProcess();
            return new ProcessReading(seconds, process.WorkingSet64 / (1024.0 * 1024.0), process.HandleCount, process.Threads.Count);
        }
        double residentKb = 0;
        int threads = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) residentKb = Number(line);
            else if (line.StartsWith("Threads:", StringComparison.Ordinal)) threads = (int)Number(line);
        }
        // The listing holds the descriptor it is read through; that one is not the game's.
        int files = Directory.GetFileSystemEntries("/proc/self/fd").Length - 1;
        return new ProcessReading(seconds, residentKb / 1024.0, files, threads);
    }

    private static double Number(string line) =>
        double.Parse(line[(line.IndexOf(':') + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
}
