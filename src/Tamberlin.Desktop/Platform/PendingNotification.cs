using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>A scheduled notification and the moment it comes due.</summary>
internal sealed record PendingNotification(NotificationParams Notification, DateTimeOffset Due);
