/*
 * Plays a long run of seeded random input through the real main level while the desktop services
 * write to a temporary folder, then opens each file again to see that it survived. The first half
 * drives the engine frame by frame and closes the store and notifications at the end of its try
 * block. The second half reads the files back and looks through the log notices gathered on the
 * way. The log is shared by the whole process, so the sink and the enabled flag are put back in
 * finally blocks.
 */
using System.Text.Json;
using Tamberlin.Desktop.Platform;
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Services.Consent;
using Tamberlin.Game.Tests.Reliability;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.Reliability;

/// <summary>
/// The game's input fuzzer (from the game's tests) over the real "MainLevel" scene, here with the
/// desktop's real files in a folder of its own: the SQLite store, the analytics file and the pending
/// notifications. Every file must read back whole afterwards, and runs must keep starting.
/// </summary>
public sealed class RealFilesFuzzTests(ITestOutputHelper output) : IDisposable, ILogSink
{
    private const int Frames = 60_000;
    private const int Seed = 2001;

    private readonly string folder = Directory.CreateTempSubdirectory("tamberlin-fuzz-files-").FullName;
    private readonly List<string> notices = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    void ILogSink.Write(LogLevel level, string message)
    {
        // Info lines are dropped, so the list holds only messages that may point to a problem.
        if (level != LogLevel.Info) notices.Add(message);
    }

    [Fact]
    public async Task Random_input_on_the_real_store_analytics_and_notification_files_leaves_each_whole()
    {
        Log.AddSink(this);
        // The game's ad manager switches the engine log off; the other tests get it back as it was.
        bool logging = Log.Enabled;
        int runsStarted = 0, coins;
        try
        {
            // The using declarations end with the try block, so the store is closed before it is
            // opened again below.
            using var store = SqlitePreferenceStore.Open(Path.Combine(folder, "prefs.db"));
            var analytics = new FileAnalytics(folder);
            using var notifications = Notifications();
            var engine = new GameEngine(new EngineOptions
            {
                Seed = Seed,
                ThrowCallbackErrors = true,
                Preferences = store,
                Services = new PlatformServices { Analytics = analytics, Notifications = notifications, DataFolder = folder },
            });
            GameScenes.Register(engine);
            engine.Scenes.Register("Empty", _ => { });
            // Consent is stored before the level loads, so the scene finds it already given.
            PlayerPrefs.SetInt(Consent.ConsentValueKey, Consent.Accepted);
            engine.Scenes.LoadNow(MainLevelScene.Name);
            var fuzzer = new InputFuzzer(Seed);
            bool wasScrolling = false;
            for (int frame = 1; frame <= Frames; frame++)
            {
                engine.Step(fuzzer.Next(engine));
                // The pattern is also false while PathManager.get is null, so frames without a
                // path manager count as not scrolling.
                bool scrolling = PathManager.get is { speed: > 0f, activePaths.Count: > 0 };
                // Only the change from still to scrolling counts: false, true, true, false, true
                // makes two runs.
                if (scrolling && !wasScrolling) runsStarted++;
                wasScrolling = scrolling;
                // The analytics check runs on the thread pool; its answer comes back in a later frame.
                if (frame % 600 == 0) await Task.Yield();
            }
            // The total is taken while the store is still open, to compare with what the reopened
            // file gives back.
            coins = store.GetInt("TotalCoins");
            Assert.Null(store.WriteFailure);
            engine.Shutdown();
            engine.Scenes.LoadNow("Empty");
        }
        finally
        {
            Log.RemoveSink(this);
            Log.Enabled = logging;
        }

        Assert.True(runsStarted >= 5, $"only {runsStarted} runs started in {Frames} frames");
        using (var reopened = SqlitePreferenceStore.Open(Path.Combine(folder, "prefs.db")))
        {
            // A message in the open report would mean that opening the file did not go smoothly,
            // even if the values below still matched.
            Assert.Null(reopened.OpenReport.Message);
            Assert.Equal(coins, reopened.GetInt("TotalCoins"));
            Assert.True(reopened.GetInt("GP") > 0, "no game was recorded in the store");
        }
        var events = File.ReadAllLines(Path.Combine(folder, FileAnalytics.FileName));
        Assert.NotEmpty(events);
        // Each line must be a JSON document of its own with a name, so a line cut off in the
        // middle throws in Parse.
        Assert.All(events, line => Assert.False(string.IsNullOrEmpty(JsonDocument.Parse(line).RootElement.GetProperty("name").GetString())));
        // The sink goes back on for this step alone, so that anything logged while the
        // notifications file is read again is caught too.
        Log.AddSink(this);
        try
        {
            using var again = Notifications();
        }
        finally
        {
            Log.RemoveSink(this);
        }
        // Other warnings may come up under random input, so only the messages of these two
        // services fail the test.
        Assert.DoesNotContain(notices, n => n.Contains("Notifications:", StringComparison.Ordinal) || n.Contains("Analytics:", StringComparison.Ordinal));
        output.WriteLine($"{Frames} frames, {runsStarted} runs started, {events.Length} analytics events, " +
                         $"notifications file {(File.Exists(Path.Combine(folder, NotificationFile.FileName)) ? "written" : "not written")}");
    }

    /// <summary>
    /// The notifier gets a start delegate that returns null and a toast that does nothing, so the
    /// fuzzing shows nothing on the desktop. Its work delegate runs the work at once on the calling
    /// thread.
    /// </summary>
    private DesktopNotifications Notifications() =>
        new(folder, TimeProvider.System, new SystemNotifier(null, _ => null, new NoToast(), work => work()));

    private sealed class NoToast : IToast
    {
        public void Show(string message)
        {
        }
    }
}
