using System.Diagnostics;
using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// A test that listens to the game in its window: it needs a display, PulseAudio's recorder and a
/// running PulseAudio server with the null sink "game" (.ci/run starts one). Skipped, with the reason, otherwise.
/// </summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class SoundFactAttribute : FactAttribute
{
    public const string Sink = "game";

    public SoundFactAttribute()
    {
        if (!DisplayFactAttribute.DisplayAvailable) Skip = "No display: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run)";
        else if (!OnPath("pulseaudio") || !OnPath("parec") || !OnPath("pactl")) Skip = "PulseAudio is not installed (Debian: pulseaudio pulseaudio-utils)";
        else if (!(Run("pactl", "list short sinks") is { } sinks && sinks.Split('\n').Any(l => l.Split('\t') is [_, Sink, ..])))
            Skip = $"No PulseAudio server with a null sink \"{Sink}\" is running (.ci/run starts one)";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));

    private static string? Run(string tool, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
