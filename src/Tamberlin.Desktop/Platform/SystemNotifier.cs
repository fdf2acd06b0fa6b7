using System.ComponentModel;
using System.Diagnostics;
using Tamberlin.Engine;
using Tamberlin.Game;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// Shows a notification that came due: through the desktop's notification service where notify-send
/// is on the PATH (title and message go over as separate arguments, never through a shell), otherwise
/// as the host's toast, which is handed to the frame loop because the banner is drawn there.
/// </summary>
internal sealed class SystemNotifier(string? notifySend, Func<ProcessStartInfo, Process?> start, IToast toast, Action<Action> onMainThread)
{
    public const string NotifySend = "notify-send";

    public void Show(NotificationParams notification)
    {
        Log.Info($"Notification {notification.Id} came due: {notification.Title}: {notification.Message}");
        if (notifySend is not null && TryNotifySend(notification)) return;
        var text = notification.Title.Length == 0 ? notification.Message : $"{notification.Title}: {notification.Message}";
        onMainThread(() => toast.Show(text));
    }

    public static ProcessStartInfo StartInfo(string program, NotificationParams notification)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=" + GameInfo.Title);
        info.ArgumentList.Add(notification.Title.Length == 0 ? GameInfo.Title : notification.Title);
        info.ArgumentList.Add(notification.Message);
        return info;
    }

    /// <summary>The full path of <paramref name="program"/> in the PATH's folders, or null.</summary>
    public static string? FindOnPath(string program, string? pathVariable)
    {
        if (string.IsNullOrEmpty(pathVariable) || OperatingSystem.IsWindows()) return null;
        foreach (var folder in pathVariable.Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = System.IO.Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private bool TryNotifySend(NotificationParams notification)
    {
        try
        {
            // The program runs on by itself; the game keeps no hold on it.
            start(StartInfo(notifySend!, notification))?.Dispose();
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Notice($"Notifications: {notifySend} did not start ({ex.Message}); showing the reminder in the window instead.");
            return false;
        }
    }
}
