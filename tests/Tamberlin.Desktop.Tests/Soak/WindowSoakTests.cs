using Tamberlin.Desktop.Tests.EndToEnd;

namespace Tamberlin.Desktop.Tests.Soak;

// Two classes, so the order can put one first and the other last (see WindowSoakOrder).
public sealed class WindowSoakStartTests
{
    [DisplayFact]
    public async Task The_window_soak_starts_and_keeps_playing()
    {
        var soak = WindowSoakRun.Shared;
        // A soak that is refused, or that cannot open its window, ends at once.
        var first = await Task.WhenAny(soak, Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(first != soak, soak.IsCompleted ? soak.Result.ToString() : "");
    }
}

public sealed class WindowSoakVerdictTests
{
    [DisplayFact]
    public async Task A_window_soak_keeps_memory_open_files_and_threads_flat()
    {
        var run = await WindowSoakRun.Shared;

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("resident memory (MB) flat", run.Output);
        Assert.Contains("open files flat", run.Output);
        Assert.Contains("threads flat", run.Output);
        Assert.InRange(run.Duration, TimeSpan.FromMinutes(WindowSoakRun.Minutes), TimeSpan.FromMinutes(WindowSoakRun.Minutes + 3));
    }
}
