namespace Tamberlin.Engine;

/// <summary>Everything a scheduled notification says and does; what the caller leaves unset keeps these defaults.</summary>
public sealed record NotificationParams
{
    public int Id { get; init; }

    /// <summary>From the moment it is sent.</summary>
    public TimeSpan Delay { get; init; }

    public string Title { get; init; } = "";

    public string Message { get; init; } = "";

    /// <summary>The status-bar text.</summary>
    public string Ticker { get; init; } = "";

    public bool Sound { get; init; } = true;

    public bool Vibrate { get; init; }

    /// <summary>Alternating off and on times in milliseconds.</summary>
    public IReadOnlyList<int> Vibration { get; init; } = [];

    public bool Light { get; init; }

    public int LightOnMs { get; init; } = 3000;

    public int LightOffMs { get; init; } = 3000;

    public Color LightColor { get; init; } = Color.white;

    public NotificationIcon SmallIcon { get; init; } = NotificationIcon.Bell;

    public Color SmallIconColor { get; init; } = Color.clear;

    /// <summary>The name of an image resource of the game.</summary>
    public string LargeIcon { get; init; } = "";

    public NotificationExecuteMode ExecuteMode { get; init; } = NotificationExecuteMode.Exact;

    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    /// <summary>Handed back to the game when the player opens the notification.</summary>
    public string CallbackData { get; init; } = "";

    public bool Repeat { get; init; }

    public TimeSpan RepeatInterval { get; init; }
}
