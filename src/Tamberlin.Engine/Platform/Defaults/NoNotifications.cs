namespace Tamberlin.Engine;

/// <summary>Without a host nothing can notify the player; what would have been scheduled goes to the log.</summary>
internal sealed class NoNotifications : INotificationService
{
    private int lastId;

    public int NextId() => ++lastId;

    public void Send(NotificationParams notification) =>
        Log.Info($"No notifications on this host; '{notification.Title}' (id {notification.Id}) was not scheduled.");

    public void SendSimple(TimeSpan delay, string title, string message, Color smallIconColor, NotificationIcon smallIcon, bool silent) =>
        Log.Info($"No notifications on this host; '{title}' was not scheduled.");

    public void Cancel(int id)
    {
    }

    public void CancelAll()
    {
    }
}
