namespace Tamberlin.Game.Screens;

/// <summary>
/// Enter presses the main menu's play control, through the same pointer path a click takes, so it
/// works only while that control could be clicked (the menu shown, nothing over it).
/// </summary>
public sealed class PlayKey : Behaviour
{
    public Button playButton = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) && playButton.gameObject.activeInHierarchy)
            GameEngine.Current.Pointer.Click(playButton);
    }
}
