namespace Tamberlin.Engine;

/// <summary>
/// Keeps every sounding voice and its play position in real time (the time scale does not slow
/// sound), and forwards starts, changes and stops to the platform's backend.
/// </summary>
public sealed class AudioSystem
{
    // Room for a burst of one-shots over the looping voices, so a busy moment does not grow it.
    private readonly List<LiveVoice> voices = new(64);
    private int nextId = 1;

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    internal int Start(AudioSource source, AudioClip clip, VoiceKind kind, float volumeScale)
    {
        var voice = new AudioVoice(nextId++, source, clip, kind, kind == VoiceKind.Assigned && source.loop,
            source.volume * volumeScale, source.pitch, source.mute, source.isPaused);
        voices.Add(new LiveVoice(voice, volumeScale));
        Backend.StartVoice(voice);
        return voice.id;
    }

    /// <summary>Cuts off the source's voices: its assigned clip, and its one-shots too when <paramref name="oneShots"/>.</summary>
    internal void Stop(AudioSource source, bool oneShots)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i].voice;
            if (v.source != source || (v.kind == VoiceKind.OneShot && !oneShots)) continue;
            voices.RemoveAt(i);
            Backend.StopVoice(v);
        }
    }

    /// <summary>Passes the source's current volume, pitch, loop, mute and pause to its voices.</summary>
    internal void Refresh(AudioSource source)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var live = voices[i];
            var v = live.voice;
            if (v.source != source) continue;
            var updated = v with
            {
                loop = v.kind == VoiceKind.Assigned && source.loop,
                volume = source.volume * live.volumeScale,
                pitch = source.pitch,
                muted = source.mute,
                paused = source.isPaused,
            };
            if (updated == v) continue;
            voices[i] = live with { voice = updated };
            Backend.UpdateVoice(updated);
        }
    }

    /// <summary>Seconds into the source's assigned clip, or −1 when it has none sounding.</summary>
    internal float AssignedTime(AudioSource source)
    {
        foreach (var live in voices)
        {
            if (live.voice.source == source && live.voice.kind == VoiceKind.Assigned) return live.time;
        }
        return -1f;
    }

    internal int OneShotCount(AudioSource source)
    {
        int n = 0;
        foreach (var live in voices)
        {
            if (live.voice.source == source && live.voice.kind == VoiceKind.OneShot) n++;
        }
        return n;
    }

    /// <summary>Moves every unpaused voice on by real time; a voice past its clip's end ends.</summary>
    internal void Tick(float unscaledDeltaTime)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var live = voices[i];
            var v = live.voice;
            if (v.paused) continue;
            float length = v.clip.length;
            float time = live.time + unscaledDeltaTime * MathF.Max(0f, v.pitch);
            if (time >= length)
            {
                if (v.loop && length > 0f)
                {
                    time %= length;
                }
                else
                {
                    voices.RemoveAt(i);
                    Backend.EndVoice(v);
                    continue;
                }
            }
            voices[i] = live with { time = time };
        }
    }

    private readonly record struct LiveVoice(AudioVoice voice, float volumeScale, float time = 0f);
}
