using System.Diagnostics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// Local notifications on the desktop. Pending ones are kept in the data folder, so a reminder set in
/// one session is still there in the next; one that comes due while the game runs is shown through
/// <see cref="SystemNotifier"/> and leaves the list (a repeating one moves on by its interval).
/// A timer wakes at the next due time; the schedule calls come from the frame loop, the timer from
/// the pool, so the list is guarded by a lock.
/// </summary>
internal sealed class DesktopNotifications : INotificationService, IDisposable
{
    // Woken at least this often, so a clock change or a sleeping machine is noticed.
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(1);

    private readonly NotificationFile file;
    private readonly TimeProvider clock;
    private readonly SystemNotifier notifier;
    private readonly ITimer timer;
    private readonly Lock gate = new();
    private readonly List<PendingNotification> pending;
    private int lastId;

    public DesktopNotifications(string dataFolder, TimeProvider clock, SystemNotifier notifier)
    {
        file = new NotificationFile(Path.Combine(dataFolder, NotificationFile.FileName));
        this.clock = clock;
        this.notifier = notifier;
        var contents = file.Load();
        pending = contents.Pending;
        lastId = Math.Max(contents.LastId, pending.Count == 0 ? 0 : pending.Max(p => p.Notification.Id));
        timer = clock.CreateTimer(_ => DeliverOnTimer(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        lock (gate) Rearm();
    }

    /// <summary>
    /// The service for this machine: notify-send where the PATH has it, else the game's toast, shown
    /// in the frame loop of the engine that is running then.
    /// </summary>
    public static DesktopNotifications ForThisMachine(string dataFolder, IToast toast)
    {
        var notifySend = SystemNotifier.FindOnPath(SystemNotifier.NotifySend, Environment.GetEnvironmentVariable("PATH"));
        var notifier = new SystemNotifier(notifySend, Process.Start, toast, work =>
        {
            if (GameEngine.IsRunning) GameEngine.Current.Dispatcher.Post(work);
        });
        return new DesktopNotifications(dataFolder, TimeProvider.System, notifier);
    }

    /// <summary>The pending notifications, soonest first.</summary>
    public IReadOnlyList<PendingNotification> Pending
    {
        get
        {
            lock (gate) return [.. pending.OrderBy(p => p.Due)];
        }
    }

    public int NextId()
    {
        lock (gate)
        {
            lastId++;
            Save();
            return lastId;
        }
    }

    public void Send(NotificationParams notification)
    {
        lock (gate)
        {
            // One notification per id, as the system keeps them: a new one replaces the old.
            pending.RemoveAll(p => p.Notification.Id == notification.Id);
            pending.Add(new PendingNotification(notification, clock.GetUtcNow() + notification.Delay));
            lastId = Math.Max(lastId, notification.Id);
            Save();
            Rearm();
        }
    }

    public void SendSimple(TimeSpan delay, string title, string message, Color smallIconColor, NotificationIcon smallIcon, bool silent) =>
        Send(new NotificationParams
        {
            Id = NextId(),
            Delay = delay,
            Title = title,
            Message = message,
            Ticker = message,
            SmallIconColor = smallIconColor,
            SmallIcon = smallIcon,
            Sound = !silent,
        });

    public void Cancel(int id)
    {
        lock (gate)
        {
            if (pending.RemoveAll(p => p.Notification.Id == id) == 0) return;
            Save();
            Rearm();
        }
    }

    public void CancelAll()
    {
        lock (gate)
        {
            if (pending.Count == 0) return;
            pending.Clear();
            Save();
            Rearm();
        }
    }

    /// <summary>Shows and takes off the list every notification whose time has come.</summary>
    public void DeliverDue()
    {
        List<NotificationParams>? due = null;
        lock (gate)
        {
            var now = clock.GetUtcNow();
            for (int i = pending.Count - 1; i >= 0; i--)
            {
                var entry = pending[i];
                if (entry.Due > now) continue;
                (due ??= []).Add(entry.Notification);
                if (entry.Notification.Repeat && entry.Notification.RepeatInterval > TimeSpan.Zero)
                {
                    if (NextRepeat(entry, now) is { } next)
                    {
                        pending[i] = entry with { Due = next };
                        continue;
                    }
                    // A crafted or damaged interval must not block the others.
                    Log.Warning($"Notifications: reminder {entry.Notification.Id} has no next time (every {entry.Notification.RepeatInterval}); it is dropped");
                }
                pending.RemoveAt(i);
            }
            if (due is not null) Save();
            Rearm();
        }
        // Shown outside the lock: starting a program must not hold up the frame loop's calls.
        if (due is null) return;
        foreach (var notification in due) notifier.Show(notification);
    }

    public void Dispose() => timer.Dispose();

    // An error on the timer's thread would end the process; a reminder is not worth that.
    private void DeliverOnTimer()
    {
        try
        {
            DeliverDue();
        }
        catch (Exception ex)
        {
            Log.Notice($"Notifications: could not show a due notification: {ex.Message}");
        }
    }

    /// <summary>The first repeat after <paramref name="now"/>; null past the last time there is.</summary>
    private static DateTimeOffset? NextRepeat(PendingNotification entry, DateTimeOffset now)
    {
        var interval = entry.Notification.RepeatInterval;
        try
        {
            long missed = (now - entry.Due).Ticks / interval.Ticks + 1;
            return entry.Due + TimeSpan.FromTicks(checked(interval.Ticks * missed));
        }
        catch (Exception ex) when (ex is OverflowException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private void Save() => file.Save(new NotificationFile.Contents(lastId, pending));

    private void Rearm()
    {
        if (pending.Count == 0)
        {
            timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            return;
        }
        var wait = pending.Min(p => p.Due) - clock.GetUtcNow();
        timer.Change(wait < TimeSpan.Zero ? TimeSpan.Zero : wait > LongestWait ? LongestWait : wait, Timeout.InfiniteTimeSpan);
    }
}
