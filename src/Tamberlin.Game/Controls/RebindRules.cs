namespace Tamberlin.Game.Controls;

/// <summary>Which keyboard keys a run action may take, and what the others are kept for.</summary>
public static class RebindRules
{
    /// <summary>The keys the card listens for: the keyboard's, not the gamepad's buttons, which stay fixed.</summary>
    public static readonly KeyCode[] Keyboard = [.. Enum.GetValues<KeyCode>().Where(k => k is not KeyCode.None and < KeyCode.JoystickButton0)];

    /// <summary>The phrase of what a reserved key does, or null when the key can be bound.</summary>
    public static string? KeptFor(KeyCode key) => key switch
    {
        KeyCode.Escape => ControlsTable.Back,
        KeyCode.Return => ControlsTable.Press,
        KeyCode.Tab => ControlsTable.Focus,
        KeyCode.F11 => ControlsTable.Fullscreen,
        KeyCode.F12 => ControlsTable.Screenshot,
        KeyCode.M => ControlsTable.Sound,
        // Also what the host holds while the player is away from the window.
        KeyCode.Pause => ControlsTable.ActionPhrase(RunAction.Pause),
        _ => null,
    };

    /// <summary>The first keyboard key that went down this frame, or <see cref="KeyCode.None"/>.</summary>
    public static KeyCode Pressed()
    {
        foreach (var key in Keyboard)
        {
            if (Input.GetKeyDown(key)) return key;
        }
        return KeyCode.None;
    }
}
