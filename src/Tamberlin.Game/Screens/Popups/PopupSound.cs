using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Screens.Popups;

/// <summary>Plays the popup sound each time its popup opens. Added to a popup built hidden, so building it is silent.</summary>
public sealed class PopupSound : Behaviour
{
    public static void Add(SceneObject popup) => popup.AddComponent<PopupSound>();

    protected override void OnEnable()
    {
        if (EngineObject.Exists(_SoundManager.Instance)) _SoundManager.Instance.PlayPopupSound();
    }
}
