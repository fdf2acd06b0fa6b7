namespace Tamberlin.Engine;

/// <summary>Local notifications shown by the system while the game is closed.</summary>
public interface INotificationService
{
    /// <summary>A fresh notification id from the service's own source.</summary>
    int NextId();

    void Send(NotificationParams notification);

    /// <summary>A notification with a title and message only, <paramref name="delay"/> from now.</summary>
    void SendSimple(TimeSpan delay, string title, string message, Color smallIconColor, NotificationIcon smallIcon, bool silent);

    void Cancel(int id);

    void CancelAll();
}
