using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Services.Notifications;

/// <summary>
/// The come-back reminder: every start of the scene takes back the reminder of the previous start and
/// sets a new one <see cref="Hours"/> ahead, so it only fires after that long without playing.
/// </summary>
public sealed class DailyNotification : Behaviour
{
    /// <summary>The reminder's fixed id, so each start replaces the last one.</summary>
    public const int ReminderId = 1234;

    public int Hours = GameConfiguration.Current.Notifications.Hours;

    public string MessageText = GameConfiguration.Current.Notifications.MessageText;

    private static INotificationService Package => GameEngine.Current.Services.Notifications;

    protected override void Start()
    {
        try
        {
            Package.Cancel(ReminderId);
            Log.Info("Notification: Daily Notification Canceled.");
        }
        catch (Exception ex)
        {
            // A failed cancel must not keep the new reminder from being set.
            Log.Info("Notification: Exception in Scheduling..." + ex.Message);
        }
        ScheduleCustom();
    }

    public void ScheduleCustom()
    {
        try
        {
            Package.Send(NotificationRecords.Reminder(ReminderId, Hours * 3600L, GameInfo.Title, MessageText, Color.red, NotificationIcon.Star) with
            {
                Importance = NotificationImportance.Max,
                CallbackData = "notification created at " + DateTime.Now,
            });
            Log.Info("Notification: Scheduled Success.");
        }
        catch (Exception ex)
        {
            Log.Info("Notification: Exception in Creating..." + ex.Message);
        }
    }
}
