using System.Diagnostics;
using System.Globalization;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>What one run of the built game printed and returned.</summary>
internal sealed record GameRun(int ExitCode, string Output, string Error, TimeSpan Duration)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => $"exit {ExitCode} after {Duration.TotalSeconds:0.0} s\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

/// <summary>Starts the built executable (Tamberlin.dll through dotnet) and waits for it.</summary>
internal static class GameProcess
{
    // Games started together under servers of their own each look for a free display from a first
    // number of their own, so no two pick the same one.
    private static int ownServers;

    /// <summary>The game's Tamberlin.dll: copied next to the tests, else in the desktop project's own output.</summary>
    public static string AssemblyPath
    {
        get
        {
            var here = AppContext.BaseDirectory;
            var local = Path.Combine(here, "Tamberlin.dll");
            // The dotnet host needs the runtimeconfig file to start the assembly, so a
            // Tamberlin.dll without one beside it is passed over.
            if (File.Exists(Path.Combine(here, "Tamberlin.runtimeconfig.json")) && File.Exists(local)) return local;
            // tests/Tamberlin.Desktop.Tests/bin/<configuration>/<framework>/
            var framework = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = framework.Parent!;
            // From bin/Debug/<framework>, the four parents of Debug are bin, the test project,
            // tests and the repository root.
            var repo = configuration.Parent!.Parent!.Parent!.Parent!;
            var built = Path.Combine(repo.FullName, "src", "Tamberlin.Desktop", "bin", configuration.Name, framework.Name, "Tamberlin.dll");
            if (File.Exists(built)) return built;
            throw new FileNotFoundException($"The game is not built: neither {local} nor {built} exists");
        }
    }

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    /// <param name="ownScreen">
    /// Plays under an X server of its own (xvfb-run) with this screen, "WIDTHxHEIGHTxDEPTH": for windows
    /// larger than the usual virtual screen, and for games that run side by side. Null: on this display.
    /// </param>
    /// <param name="alongside">
    /// With <paramref name="ownScreen"/>: runs while the game plays, given the X server's DISPLAY and XAUTHORITY,
    /// for another X client that acts on the game's window.
    /// </param>
    public static GameRun Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null,
        string? ownScreen = null, Action<XDisplay>? alongside = null)
    {
        if (alongside is not null && ownScreen is null) throw new ArgumentException("another X client needs the game's own X server", nameof(alongside));
        string? displayFile = null;
        var start = new ProcessStartInfo(ownScreen is null ? DotNet : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (ownScreen is not null)
        {
            int first = 200 + 10 * (Interlocked.Increment(ref ownServers) % 50);
            foreach (var a in new[] { "-a", "-n", first.ToString(CultureInfo.InvariantCulture), "-s", $"-screen 0 {ownScreen}" })
                start.ArgumentList.Add(a);
            if (alongside is not null)
            {
                // The server's display and authority, written where the test finds them, before the game starts.
                foreach (var a in new[] { "sh", "-c", "printf '%s\\n%s\\n' \"$DISPLAY\" \"$XAUTHORITY\" > \"$0\"; exec \"$@\"", displayFile = Path.GetTempFileName() })
                    start.ArgumentList.Add(a);
            }
            start.ArgumentList.Add(DotNet);
        }
        start.ArgumentList.Add(AssemblyPath);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // Software rendering keeps the pictures the same on every machine.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (environment is not null)
        {
            foreach (var (key, value) in environment)
            {
                if (value is null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (alongside is not null && displayFile is not null)
        {
            try
            {
                alongside(XDisplay.Read(displayFile, process));
            }
            catch
            {
                // The other client's failure is the test's; the game need not play on to its time limit.
                process.Kill(entireProcessTree: true);
                throw;
            }
            finally
            {
                File.Delete(displayFile);
            }
        }
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not end within {timeout ?? TimeSpan.FromSeconds(60)}:\n{error.Result}");
        }
        return new GameRun(process.ExitCode, output.Result, error.Result, clock.Elapsed);
    }

    /// <summary>
    /// Uses the host named by DOTNET_HOST_PATH if that file exists, otherwise whichever dotnet the
    /// system finds.
    /// </summary>
    private static string DotNet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
