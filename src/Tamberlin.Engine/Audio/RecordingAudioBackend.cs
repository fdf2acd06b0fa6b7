namespace Tamberlin.Engine;

/// <summary>
/// A backend for tests: records every call and keeps the set of voices that would be sounding,
/// so a test can ask what is heard, on which source and in which manner.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> calls = [];
    private readonly Dictionary<int, AudioVoice> sounding = [];

    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>Voices started and not yet stopped or ended, muted or not.</summary>
    public IEnumerable<AudioVoice> Sounding => sounding.Values.OrderBy(v => v.id);

    /// <summary>Sounding voices that are neither muted nor paused.</summary>
    public IEnumerable<AudioVoice> Audible => Sounding.Where(v => !v.muted && !v.paused);

    public bool IsAudible(AudioClip clip) => Audible.Any(v => v.clip == clip);

    public void Clear() => calls.Clear();

    public void StartVoice(in AudioVoice voice)
    {
        sounding[voice.id] = voice;
        Record(AudioCallKind.Start, voice);
    }

    public void UpdateVoice(in AudioVoice voice)
    {
        if (sounding.ContainsKey(voice.id)) sounding[voice.id] = voice;
        Record(AudioCallKind.Update, voice);
    }

    public void StopVoice(in AudioVoice voice)
    {
        sounding.Remove(voice.id);
        Record(AudioCallKind.Stop, voice);
    }

    public void EndVoice(in AudioVoice voice)
    {
        sounding.Remove(voice.id);
        Record(AudioCallKind.End, voice);
    }

    private void Record(AudioCallKind call, AudioVoice voice) =>
        calls.Add(new AudioCall(call, voice, GameEngine.IsRunning ? GameEngine.Current.Clock.frameCount : 0));
}
