namespace Tamberlin.Engine;

/// <summary>One sounding clip on a source, as the backend is told about it.</summary>
/// <param name="id">Unique for the engine's life; every call about this voice carries it.</param>
/// <param name="volume">The source's volume times the one-shot's scale.</param>
/// <param name="muted">Muted voices keep running silently.</param>
public readonly record struct AudioVoice(
    int id,
    AudioSource source,
    AudioClip clip,
    VoiceKind kind,
    bool loop,
    float volume,
    float pitch,
    bool muted,
    bool paused);
