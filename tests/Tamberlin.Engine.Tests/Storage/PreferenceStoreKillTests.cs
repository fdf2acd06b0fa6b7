using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Tamberlin.Engine.Tests.Storage;

/// <summary>
/// Kills a process that writes through the store (SIGKILL, at seeded random moments while it opens,
/// writes and checkpoints) over and over, and after each kill checks that the file holds every value
/// whose set had returned: the last acknowledged value of each key, or, for the one write in flight,
/// the value being written.
/// </summary>
public sealed class PreferenceStoreKillTests : IDisposable
{
    private const int Kills = 240;
    private const int Seed = 9127;

    private readonly TempFolder temp = new();
    private readonly ITestOutputHelper output;

    public PreferenceStoreKillTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => temp.Dispose();

    [Fact]
    public void EveryAcknowledgedWriteSurvivesSigkill()
    {
        string writer = WriterPath();
        string storePath = temp.File("prefs.db");
        var random = new Random(Seed);
        var expected = new Dictionary<string, Expected>(StringComparer.Ordinal);
        var phases = new Dictionary<string, int>(StringComparer.Ordinal);
        long nextRound = 1;
        int acknowledged = 0, checkedValues = 0, inFlightLanded = 0;
        var clock = Stopwatch.StartNew();

        for (int kill = 0; kill < Kills; kill++)
        {
            // A third of the kills are timed from the start of opening (which takes tens of ms in a fresh
            // process), the rest from the store being open, so most land among sets and checkpoints.
            bool whileOpening = random.Next(3) == 0;
            int delay = whileOpening ? random.Next(1, 80) : random.Next(2, 150);
            var run = RunAndKill(writer, storePath, nextRound, whileOpening ? "opening" : "opened", delay);

            var pending = ((string Key, Expected Value)?)null;
            string phase = "before opening";
            foreach (var line in run.Lines)
            {
                var parts = line.Split(' ');
                switch (parts[0])
                {
                    case "opening": phase = "opening"; break;
                    case "opened": phase = "between sets"; break;
                    case "saving": phase = "checkpoint"; break;
                    case "saved": phase = "between sets"; break;
                    case "round": nextRound = long.Parse(parts[1], CultureInfo.InvariantCulture) + 1; break;
                    case "writing":
                        pending = (parts[1], new Expected(parts[2], parts[3]));
                        phase = "set";
                        break;
                    case "acked":
                        Assert.Equal(pending?.Key, parts[1]);
                        // A value its key already held would hide a lost write.
                        Assert.False(expected.TryGetValue(parts[1], out var held) && held == pending!.Value.Value,
                            $"the writer wrote {parts[1]} '{held?.Text}' again");
                        expected[parts[1]] = pending!.Value.Value;
                        pending = null;
                        acknowledged++;
                        phase = "between sets";
                        break;
                    default:
                        Assert.Fail($"unexpected line from the writer: '{line}'");
                        break;
                }
            }

            phases[phase] = phases.GetValueOrDefault(phase) + 1;

            using var store = SqlitePreferenceStore.Open(storePath);
            Assert.True(store.OpenReport.Message is null, $"kill {kill} ({phase}, {delay} ms): {store.OpenReport.Message}");
            foreach (var (key, value) in expected)
            {
                string stored = value.Read(store, key);
                if (stored == value.Text) continue;
                Assert.True(pending is { } inFlight && inFlight.Key == key && inFlight.Value.Text == stored,
                    $"kill {kill} ({phase}, {delay} ms) lost an acknowledged write: {key} holds '{stored}', " +
                    $"acknowledged '{value.Text}'{(pending is { } p ? $", in flight {p.Key} '{p.Value.Text}'" : "")}. " +
                    $"Writer stderr: {run.Errors}");
            }

            checkedValues += expected.Count;
            // The write in flight either landed or left the old value (checked above); keep what the file says.
            if (pending is { } written && store.HasKey(written.Key))
            {
                string stored = written.Value.Read(store, written.Key);
                Assert.True(stored == written.Value.Text || expected.ContainsKey(written.Key),
                    $"kill {kill}: {written.Key} holds '{stored}', which was never written");
                if (stored == written.Value.Text)
                {
                    expected[written.Key] = written.Value;
                    inFlightLanded++;
                }
            }
        }

        clock.Stop();
        Assert.True(acknowledged > Kills, $"the writer acknowledged only {acknowledged} sets in {Kills} runs");
        Assert.Contains("set", phases.Keys);
        output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F1} s; {acknowledged} sets acknowledged, " +
            $"{checkedValues} acknowledged values checked after kills; in-flight writes found landed: {inFlightLanded}");
        output.WriteLine("Kills by moment: " + string.Join(", ", phases.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}")));
    }

    /// <summary>Starts the writer, kills it <paramref name="delayMs"/> after it prints <paramref name="startLine"/>, and returns every whole line it wrote.</summary>
    private static WriterRun RunAndKill(string writer, string storePath, long firstRound, string startLine, int delayMs)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(storePath);
        start.ArgumentList.Add(firstRound.ToString(CultureInfo.InvariantCulture));

        using var process = Process.Start(start)!;
        var errors = Task.Run(process.StandardError.ReadToEnd);
        var lines = new List<string>();
        while (lines.LastOrDefault() != startLine)
        {
            string? line = process.StandardOutput.ReadLine();
            if (line is null)
            {
                process.WaitForExit();
                Assert.Fail($"the writer ended before '{startLine}': {errors.Result}");
            }

            lines.Add(line);
        }

        // Drain on another thread while it runs, so a full pipe never holds the writer up (an async read
        // would keep completing on this thread for as long as the writer keeps writing).
        var rest = Task.Run(process.StandardOutput.ReadToEnd);
        Thread.Sleep(delayMs);
        if (process.HasExited) Assert.Fail($"the writer stopped by itself: {errors.Result}");
        process.Kill();
        process.WaitForExit();

        // A line cut short by the kill was never finished, so it acknowledges nothing.
        var tail = rest.Result.Split('\n');
        lines.AddRange(tail[..^1]);
        return new WriterRun(lines, errors.Result);
    }

    /// <summary>The writer's build output beside this assembly's (both under bin/config/framework).</summary>
    private static string WriterPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        string testsFolder = here.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(testsFolder, "Tamberlin.StoreWriter", "bin", configuration, framework, "Tamberlin.StoreWriter.dll");
        Assert.True(File.Exists(path), $"the writer is not built at '{path}'");
        return path;
    }

    private sealed record WriterRun(List<string> Lines, string Errors);

    /// <summary>A value as the writer printed it: its kind and its text (floats as their bit pattern).</summary>
    private sealed record Expected(string Kind, string Text)
    {
        public string Read(SqlitePreferenceStore store, string key) => Kind switch
        {
            "int" => store.GetInt(key, int.MinValue).ToString(CultureInfo.InvariantCulture),
            "float" => BitConverter.SingleToInt32Bits(store.GetFloat(key, float.NaN)).ToString(CultureInfo.InvariantCulture),
            "string" => store.GetString(key, "<absent>"),
            _ => throw new InvalidOperationException($"unknown kind '{Kind}'"),
        };
    }
}
