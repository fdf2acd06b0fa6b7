namespace Tamberlin.Engine;

/// <summary>One step of keyboard or gamepad navigation through the UI, as the host reports it for a frame.</summary>
public enum UiNavigation
{
    None,
    Up,
    Down,
    Left,
    Right,

    /// <summary>The next control in reading order (Tab).</summary>
    Next,

    /// <summary>The previous control in reading order (Shift+Tab).</summary>
    Previous,

    /// <summary>Press the focused control.</summary>
    Submit,
}
