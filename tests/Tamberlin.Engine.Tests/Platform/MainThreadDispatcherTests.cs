/*
 * Checks that work handed over by another thread runs on the thread that steps the engine. Both
 * tests start a real thread, join it, then step a frame and compare managed thread ids.
 */
namespace Tamberlin.Engine.Tests.Platform;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly GameEngine engine = EngineFixture.NewEngine();

    public void Dispose() => engine.Shutdown();

    [Fact]
    public void AnActionPostedFromAnotherThreadRunsInTheNextFrameOnTheSteppingThread()
    {
        var ranOn = new List<int>();
        var sdkThread = new Thread(() => engine.Dispatcher.Post(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        sdkThread.Start();
        sdkThread.Join();

        Assert.Empty(ranOn);
        engine.Step(EngineFixture.Frame);

        Assert.Equal([Environment.CurrentManagedThreadId], ranOn);
        // A second frame shows that the action was taken off the queue when it ran.
        engine.Step(EngineFixture.Frame);
        Assert.Single(ranOn);
    }

    [Fact]
    public void ATaskFinishedOnAnotherThreadContinuesOnTheSteppingThread()
    {
        // With this option `SetResult` doesn't run continuations inline, so joining the thread is
        // not enough: the spin wait below gives the continuation up to five seconds to reach the
        // dispatcher's queue.
        var check = new TaskCompletionSource<AnalyticsDependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var seen = new List<(AnalyticsDependencyStatus, int)>();
        engine.Dispatcher.ContinueOnMainThread(check.Task, done => seen.Add((done.Result, Environment.CurrentManagedThreadId)));

        engine.Step(EngineFixture.Frame);
        Assert.Empty(seen);

        var sdkThread = new Thread(() => check.SetResult(AnalyticsDependencyStatus.Available));
        sdkThread.Start();
        sdkThread.Join();
        SpinWait.SpinUntil(() => engine.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        engine.Step(EngineFixture.Frame);

        Assert.Equal([(AnalyticsDependencyStatus.Available, Environment.CurrentManagedThreadId)], seen);
    }
}
