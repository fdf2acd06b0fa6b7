/*
 * Keeps reminders in memory instead of handing them to a platform. Each operation first adds a
 * line to Calls, then throws the exception the test has set, if any, and only after that touches
 * Pending, so a failed call leaves a trace but no change. Time moves only when the test sets Now.
 */
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Services.Notifications;

/// <summary>A notification service that keeps what is pending and when it falls due, on a clock the test moves.</summary>
internal sealed class RecordingNotifications : INotificationService
{
    private int lastId = 100;

    public DateTime Now { get; set; } = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public Dictionary<int, (NotificationParams Record, DateTime Due)> Pending { get; } = [];

    public List<string> Calls { get; } = [];

    public Exception? CancelFails { get; set; }

    public Exception? SendFails { get; set; }

    /// <summary>
    /// The counter goes up before it is returned, so the first id is 101.
    /// </summary>
    public int NextId() => ++lastId;

    public void Send(NotificationParams notification)
    {
        Calls.Add($"send {notification.Id}");
        if (SendFails is not null) throw SendFails;
        // A second send under the same id replaces the first, and the due time is fixed against
        // Now at this moment.
        Pending[notification.Id] = (notification, Now + notification.Delay);
    }

    public void SendSimple(TimeSpan delay, string title, string message, Color smallIconColor, NotificationIcon smallIcon, bool silent)
    {
        Calls.Add($"simple {title}/{message} in {delay.TotalHours} h, {smallIcon}, {smallIconColor}, silent {silent}");
        if (SendFails is not null) throw SendFails;
    }

    public void Cancel(int id)
    {
        Calls.Add($"cancel {id}");
        if (CancelFails is not null) throw CancelFails;
        Pending.Remove(id);
    }

    public void CancelAll()
    {
        Calls.Add("cancel all");
        if (CancelFails is not null) throw CancelFails;
        Pending.Clear();
    }
}
