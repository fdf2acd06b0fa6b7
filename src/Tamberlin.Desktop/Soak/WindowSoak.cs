using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Soak;

/// <summary>
/// The game in its real window for minutes or hours, the built-in player playing run after run
/// (it stops dodging a while into each, so runs end and start again), while the process's resident
/// memory, open files and threads are read every few seconds. After a warm-up each series must stay
/// flat (see <see cref="Flatness"/>): what the window, the GPU driver, the audio and the files of the
/// data folder take must not keep growing.
/// </summary>
internal static class WindowSoak
{
    public const double DefaultMinutes = 60;
    public const double ShortestMinutes = 3;
    public const double ReadEverySeconds = 5;

    // Seconds into each run after which the built-in player stops dodging.
    private const double GiveUpAfter = 25;

    public static readonly Flatness Memory = new(0, RelativeMargin: 0.10, AbsoluteMargin: 32);
    public static readonly Flatness Files = new(0, RelativeMargin: 0, AbsoluteMargin: 4);
    public static readonly Flatness Threads = new(0, RelativeMargin: 0, AbsoluteMargin: 6);

    /// <summary>Readings left out at the start: a minute, or a fifth of the soak, whichever is longer.</summary>
    public static int WarmUpReadings(double minutes) => (int)Math.Ceiling(Math.Max(60, minutes * 12) / ReadEverySeconds);

    public static int Run(SoakOptions options, TextWriter output, TextWriter error)
    {
        double minutes = options.Minutes ?? DefaultMinutes;
        var own = options.Host.DataDirectory is null ? Directory.CreateTempSubdirectory("tamberlin-window-soak-") : null;
        var readings = new List<ProcessReading>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            var host = options.Host with
            {
                DataDirectory = own?.FullName ?? options.Host.DataDirectory,
                Seed = options.Host.Seed ?? 1,
                Autoplay = true,
                AutoplayGivesUpAfter = GiveUpAfter,
                QuitAfter = minutes * 60,
            };
            output.WriteLine($"Soak in the window: {minutes:0.###} minutes of autoplay, seed {host.Seed}, data folder {host.DataDirectory}; " +
                             $"memory, open files and threads read every {ReadEverySeconds:0} s");
            int code;
            using (var timer = new Timer(_ => Read(readings, clock), null, TimeSpan.FromSeconds(ReadEverySeconds), TimeSpan.FromSeconds(ReadEverySeconds)))
            {
                code = new DesktopHost(host).Run();
            }
            if (code != HostExitCodes.Normal)
            {
                error.WriteLine($"soak: the game ended with exit code {code} after {clock.Elapsed.TotalSeconds:0} s");
                return code;
            }
            return Judge(Snapshot(readings), minutes, output, error);
        }
        finally
        {
            own?.Delete(recursive: true);
        }
    }

    public static int Judge(IReadOnlyList<ProcessReading> readings, double minutes, TextWriter output, TextWriter error)
    {
        int warmUp = WarmUpReadings(minutes);
        if (readings.Count < warmUp + Flatness.JudgedSamples)
        {
            error.WriteLine($"soak: {readings.Count} readings, too few to judge ({warmUp} of warm-up and {Flatness.JudgedSamples} more are needed)");
            return HostExitCodes.Crashed;
        }
        var last = readings[^1];
        output.WriteLine($"Read {readings.Count} times over {last.Seconds:0} s: resident {readings[0].ResidentMb:0.0} MB at first, {last.ResidentMb:0.0} MB at the end; " +
                         $"open files {readings[0].OpenFiles} then {last.OpenFiles}; threads {readings[0].Threads} then {last.Threads}");
        FlatnessVerdict[] verdicts =
        [
            (Memory with { WarmUpSamples = warmUp }).Judge("resident memory (MB)", [.. readings.Select(r => r.ResidentMb)]),
            (Files with { WarmUpSamples = warmUp }).Judge("open files", [.. readings.Select(r => (double)r.OpenFiles)]),
            (Threads with { WarmUpSamples = warmUp }).Judge("threads", [.. readings.Select(r => (double)r.Threads)]),
        ];
        output.WriteLine($"Judged after {warmUp} readings of warm-up, first third against last third:");
        foreach (var verdict in verdicts) output.WriteLine($"  {verdict.Message}");
        var grown = verdicts.Where(v => !v.Flat).ToArray();
        foreach (var verdict in grown) error.WriteLine($"soak: not flat: {verdict.Message}");
        return grown.Length == 0 ? HostExitCodes.Normal : SoakCommand.NotFlat;
    }

    private static void Read(List<ProcessReading> readings, System.Diagnostics.Stopwatch clock)
    {
        var reading = ProcessReading.Now(clock.Elapsed.TotalSeconds);
        lock (readings) readings.Add(reading);
    }

    private static ProcessReading[] Snapshot(List<ProcessReading> readings)
    {
        lock (readings) return [.. readings];
    }
}
