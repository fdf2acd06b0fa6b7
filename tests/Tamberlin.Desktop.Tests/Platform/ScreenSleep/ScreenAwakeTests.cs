/*
 * Tests how ScreenAwake turns SetNeverSleep requests into Take and Release calls on a thread of
 * its own. LockStandIn plays the system's lock, noting each call and its thread, and the test
 * class adds itself as a log sink to see what is reported. As the calls happen on another thread,
 * tests poll with Until before they go on.
 */
using Tamberlin.Desktop.Platform.ScreenSleep;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Platform.ScreenSleep;

public sealed class ScreenAwakeTests : IDisposable, ILogSink
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    private readonly List<string> lines = [];

    public ScreenAwakeTests() => Log.AddSink(this);

    public void Dispose() => Log.RemoveSink(this);

    void ILogSink.Write(LogLevel level, string message)
    {
        // Messages can come from the lock's thread while the test reads the list, so both sides
        // lock it.
        lock (lines) lines.Add(message);
    }

    /// <summary>Records what the system was asked, and on which thread; a take can be made to wait or to find no service.</summary>
    private sealed class LockStandIn(string? missing = null) : IScreenAwakeLock
    {
        private readonly Lock gate = new();
        private readonly List<string> calls = [];

        /// <summary>
        /// Open from the start; a test that resets it holds the next Take until it is set again.
        /// </summary>
        public ManualResetEventSlim TakeMayFinish { get; } = new(true);

        public HashSet<int> Threads { get; } = [];

        public List<string> Calls
        {
            get
            {
                // Hands out a copy, so a test can compare it while the other thread adds calls.
                lock (gate) return [.. calls];
            }
        }

        /// <summary>
        /// Null means the lock was taken; a text says why it could not be. The wait comes before
        /// the note, so a held take is not in Calls yet.
        /// </summary>
        public string? Take()
        {
            TakeMayFinish.Wait();
            Note("take");
            return missing;
        }

        public void Release() => Note("release");

        private void Note(string call)
        {
            lock (gate)
            {
                calls.Add(call);
                Threads.Add(Environment.CurrentManagedThreadId);
            }
        }
    }

    private static void Until(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Wait;
        while (!done()) Assert.True(DateTime.UtcNow < deadline, "the screen lock's thread did not get there in time");
    }

    [Fact]
    public void Requests_take_and_give_back_the_lock_on_one_thread_of_its_own_and_exit_gives_it_back()
    {
        var system = new LockStandIn();
        var awake = new ScreenAwake(system);

        awake.SetNeverSleep(true);
        // Without this wait the next request could overtake this one and the take would never
        // happen.
        Until(() => system.Calls.Count == 1);
        awake.SetNeverSleep(false);
        Until(() => system.Calls.Count == 2);
        awake.SetNeverSleep(true);
        Until(() => system.Calls.Count == 3);
        awake.Dispose();

        // Read without waiting, so the last release must be done by the time Dispose returns.
        Assert.Equal(["take", "release", "take", "release"], system.Calls);
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(system.Threads));
    }

    [Fact]
    public void A_slow_system_never_holds_up_the_caller_and_only_the_latest_request_counts()
    {
        var system = new LockStandIn();
        system.TakeMayFinish.Reset();
        using var awake = new ScreenAwake(system);

        var asking = System.Diagnostics.Stopwatch.StartNew();
        awake.SetNeverSleep(true);
        // Gives the lock's thread 50 ms to enter the held Take, while Calls stays empty.
        Until(() => system.Calls.Count == 0 && asking.ElapsedMilliseconds > 50);
        for (int i = 0; i < 10; i++)
        {
            awake.SetNeverSleep(false);
            awake.SetNeverSleep(true);
        }
        // The last word is "may sleep", so the held take is followed by one release and the ten
        // pairs before it leave no trace.
        awake.SetNeverSleep(false);
        Assert.True(asking.ElapsedMilliseconds < 1000, $"asking took {asking.ElapsedMilliseconds} ms");
        system.TakeMayFinish.Set();

        Until(() => system.Calls.Count == 2);
        // Leaves time for a surplus call to turn up before the exact comparison.
        Thread.Sleep(100);
        Assert.Equal(["take", "release"], system.Calls);
    }

    [Fact]
    public void Without_a_service_it_says_so_once_and_asks_no_more()
    {
        var system = new LockStandIn(missing: "no screensaver service runs on this desktop.");
        var awake = new ScreenAwake(system);
        for (int i = 0; i < 3; i++)
        {
            awake.SetNeverSleep(true);
            // Only the first round really waits; later the count is already one, and the short
            // sleep below gives a wrong second take time to appear.
            Until(() => system.Calls.Count >= 1);
            awake.SetNeverSleep(false);
            Thread.Sleep(20);
        }
        awake.Dispose();

        Assert.Equal(["take"], system.Calls);
        lock (lines) Assert.Single(lines, l => l.Contains("no screensaver service runs on this desktop."));
    }
}
