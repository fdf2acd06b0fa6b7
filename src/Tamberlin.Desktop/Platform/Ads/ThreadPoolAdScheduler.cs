using System.Diagnostics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>Runs the house network's callbacks on the thread pool after their delay, never on the frame loop's thread.</summary>
internal sealed class ThreadPoolAdScheduler : IAdScheduler
{
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public TimeSpan Now => clock.Elapsed;

    public void After(TimeSpan delay, Action work) =>
        _ = Task.Delay(delay).ContinueWith(_ => Run(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    // A fault in a handler must not end up as an unobserved task; the log keeps it.
    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception ex)
        {
            Log.Failure($"A house ad callback failed: {ex}");
        }
    }
}
