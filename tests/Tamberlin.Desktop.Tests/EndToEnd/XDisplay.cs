using System.Diagnostics;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>An X server a game plays on, as another X client reaches it, and xdotool run against it.</summary>
internal sealed record XDisplay(string Display, string Authority)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    /// <summary>Whether xdotool is on the PATH.</summary>
    public static bool XdotoolAvailable =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>The display and authority written to <paramref name="file"/> as the server starts the game.</summary>
    public static XDisplay Read(string file, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartLimit && !game.HasExited)
        {
            var lines = File.ReadAllLines(file);
            if (lines.Length >= 2) return new XDisplay(lines[0], lines[1]);
            Thread.Sleep(50);
        }
        throw new InvalidOperationException($"The X server did not say its display within {StartLimit.TotalSeconds} s");
    }

    /// <summary>Runs xdotool with <paramref name="arguments"/> on this display; its output, trimmed.</summary>
    public string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        start.Environment["XAUTHORITY"] = Authority;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start xdotool");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(StartLimit))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not end");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed ({process.ExitCode}): {error.Result}");
        return output.Result.Trim();
    }
}
