namespace Tamberlin.Game.Services.Notifications;

/// <summary>
/// Further reminder schedules and a cancel-all, kept for later use; every call into the notification
/// service is guarded so a failing service only costs a log line.
/// </summary>
public sealed class LocalNotifications
{
    private const string LogPrefix = "LocalNotifications : ";
    private static readonly Color SimpleIconColor = new(1f, 0.3f, 0.15f, 1f);

    /// <summary>The delay of the last schedule, in seconds.</summary>
    public static long seconds;

    private static INotificationService Package => GameEngine.Current.Services.Notifications;

    public static void CancelAll()
    {
        try
        {
            Package.CancelAll();
        }
        catch (Exception ex)
        {
            log(ex.Message);
        }
    }

    public void ScheduleSimple(int hour, string title, string message)
    {
        try
        {
            seconds = hour * 3600L;
            Package.SendSimple(TimeSpan.FromSeconds(seconds), title, message, SimpleIconColor, NotificationIcon.Bell, silent: false);
            log("ScheduleSimple:" + title + ":" + message + ":" + hour);
        }
        catch (Exception ex)
        {
            log(ex.Message);
        }
    }

    /// <summary><paramref name="testmode"/> is accepted for callers that pass it; the reminder is the same.</summary>
    public static void SchedulewithCallBack(int hours, string title, string message, bool testmode)
    {
        try
        {
            seconds = hours * 3600L;
            Package.Send(NotificationRecords.Reminder(Package.NextId(), seconds, title, message, Color.green, NotificationIcon.Crown));
            log("SchedulewithCallBack:" + title + ":" + message + ":" + hours);
        }
        catch (Exception ex)
        {
            log(ex.Message);
        }
    }

    public void ScheduleRepeatingNotification(int firstNotificationHour, int repeatingHours, string title, string message)
    {
        try
        {
            seconds = firstNotificationHour * 3600L;
            Package.Send(NotificationRecords.Reminder(Package.NextId(), seconds, title, message, Color.magenta, NotificationIcon.Crown) with
            {
                Repeat = true,
                RepeatInterval = TimeSpan.FromSeconds(repeatingHours * 3600L),
            });
            log("ScheduleRepeatingNotification:" + title + ":" + message);
        }
        catch (Exception ex)
        {
            log(ex.Message);
        }
    }

    public static void log(string msg) => Log.Info(LogPrefix + msg);
}
