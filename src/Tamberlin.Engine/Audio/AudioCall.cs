namespace Tamberlin.Engine;

/// <summary>One call a backend received, with the frame it came in.</summary>
public readonly record struct AudioCall(AudioCallKind call, AudioVoice voice, int frame)
{
    public AudioSource source => voice.source;

    public AudioClip clip => voice.clip;

    public VoiceKind kind => voice.kind;

    public override string ToString() => $"{frame}: {call} {kind} \"{clip.name}\" on \"{source.name}\"{(voice.muted ? " muted" : "")}";
}
