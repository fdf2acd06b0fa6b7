namespace Tamberlin.Game.Audio;

/// <summary>
/// M toggles the sound as the menu's sound button does, through that button's own toggle, so its
/// picture stays true; it sits on the canvas, so it works in a run too, where the button is hidden.
/// </summary>
public sealed class MuteKey : Behaviour
{
    public AudioManager sound = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.M)) sound.Sound();
    }
}
