namespace Tamberlin.Engine;

/// <summary>The small icons the notification service offers.</summary>
public enum NotificationIcon
{
    Bell,
    Star,
    Crown,
}
