/*
 * Tests that analytics events reach the SDK only through a sink whose dependency check has
 * succeeded and been taken up in a frame. A test adds a sink, completes the recording SDK's check,
 * waits until the dispatcher holds the result and steps the engine; events sent after that are
 * expected in the recording. The static CustomAnalytics calls find the sink through
 * VarrowAnalytics.instance, which outlives a scene and even an engine, so several tests replace,
 * clear or outdate it.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Analytics;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Services.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    private readonly RecordingAnalyticsSdk sdk = new();
    private readonly GameEngine engine;
    private readonly LogLines log = new();

    public AnalyticsTests()
    {
        // The recording SDK goes in with the engine, before a test adds a sink, so that the sink
        // runs its check on this one.
        engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = new PlatformServices { Analytics = sdk } });
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Shutdown();
    }

    private static VarrowAnalytics NewSink() => new SceneObject("Analytics").AddComponent<VarrowAnalytics>();

    // The check finishes on a thread of its own, as the SDK's does; the sink may only learn of it in a frame.
    private void FinishCheckElsewhere(AnalyticsDependencyStatus status)
    {
        var thread = new Thread(() => sdk.Check.SetResult(status));
        thread.Start();
        thread.Join();
        // Join proves only that the result is set. The continuation that posts it to the
        // dispatcher may still be running, so this waits up to five seconds for it.
        SpinWait.SpinUntil(() => engine.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        Assert.Equal(1, engine.Dispatcher.PendingCount);
    }

    [Fact]
    public void Events_are_dropped_until_the_check_has_come_back_in_a_frame_and_sent_from_then_on()
    {
        var sink = NewSink();
        Assert.Same(sink, VarrowAnalytics.instance);
        // Before the check returns, the status is the same as after a failed one, so an unfinished
        // check never reads as available.
        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, sink.dependencyStatus);

        // One event goes out before the result and one after it but before the frame. Both are
        // dropped rather than queued, as the final list holds only the two later names.
        CustomAnalytics.logDesignEvent("Early");
        FinishCheckElsewhere(AnalyticsDependencyStatus.Available);
        CustomAnalytics.logDesignEvent("Before the frame");
        Assert.Empty(sdk.Events);
        Assert.False(sink.varrowInitialized);

        engine.Step(GameFixture.Frame);
        CustomAnalytics.logDesignEvent("Interstitial_Ad");
        sink.LogEvent("Direct");

        Assert.Equal(AnalyticsDependencyStatus.Available, sink.dependencyStatus);
        Assert.True(sink.varrowInitialized);
        Assert.True(sdk.Collecting);
        // One entry with this thread's number shows that collection was switched once, by the
        // thread that steps the engine and not by the one that finished the check.
        Assert.Equal([Environment.CurrentManagedThreadId], sdk.CollectionSwitchThreads);
        Assert.Equal(["Interstitial_Ad", "Direct"], sdk.Names);
    }

    [Fact]
    public void A_failed_check_leaves_analytics_off_for_good_with_one_error_naming_the_status()
    {
        var sink = NewSink();
        FinishCheckElsewhere(AnalyticsDependencyStatus.UnavailableOther);
        // Switched on before the frames, because the failure is reported when a frame takes up the
        // result.
        Log.Enabled = true;
        engine.StepFrames(2);

        // One call for each shape of event: name alone, with a number and with a text. All must be
        // dropped.
        sink.LogEvent("Game Pause");
        sink.LogEvent("earn_virtual_currency", "Coins", 5);
        sink.LogEvent("item_updrade", "Magnet", "level 2");

        Assert.Empty(sdk.Events);
        Assert.False(sdk.Collecting);
        Assert.False(sink.varrowInitialized);
        // Two frames and three dropped events still give a single error, so neither repeats the
        // report.
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("analytics", error.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(nameof(AnalyticsDependencyStatus.UnavailableOther), error.Message);
    }

    [Fact]
    public void A_check_that_throws_counts_as_failed_and_the_frame_goes_on()
    {
        var sink = NewSink();
        // Faults the check instead of giving it a status; the failure must still arrive through
        // the dispatcher, hence the same wait.
        sdk.Check.SetException(new InvalidOperationException("play services missing"));
        SpinWait.SpinUntil(() => engine.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        Log.Enabled = true;

        engine.Step(GameFixture.Frame);
        sink.LogEvent("Game Pause");

        Assert.Empty(sdk.Events);
        // An exception brings no status of its own, so the sink stays at UnavailableOther and the
        // cause appears only in the log.
        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, sink.dependencyStatus);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("play services missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the call, the exact event name and the
    /// expected parameter as text, or null for none. Level numbers become part of the name, so "3"
    /// gives level_started_3, while the purchase row expects no parameter for its price and
    /// currency.
    /// </summary>
    public static TheoryData<string, Action, string, string?> Operations => new()
    {
        { "level started", () => CustomAnalytics.logLevelStarted("3"), "level_started_3", null },
        { "level failed", () => CustomAnalytics.logLevelFailed("12"), "level_failed_12", null },
        { "level completed", () => CustomAnalytics.logLevelCompleted("7"), "level_completed_7", null },
        { "design event", () => CustomAnalytics.logDesignEvent("Game Pause"), "Game Pause", null },
        { "spent", () => CustomAnalytics.spent_virtual_currency("Coins", 250), "spend_virtual_currency", "Coins=250" },
        { "earned", () => CustomAnalytics.earn_virtual_currency("Gems", 3), "earn_virtual_currency", "Gems=3" },
        { "upgrade", () => CustomAnalytics.upgrade_item("Magnet", "level 4"), "item_updrade", "Magnet=\"level 4\"" },
        { "purchase", () => CustomAnalytics.logInAppPurchase("remove_ads", 1.99m, "EUR"), "inapp_purchased_manual", null },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_event_name_and_parameter(string operation, Action send, string name, string? parameter)
    {
        NewSink();
        sdk.Check.SetResult(AnalyticsDependencyStatus.Available);
        // The result must be waiting before the step; otherwise the frame could pass without it
        // and the event would be dropped.
        SpinWait.SpinUntil(() => engine.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        engine.Step(GameFixture.Frame);

        send();

        var sent = Assert.Single(sdk.Events);
        Assert.True(name == sent.Name, $"{operation} sent \"{sent.Name}\"");
        // A parameter without text is written as a number, Coins=250, and one with text in quotes,
        // Magnet="level 4", so a value sent as the wrong kind fails the comparison.
        var parameters = sent.Parameters.Select(p => p.Text is null ? $"{p.Name}={p.Number}" : $"{p.Name}=\"{p.Text}\"");
        Assert.Equal(parameter is null ? [] : [parameter], parameters);
    }

    [Fact]
    public void Without_a_sink_an_event_is_dropped_with_one_line_instead_of_failing_the_caller()
    {
        // Another test may have left a sink in the static field, so it is cleared to make the case
        // certain.
        VarrowAnalytics.instance = null;
        Log.Enabled = true;

        CustomAnalytics.logLevelStarted("1");
        CustomAnalytics.upgrade_item("Shield", "level 2");

        Assert.Empty(sdk.Events);
        // One warning for each of the two calls, and each names the event that was lost.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Contains(log.Messages, m => m.Contains("level_started_1", StringComparison.Ordinal));
        Assert.Contains(log.Messages, m => m.Contains("item_updrade", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sink_outlives_scene_loads_and_a_later_scenes_sink_gives_way_to_it()
    {
        engine.Scenes.Register("First", _ => NewSink());
        engine.Scenes.Register("Second", _ => NewSink());
        engine.Scenes.LoadNow("First");
        var first = VarrowAnalytics.instance;
        // The first sink is made ready before the second scene loads, so the event below can
        // arrive only if the surviving sink kept its state.
        sdk.Check.SetResult(AnalyticsDependencyStatus.Available);
        SpinWait.SpinUntil(() => engine.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        engine.Step(GameFixture.Frame);

        engine.Scenes.LoadNow("Second");
        // Gives the second scene's sink time to be removed before the sinks are counted.
        engine.StepFrames(2);
        CustomAnalytics.logDesignEvent("Game Pause");

        Assert.Same(first, VarrowAnalytics.instance);
        Assert.True(EngineObject.Exists(first));
        Assert.Single(EngineObject.FindObjectsOfType<VarrowAnalytics>());
        // A single entry shows that the event was neither lost with the first scene nor sent
        // twice.
        Assert.Equal(["Game Pause"], sdk.Names);
    }

    [Fact]
    public void A_sink_left_from_an_earlier_engine_counts_as_missing()
    {
        NewSink();
        sdk.Check.SetResult(AnalyticsDependencyStatus.Available);
        SpinWait.SpinUntil(() => engine.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        engine.Step(GameFixture.Frame);
        // The new engine takes over while the static field still points to the old engine's sink.
        // That sink had passed its check, so an empty recording means it was passed over, not that
        // it was unready.
        var later = new GameEngine(new EngineOptions { Seed = 2, ThrowCallbackErrors = true });

        CustomAnalytics.logDesignEvent("Game Pause");

        Assert.Empty(sdk.Events);
        later.Shutdown();
    }

    [Fact]
    public void Resume_on_the_pause_menu_sends_Game_Pause_and_logs_it_under_the_ads_facade_prefix()
    {
        using var run = new MainLevelRun();
        var levelSdk = new RecordingAnalyticsSdk();
        levelSdk.Check.SetResult(AnalyticsDependencyStatus.Available);
        // Must be replaced before the new sink is added below, or that sink would check the old
        // service.
        run.Engine.Services.Analytics = levelSdk;
        // The scene's own sink checked the engine's default service; this one checks the recording one.
        EngineObject.Destroy(VarrowAnalytics.instance!.gameObject);
        // Lets the old sink's destruction complete first; a new sink added while it still stood
        // would give way to it.
        run.Engine.Step(GameFixture.Frame);
        new SceneObject("Analytics").AddComponent<VarrowAnalytics>();
        // Besides starting the run, these frames let the new sink take up its check, which was
        // completed in advance.
        run.PlayAndCountDown();
        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(1f);
        Log.Enabled = true;

        var resume = UI_Manager.instance._PauseMenu.transform.Find("Card/" + PauseMenuControls.ResumeName)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(resume));

        // The event is named Game Pause although the click resumes. It is the only entry, so
        // pressing P did not send one of its own.
        Assert.Equal(["Game Pause"], levelSdk.Names);
        Assert.Contains("TesselUtilities : Analytics: Game Pause", log.Messages);
    }
}
