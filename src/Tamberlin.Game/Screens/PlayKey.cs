namespace Tamberlin.Game.Screens;

/// <summary>
/// Enter presses the main menu's play control, through the same pointer path a click takes, so it
/// works only while that control could be clicked (the menu shown, nothing over it), and not when
/// the same press has already gone to the focused control.
/// </summary>
public sealed class PlayKey : Behaviour
{
    public Button playButton = null!;

    protected override void Update()
    {
        var engine = GameEngine.Current;
        if (Input.GetKeyDown(KeyCode.Return) && !engine.Focus.Submitted && playButton.gameObject.activeInHierarchy)
            engine.Pointer.Click(playButton);
    }
}
