namespace Tamberlin.Engine;

public enum NotificationExecuteMode
{
    /// <summary>At the time asked for.</summary>
    Exact,

    /// <summary>Around the time asked for, when the system finds it convenient.</summary>
    Inexact,
}
