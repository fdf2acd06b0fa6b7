/*
 * Checks the daily reminder and the other schedules against a recording notification service with
 * a clock the test sets. StartGame plays one launch: it replaces the engine, adds the reminder
 * component and runs one frame, in which the component cancels the old reminder and sends a new
 * one. The recorder is shared by the engines of a test, so pending reminders survive a restart.
 * Assertions read its pending list and calls together with the captured log.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Services.Configuration;
using Tamberlin.Game.Services.Notifications;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Services.Notifications;

public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// Lives as long as the test, not the engine, which is what lets a second start find the
    /// reminder of the first.
    /// </summary>
    private readonly RecordingNotifications package = new();
    private readonly LogLines log = new();
    private GameEngine engine;

    public NotificationTests()
    {
        Log.Enabled = true;
        engine = NewEngine();
    }

    public void Dispose()
    {
        log.Dispose();
        // The current configuration is static, so a changed one would reach later tests.
        GameConfiguration.Current = GameConfiguration.Defaults;
        engine.Shutdown();
    }

    private GameEngine NewEngine() =>
        new(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = new PlatformServices { Notifications = package } });

    // One start of the game: a fresh engine with the scene's reminder component, up to its first frame.
    private void StartGame()
    {
        // Ends the previous engine first, which on the first call is the one from the constructor.
        engine.Shutdown();
        engine = NewEngine();
        new SceneObject("Notifications").AddComponent<DailyNotification>();
        engine.Step(GameFixture.Frame);
    }

    [Fact]
    public void Every_start_leaves_one_pending_reminder_due_the_configured_hours_after_the_latest_start()
    {
        // Must be set before the start, because the component takes its hours and text from the
        // configuration when it is created.
        GameConfiguration.Current = GameConfiguration.Defaults with
        {
            Notifications = new GameConfiguration.NotificationSettings { Hours = 20, MessageText = "Come back!" },
        };
        StartGame();
        package.Now += TimeSpan.FromHours(1);
        StartGame();

        // Single shows that the second start replaced the first reminder. The clock moved one hour
        // between them, so it is due 21 hours after the first start, 20 after the second.
        var (record, due) = Assert.Single(package.Pending.Values);
        Assert.Equal(DailyNotification.ReminderId, record.Id);
        Assert.Equal(package.Now + TimeSpan.FromHours(20), due);
        Assert.Equal("Come back!", record.Message);
        // Each start cancels before it sends, both under the same id; in the other order it would
        // remove its own new reminder.
        Assert.Equal(["cancel 1234", "send 1234", "cancel 1234", "send 1234"], package.Calls);
        Assert.Equal(2, log.Messages.Count(m => m == "Notification: Daily Notification Canceled."));
        Assert.Equal(2, log.Messages.Count(m => m == "Notification: Scheduled Success."));
    }

    [Fact]
    public void The_reminder_carries_the_record_the_game_asks_for()
    {
        var reminder = new SceneObject("Notifications").AddComponent<DailyNotification>();
        // Set after the component is created and before its first frame, so these values win over
        // the configured ones. Zero hours means due at once.
        reminder.Hours = 0;
        reminder.MessageText = "Your runner is waiting";
        engine.Step(GameFixture.Frame);

        var (record, due) = package.Pending[1234];
        Assert.Equal(package.Now, due);
        Assert.Equal(TimeSpan.Zero, record.Delay);
        // The message text is used a second time as the ticker.
        Assert.Equal((GameInfo.Title, "Your runner is waiting", "Your runner is waiting"), (record.Title, record.Message, record.Ticker));
        Assert.True(record.Sound && record.Vibrate && record.Light && !record.Repeat);
        Assert.Equal([500, 500, 500, 500, 500, 500], record.Vibration);
        Assert.Equal((1000, 1000), (record.LightOnMs, record.LightOffMs));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), record.LightColor);
        Assert.Equal((NotificationIcon.Star, new Color(0f, 0.5f, 0f, 1f), "app_icon"), (record.SmallIcon, record.SmallIconColor, record.LargeIcon));
        Assert.Equal((NotificationExecuteMode.Inexact, NotificationImportance.Max), (record.ExecuteMode, record.Importance));
        // Only the fixed start of the text is compared.
        Assert.StartsWith("notification created at ", record.CallbackData, StringComparison.Ordinal);
    }

    [Fact]
    public void The_configured_hours_and_text_are_the_components_defaults()
    {
        GameConfiguration.Current = GameConfiguration.Defaults with
        {
            Notifications = new GameConfiguration.NotificationSettings { Hours = 36, MessageText = "Beat your best!" },
        };

        var reminder = new SceneObject("Notifications").AddComponent<DailyNotification>();

        // No frame has run, so the configured values are there as soon as AddComponent returns.
        Assert.Equal((36, "Beat your best!"), (reminder.Hours, reminder.MessageText));
    }

    [Fact]
    public void A_failing_cancel_is_logged_and_the_new_reminder_is_still_set()
    {
        package.CancelFails = new InvalidOperationException("service gone");

        StartGame();

        Assert.Contains(1234, package.Pending.Keys);
        // The exact list also proves that no "Canceled" line was written, and that sending went on
        // after the failure.
        Assert.Equal(["Notification: Exception in Scheduling...service gone", "Notification: Scheduled Success."],
            log.Messages.Where(m => m.StartsWith("Notification:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_schedule_costs_a_log_line_and_nothing_else()
    {
        package.SendFails = new InvalidOperationException("quota");

        StartGame();

        // Reaching this line already shows that the exception did not escape the component's first
        // frame.
        Assert.Empty(package.Pending);
        Assert.Contains("Notification: Exception in Creating...quota", log.Messages);
        Assert.DoesNotContain("Notification: Scheduled Success.", log.Messages);
    }

    [Fact]
    public void The_further_schedules_use_fresh_ids_their_own_colours_and_remember_the_delay()
    {
        var notifications = new LocalNotifications();

        LocalNotifications.SchedulewithCallBack(3, "Gift", "A gift waits", testmode: true);
        // The delay is kept in seconds in a static field that each schedule overwrites: 10800
        // here, then 7200, then 18000.
        Assert.Equal(3 * 3600L, LocalNotifications.seconds);
        notifications.ScheduleRepeatingNotification(2, 24, "Daily", "Spin again");
        Assert.Equal(2 * 3600L, LocalNotifications.seconds);
        notifications.ScheduleSimple(5, "Hi", "Run");
        Assert.Equal(5 * 3600L, LocalNotifications.seconds);

        // The first two schedules take the ids 101 and 102 in call order, clear of the reminder's
        // 1234. The first is due after its full three hours although testmode was on.
        var (once, onceDue) = package.Pending[101];
        var (repeating, repeatingDue) = package.Pending[102];
        Assert.Equal((package.Now.AddHours(3), Color.green, NotificationIcon.Crown, false), (onceDue, once.LightColor, once.SmallIcon, once.Repeat));
        Assert.Equal((NotificationImportance.Default, ""), (once.Importance, once.CallbackData));
        // The first number is the delay to the first showing, the second the interval between
        // repeats: due in 2 hours, then every 24.
        Assert.Equal((package.Now.AddHours(2), Color.magenta, true, TimeSpan.FromHours(24)),
            (repeatingDue, repeating.LightColor, repeating.Repeat, repeating.RepeatInterval));
        // The simple schedule is checked through the recorded call, which holds its details as one
        // line of text.
        Assert.Contains($"simple Hi/Run in 5 h, Bell, {new Color(1f, 0.3f, 0.15f, 1f)}, silent False", package.Calls);
        Assert.Contains(log.Messages, m => m.EndsWith("SchedulewithCallBack:Gift:A gift waits:3", StringComparison.Ordinal));
        Assert.Contains(log.Messages, m => m.EndsWith("ScheduleRepeatingNotification:Daily:Spin again", StringComparison.Ordinal));
        Assert.Contains(log.Messages, m => m.EndsWith("ScheduleSimple:Hi:Run:5", StringComparison.Ordinal));

        LocalNotifications.CancelAll();
        Assert.Empty(package.Pending);
    }

    [Fact]
    public void The_further_schedules_log_a_failing_service_instead_of_raising()
    {
        package.SendFails = new InvalidOperationException("no channel");
        package.CancelFails = new InvalidOperationException("no service");

        // None of these four calls may throw; an exception that got out would end the test here.
        LocalNotifications.SchedulewithCallBack(1, "t", "m", testmode: false);
        new LocalNotifications().ScheduleRepeatingNotification(1, 1, "t", "m");
        new LocalNotifications().ScheduleSimple(1, "t", "m");
        LocalNotifications.CancelAll();

        // One line for each of the three schedules, ending in the exception's own message; the
        // failed CancelAll adds the single line checked next.
        Assert.Equal(3, log.Messages.Count(m => m.EndsWith("no channel", StringComparison.Ordinal)));
        Assert.Single(log.Messages, m => m.EndsWith("no service", StringComparison.Ordinal));
    }
}
