namespace Tamberlin.Game.Hud;

/// <summary>
/// The P key presses the HUD's pause control, through the same pointer path a click takes, so it
/// works only while that control could be clicked (the HUD shown and interactive).
/// </summary>
public sealed class PauseKey : Behaviour
{
    public Button pauseButton = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.P) && pauseButton.gameObject.activeInHierarchy)
            GameEngine.Current.Pointer.Click(pauseButton);
    }
}
