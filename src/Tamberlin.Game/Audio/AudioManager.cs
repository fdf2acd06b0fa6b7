namespace Tamberlin.Game.Audio;

/// <summary>The menus' sound button: swaps its picture and mutes or unmutes music and effects. Not saved.</summary>
public sealed class AudioManager : Behaviour
{
    public Sprite? _SoundOnSprite;
    public Sprite? _SoundOffSprite;
    public Image _SoundImage = null!;
    public bool _soundOn;

    public AudioManager() => _soundOn = true;

    public void Sound()
    {
        if (_soundOn)
        {
            _SoundImage.sprite = _SoundOffSprite;
            _soundOn = false;
            _SoundManager.Instance.Pause_Resume_GameplaySounds(true);
        }
        else
        {
            _SoundImage.sprite = _SoundOnSprite;
            _soundOn = true;
            _SoundManager.Instance.Pause_Resume_GameplaySounds(false);
        }
    }
}
