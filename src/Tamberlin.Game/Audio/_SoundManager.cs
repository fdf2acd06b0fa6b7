namespace Tamberlin.Game.Audio;

/// <summary>
/// Every sound of the game, on three sources: effects, music, and the countdown tick, which
/// muting never reaches. An effect that can be cut short (jump, slide) is the effects source's
/// assigned clip; the rest are one-shots that overlap. A missing clip plays nothing.
/// </summary>
public sealed class _SoundManager : Behaviour
{
    public static _SoundManager Instance = null!;

    public AudioSource _audioSource = null!;
    public AudioSource BG_Source = null!;
    public AudioSource TickAudioSource = null!;

    public AudioClip? _gameplaySounds;
    public AudioClip? MenuSounds;
    public AudioClip? _buttonClickSound;
    public AudioClip? _deathSound;
    public AudioClip? _objectPickUp;
    public AudioClip? _coinsPickIp;
    public AudioClip? _SlideSound;
    public AudioClip? _jumpSound;
    public AudioClip? _WaterFall;
    public AudioClip? _FallScreaming;
    public AudioClip? _popupSound;
    public AudioClip? tickSound;

    // Which music the last switch asked for, so a switch made before its loop existed can take effect later.
    [NonSerialized] private bool runMusicAsked;

    protected override void Awake()
    {
        Instance = this;
        // A scene built outside a scene builder may hand over the sources only after adding this.
        if (BG_Source is not null) MenuSound();
    }

    public void Play_Gameplay_Sound()
    {
        runMusicAsked = true;
        AssignAndPlay(BG_Source, _gameplaySounds);
    }

    public void MenuSound()
    {
        runMusicAsked = false;
        AssignAndPlay(BG_Source, MenuSounds);
    }

    /// <summary>The music clips were handed over late: if the last switch found no clip, it happens now.</summary>
    public void MusicArrived()
    {
        if (BG_Source.clip is not null) return;
        if (runMusicAsked) Play_Gameplay_Sound();
        else MenuSound();
    }

    public void Play_ButtonClick_Sound() => _audioSource.PlayOneShot(_buttonClickSound);

    public void JumpSound() => AssignAndPlay(_audioSource, _jumpSound);

    public void SlideSound() => AssignAndPlay(_audioSource, _SlideSound);

    public void DeathSound() => _audioSource.PlayOneShot(_deathSound);

    public void ObjectPickUp() => _audioSource.PlayOneShot(_objectPickUp);

    public void CoinPickUp() => _audioSource.PlayOneShot(_coinsPickIp);

    public void FallingSound() => _audioSource.PlayOneShot(_FallScreaming);

    public void PlayPopupSound() => _audioSource.PlayOneShot(_popupSound);

    /// <summary>The scream and the splash start together.</summary>
    public void WaterFall()
    {
        _audioSource.PlayOneShot(_FallScreaming);
        _audioSource.PlayOneShot(_WaterFall);
    }

    public void TickSound() => TickAudioSource.PlayOneShot(tickSound);

    /// <summary>There is no clip of its own: the jump clip stands in, after silencing everything on the effects source.</summary>
    public void Play_LevelComplete_Sound()
    {
        _audioSource.Stop();
        AssignAndPlay(_audioSource, _jumpSound);
    }

    /// <summary>Mutes or unmutes music and effects; nothing is stopped or restarted, and the tick stays audible.</summary>
    public void Pause_Resume_GameplaySounds(bool isPaused)
    {
        _audioSource.mute = isPaused;
        BG_Source.mute = isPaused;
    }

    // The clip becomes the source's own and starts from its beginning, cutting off the one before.
    private static void AssignAndPlay(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.Play();
    }
}
