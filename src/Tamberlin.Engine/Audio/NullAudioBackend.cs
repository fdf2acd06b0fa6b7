namespace Tamberlin.Engine;

/// <summary>Silence: for hosts without an audio device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void StartVoice(in AudioVoice voice) { }

    public void UpdateVoice(in AudioVoice voice) { }

    public void StopVoice(in AudioVoice voice) { }

    public void EndVoice(in AudioVoice voice) { }
}
