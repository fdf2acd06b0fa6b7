namespace Tamberlin.Engine;

/// <summary>
/// Plays sounds on its object. <see cref="Play"/> restarts the assigned <see cref="clip"/>, cutting
/// off what it was playing; <see cref="PlayOneShot"/> adds an overlapping voice and leaves the
/// assigned clip alone; <see cref="Stop"/> silences both. Muting keeps every voice running silently.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [NonSerialized] private bool paused;

    private AudioClip? assignedClip;
    private bool looping;
    private bool muted;
    private float gain = 1f;
    private float pitchValue = 1f;

    public bool playOnAwake = true;

    /// <summary>The assigned clip; assigning another one stops the one sounding.</summary>
    public AudioClip? clip
    {
        get => assignedClip;
        set
        {
            if (value == assignedClip) return;
            Audio?.Stop(this, oneShots: false);
            assignedClip = value;
        }
    }

    public bool loop
    {
        get => looping;
        set { looping = value; Audio?.Refresh(this); }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => gain;
        set { gain = Math.Clamp(value, 0f, 1f); Audio?.Refresh(this); }
    }

    public float pitch
    {
        get => pitchValue;
        set { pitchValue = value; Audio?.Refresh(this); }
    }

    /// <summary>Silences every voice of the source without stopping, pausing or restarting any.</summary>
    public bool mute
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            Audio?.Refresh(this);
        }
    }

    /// <summary>The assigned clip is sounding (muted counts; paused does not). One-shots do not count.</summary>
    public bool isPlaying => !paused && AssignedSounding;

    public bool isPaused => paused;

    /// <summary>Seconds into the assigned clip; 0 when it is not sounding.</summary>
    public float time => Audio is { } a ? Math.Max(0f, a.AssignedTime(this)) : 0f;

    /// <summary>One-shot voices of this source still sounding.</summary>
    public int oneShotCount => Audio?.OneShotCount(this) ?? 0;

    /// <summary>Starts the assigned clip from its beginning, cutting off the assigned clip already sounding.</summary>
    public void Play()
    {
        var audio = Audio;
        if (audio is null) return;
        if (!CanPlay)
        {
            Log.Warning($"Audio source on \"{name}\" cannot play while it is disabled or inactive");
            return;
        }
        audio.Stop(this, oneShots: false);
        paused = false;
        audio.Refresh(this);
        if (assignedClip is null)
        {
            Log.Warning($"Audio source on \"{name}\" was told to play but has no clip");
            return;
        }
        audio.Start(this, assignedClip, VoiceKind.Assigned, 1f);
    }

    /// <summary>Plays <paramref name="oneShot"/> as an extra voice over whatever sounds.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        var audio = Audio;
        if (audio is null) return;
        if (oneShot is null)
        {
            Log.Warning($"Audio source on \"{name}\" was given no clip for a one-shot");
            return;
        }
        if (!CanPlay)
        {
            Log.Warning($"Audio source on \"{name}\" cannot play \"{oneShot.name}\" while it is disabled or inactive");
            return;
        }
        audio.Start(this, oneShot, VoiceKind.OneShot, Math.Max(0f, volumeScale));
    }

    /// <summary>Silences the source: the assigned clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        Audio?.Stop(this, oneShots: true);
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        Audio?.Refresh(this);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Audio?.Refresh(this);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && assignedClip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    // Enabled on an object whose whole chain is active. Checked by walking up rather than by the
    // activation callbacks, so a manager may start its sources while the scene is still waking up.
    private bool CanPlay
    {
        get
        {
            if (!enabled || !IsAlive || gameObject.IsTemplate) return false;
            for (var t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject.activeSelf) return false;
            }
            return true;
        }
    }

    private bool AssignedSounding => Audio is { } a && a.AssignedTime(this) >= 0f;

    private static AudioSystem? Audio => GameEngine.IsRunning ? GameEngine.Current.Audio : null;
}
