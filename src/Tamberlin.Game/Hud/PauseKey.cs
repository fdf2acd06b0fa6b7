namespace Tamberlin.Game.Hud;

/// <summary>
/// The player's pause key (P unless rebound), the gamepad's Start and the host's pause key press the HUD's pause control, through the same
/// pointer path a click takes, so they work only while that control could be clicked (the HUD shown and
/// interactive). The host holds its pause key while the player is away, so a countdown that ends
/// meanwhile pauses as soon as the HUD takes clicks again.
/// </summary>
public sealed class PauseKey : Behaviour
{
    public Button pauseButton = null!;

    protected override void Update()
    {
        var key = GameEngine.Current.Services.KeyBindings.KeyOf(RunAction.Pause);
        bool asked = Input.GetKeyDown(key) || Input.GetKeyDown(KeyCode.JoystickButton7)
            || Input.GetKeyDown(KeyCode.Pause) || Input.GetKey(KeyCode.Pause);
        if (asked && pauseButton.gameObject.activeInHierarchy)
            GameEngine.Current.Pointer.Click(pauseButton);
    }
}
