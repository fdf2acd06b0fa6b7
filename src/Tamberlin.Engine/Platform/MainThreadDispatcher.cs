using System.Collections.Concurrent;

namespace Tamberlin.Engine;

/// <summary>
/// Brings work from other threads (SDK events, downloads) back to the frame loop: posted actions
/// run on the main thread at the start of the next frame, in the order they were posted.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>
    /// Runs <paramref name="continuation"/> on the main thread in the first frame after
    /// <paramref name="task"/> has finished, however it finished (the continuation looks at the task).
    /// </summary>
    public void ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation) =>
        _ = task.ContinueWith(
            done => Post(() => continuation(done)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    /// <summary>Actions waiting for the next frame.</summary>
    public int PendingCount => queue.Count;

    internal void RunPending()
    {
        // Only what was queued before this frame: work posted by a continuation waits a frame.
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex) when (!GameEngine.Current.ThrowCallbackErrors)
            {
                Log.Failure($"Main-thread continuation failed: {ex}");
            }
        }
    }
}
