/*
 * Builds the notification record that the reminders start from; callers adjust single fields
 * afterwards with a "with" expression, such as Repeat or Importance.
 */
namespace Tamberlin.Game.Services.Notifications;

/// <summary>What every reminder of the game shares: sound, vibration, light and icons.</summary>
internal static class NotificationRecords
{
    private const string AppIcon = "app_icon";
    /// <summary>
    /// One array shared by every record, so changing an element would affect them all.
    /// </summary>
    private static readonly int[] VibrationPattern = [500, 500, 500, 500, 500, 500];
    private static readonly Color IconColor = new(0f, 0.5f, 0f, 1f);

    /// <summary>
    /// The delay is in seconds: 24 hours must arrive as 86400.
    /// </summary>
    public static NotificationParams Reminder(int id, long delaySeconds, string title, string message, Color light, NotificationIcon icon) => new()
    {
        Id = id,
        Delay = TimeSpan.FromSeconds(delaySeconds),
        Title = title,
        Message = message,
        Ticker = message,
        Sound = true,
        Vibrate = true,
        Vibration = VibrationPattern,
        Light = true,
        LightOnMs = 1000,
        LightOffMs = 1000,
        LightColor = light,
        SmallIcon = icon,
        SmallIconColor = IconColor,
        LargeIcon = AppIcon,
        ExecuteMode = NotificationExecuteMode.Inexact,
    };
}
