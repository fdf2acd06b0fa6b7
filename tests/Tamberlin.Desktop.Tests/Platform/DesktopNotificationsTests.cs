/*
 * Tests that DesktopNotifications keeps reminders in a file, shows them when they fall due and
 * copes with a bad file or a failing notifier. Open builds a service over the test's own folder,
 * so opening a second one stands for a restart of the game. A manual clock moves time, and the
 * delivery is caught in lists: started for notify-send, toasts for the fallback. The class is also
 * a log sink and collects warnings in notices, so it has to be removed from the shared Log in
 * Dispose.
 */
using System.ComponentModel;
using System.Diagnostics;
using Tamberlin.Desktop.Platform;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Platform;

public sealed class DesktopNotificationsTests : IDisposable, ILogSink
{
    private readonly string folder = Directory.CreateTempSubdirectory("tamberlin-notifications-").FullName;
    private readonly List<string> notices = [];
    private readonly List<string> toasts = [];
    private readonly List<ProcessStartInfo> started = [];
    private readonly ManualClock clock = new();

    public DesktopNotificationsTests() => Log.AddSink(this);

    public void Dispose()
    {
        Log.RemoveSink(this);
        Directory.Delete(folder, recursive: true);
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) notices.Add(message);
    }

    private string StoredFile => Path.Combine(folder, NotificationFile.FileName);

    /// <summary>
    /// By default a start is only recorded and no process is made. The last argument runs the
    /// notifier's work at once on the calling thread, so a test can look at the lists straight
    /// after moving the clock.
    /// </summary>
    private SystemNotifier Notifier(string? notifySend = null, Func<ProcessStartInfo, Process?>? start = null) =>
        new(notifySend, start ?? (info => { started.Add(info); return null; }), new ListToast(toasts), work => work());

    private DesktopNotifications Open(SystemNotifier? notifier = null) => new(folder, clock, notifier ?? Notifier());

    private static NotificationParams Reminder(int id, double hours, string message = "Come back") => new()
    {
        Id = id,
        Delay = TimeSpan.FromHours(hours),
        Title = "Tamberlin",
        Message = message,
        LightColor = new Color(1f, 0f, 0f, 1f),
        Vibration = [500, 500],
        SmallIcon = NotificationIcon.Star,
        Importance = NotificationImportance.Max,
    };

    [Fact]
    public void Pending_notifications_and_the_id_source_outlive_the_service()
    {
        using (var first = Open())
        {
            first.Send(Reminder(1234, 24));
            // NextId follows the 1234 sent before it and gives 1235. Sending the lower id 7
            // afterwards must not pull the counter back, so the reopened service goes on with
            // 1236.
            first.Send(Reminder(first.NextId(), 3, "Gift"));
            first.Send(Reminder(7, 5));
            first.Cancel(7);
        }

        using var second = Open();

        // Pending is ordered by due time and not by sending: 3 hours comes before 24. The
        // cancelled id 7 is gone.
        Assert.Equal([(1235, clock.Now.AddHours(3)), (1234, clock.Now.AddHours(24))], second.Pending.Select(p => (p.Notification.Id, p.Due)));
        // Every field comes back; the list is compared by its values below, as a record compares it by reference.
        var expected = Reminder(1234, 24);
        Assert.Equal(expected, second.Pending[1].Notification with { Vibration = expected.Vibration });
        Assert.Equal([500, 500], second.Pending[1].Notification.Vibration);
        Assert.Equal(1236, second.NextId());
        second.CancelAll();
        // The second service is still open here, so CancelAll must have written the empty list
        // itself and not left that to Dispose.
        using var third = Open();
        Assert.Empty(third.Pending);
        Assert.Empty(notices);
    }

    [Fact]
    public void Sending_an_id_again_replaces_its_pending_notification()
    {
        using var notifications = Open();
        notifications.Send(Reminder(1234, 24));
        clock.Advance(TimeSpan.FromHours(1));
        notifications.Send(Reminder(1234, 24, "Again"));

        var pending = Assert.Single(notifications.Pending);
        // The delay counts from the second Send, an hour later, so the due time moves along with
        // the message.
        Assert.Equal(("Again", clock.Now.AddHours(24)), (pending.Notification.Message, pending.Due));
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData("")]
    public void A_link_left_at_the_file_or_its_old_temporary_name_is_not_written_through(string suffix)
    {
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(StoredFile + suffix, victim);

        using (var notifications = Open()) notifications.Send(Reminder(1234, 1));

        Assert.Equal("keep me", File.ReadAllText(victim));
        // A link at the stored file itself is left as it is and reported once, and the reminder is
        // not written through it. A link at the temporary name does not stop the save, so there
        // the reminder must be found again.
        if (suffix.Length == 0)
        {
            Assert.Contains("is a link to", Assert.Single(notices), StringComparison.Ordinal);
            Assert.Equal(victim, new FileInfo(StoredFile).LinkTarget);
        }
        else
        {
            using var reopened = Open();
            Assert.Equal(1234, Assert.Single(reopened.Pending).Notification.Id);
        }
    }

    /// <summary>
    /// The rows are text that is no JSON, JSON of the wrong shape, and the right shape with a null
    /// entry in the list.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"LastId\": 3, \"Pending\": [null]}")]
    public void A_damaged_file_is_moved_aside_with_one_line_and_the_list_starts_empty(string damaged)
    {
        File.WriteAllText(StoredFile, damaged);

        using var notifications = Open();

        Assert.Empty(notifications.Pending);
        var aside = Assert.Single(Directory.GetFiles(folder, NotificationFile.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(aside, Assert.Single(notices), StringComparison.Ordinal);
        // With the damaged file out of the way, saving must work again under the usual name.
        notifications.Send(Reminder(1234, 1));
        using var reopened = Open();
        Assert.Single(reopened.Pending);
    }

    [Fact]
    public void A_reminder_that_comes_due_while_the_game_runs_is_shown_once_and_leaves_the_list()
    {
        using var notifications = Open();
        notifications.Send(Reminder(1234, 2));
        notifications.Send(Reminder(99, 30, "Later"));

        // The reminder is due after 120 minutes: at 119 nothing is shown, at 121 it is. Advance
        // alone brings it up, without a call to DeliverDue.
        clock.Advance(TimeSpan.FromMinutes(119));
        Assert.Empty(toasts);
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(["Tamberlin: Come back"], toasts);
        clock.Advance(TimeSpan.FromHours(3));
        // An explicit delivery long after the due time must not show the reminder again.
        notifications.DeliverDue();
        Assert.Equal(["Tamberlin: Come back"], toasts);

        Assert.Equal([99], notifications.Pending.Select(p => p.Notification.Id));
        using var reopened = Open();
        Assert.Equal([99], reopened.Pending.Select(p => p.Notification.Id));
    }

    [Fact]
    public void A_repeating_notification_is_shown_at_each_interval_and_stays_pending()
    {
        using var notifications = Open();
        notifications.Send(Reminder(5, 1) with { Repeat = true, RepeatInterval = TimeSpan.FromHours(2) });

        // The reminder falls due at 1, 3 and 5 hours, which makes three toasts in one advance of
        // 5.5. The next is at 7 hours, 1.5 from now.
        clock.Advance(TimeSpan.FromHours(5.5));

        Assert.Equal(3, toasts.Count);
        Assert.Equal(clock.Now.AddHours(1.5), Assert.Single(notifications.Pending).Due);
    }

    [Fact]
    public void A_repeat_past_the_last_time_there_is_drops_that_reminder_only_and_the_others_are_kept()
    {
        using var notifications = Open();
        // About 9000 years added to a present-day date pass the year 9999, the last a .NET date
        // can hold. The reminder is shown once and then dropped, as it has no next due time, and
        // this must not disturb ids 8 and 9.
        notifications.Send(Reminder(7, 1, "Crafted") with { Repeat = true, RepeatInterval = TimeSpan.FromDays(9000 * 365.0) });
        notifications.Send(Reminder(8, 1));
        notifications.Send(Reminder(9, 30, "Later"));

        clock.Advance(TimeSpan.FromHours(2));

        Assert.Equal(2, toasts.Count);
        Assert.Equal([9], notifications.Pending.Select(p => p.Notification.Id));
        using var reopened = Open();
        Assert.Equal([9], reopened.Pending.Select(p => p.Notification.Id));
    }

    [Fact]
    public void With_notify_send_the_reminder_goes_to_the_desktop_as_separate_arguments()
    {
        // The message is full of characters a shell would act on. It must arrive unchanged as one
        // entry of ArgumentList, with no shell and an empty Arguments string.
        const string tricky = "Run $(id); 'now' \"x\" | y";
        using var notifications = Open(Notifier("/usr/bin/notify-send"));
        notifications.Send(Reminder(1234, 0, tricky));

        clock.Advance(TimeSpan.FromMinutes(1));

        var info = Assert.Single(started);
        Assert.Equal("/usr/bin/notify-send", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        Assert.Equal(["--app-name=Tamberlin", "Tamberlin", tricky], info.ArgumentList);
        // The recording starter returns null and there is still no toast: a null process does not
        // count as a failed start, while an exception does.
        Assert.Empty(toasts);
    }

    [Fact]
    public void When_notify_send_will_not_start_the_reminder_is_shown_as_the_toast()
    {
        using var notifications = Open(Notifier("/usr/bin/notify-send", _ => throw new Win32Exception("denied")));
        notifications.Send(Reminder(1234, 0));

        clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal(["Tamberlin: Come back"], toasts);
        Assert.Single(notices);
    }

    [Fact]
    public void Notify_send_is_looked_for_in_the_folders_of_the_path()
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        // An empty file is enough, since the search looks for the name and does not run it. The
        // folder "none" does not exist and must be passed over.
        File.WriteAllText(Path.Combine(bin, SystemNotifier.NotifySend), "");
        string path = string.Join(Path.PathSeparator, Path.Combine(folder, "none"), bin);

        // On Windows the answer is null even though the file is there.
        Assert.Equal(OperatingSystem.IsWindows() ? null : Path.Combine(bin, SystemNotifier.NotifySend), SystemNotifier.FindOnPath(SystemNotifier.NotifySend, path));
        Assert.Null(SystemNotifier.FindOnPath(SystemNotifier.NotifySend, Path.Combine(folder, "none")));
        Assert.Null(SystemNotifier.FindOnPath(SystemNotifier.NotifySend, null));
    }

    private sealed class ListToast(List<string> shown) : IToast
    {
        public void Show(string message) => shown.Add(message);
    }
}
