/*
 * Grades a notification's importance, which NotificationParams carries as Default unless the
 * caller sets it.
 */
namespace Tamberlin.Engine;

public enum NotificationImportance
{
    Default,
    High,
    Max,
}
