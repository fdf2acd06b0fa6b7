namespace Tamberlin.Game.Hud;

/// <summary>
/// The player's power-bar key (E unless rebound) and the gamepad's left face button tap the power bar, through the same pointer path a click takes:
/// only while the HUD takes clicks, and the tap pays out only when the bar is full.
/// </summary>
public sealed class PowerBarKey : Behaviour
{
    public Button powerBarButton = null!;

    protected override void Update()
    {
        var key = GameEngine.Current.Services.KeyBindings.KeyOf(RunAction.PowerBar);
        if ((Input.GetKeyDown(key) || Input.GetKeyDown(KeyCode.JoystickButton2)) && powerBarButton.gameObject.activeInHierarchy)
            GameEngine.Current.Pointer.Click(powerBarButton);
    }
}
