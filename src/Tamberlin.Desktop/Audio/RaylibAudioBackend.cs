using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib. Each clip becomes one raylib sound the first time it
/// plays; every voice is an alias of it, so one-shots overlap freely. Looping voices stream from an
/// in-memory WAV of the clip (raylib loops music streams without a gap). raylib sums the voices; the
/// sum goes through the <see cref="MixLimiter"/> on its way to the device, so chimes piled on the music
/// never clip.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // raylib picks the decoder by this file-type string.
    private static readonly sbyte* WavType = (sbyte*)Marshal.StringToHGlobalAnsi(".wav");

    // raylib mixes in 32-bit float stereo; the device's rate is not told, so the release is timed at the common one.
    private const int MixChannels = 2;
    private const int MixSampleRate = 48000;

    // raylib calls the mix processor on its audio thread, through a plain function pointer: it can reach only statics.
    private static readonly MixLimiter Limiter = new(MixSampleRate, MixChannels);

    // Room for all of the game's clips and more voices than ever sound at once, so a sound first
    // heard mid-run grows no table.
    private readonly Dictionary<AudioClip, ClipSound> clips = new(128, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Playing> voices = new(64);
    private readonly List<Sound> finishing = new(64);
    private readonly List<int> musicVoices = new(8);

    private RaylibAudioBackend()
    {
    }

    /// <summary>raylib's audio when the machine has a device; otherwise silence, said once in the log.</summary>
    public static IAudioBackend Open()
    {
        AlsaQuiet.Apply();
        // raylib's own warnings about a missing device would repeat the one line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.AttachAudioMixedProcessor(&LimitMix);
            return new RaylibAudioBackend();
        }
        Log.Notice("No audio device: the game runs silent");
        return new NullAudioBackend();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * MixChannels));

    public void StartVoice(in AudioVoice voice)
    {
        StopVoice(voice);
        var clip = Clip(voice.clip);
        Playing playing;
        if (voice.loop)
        {
            var music = Raylib.LoadMusicStreamFromMemory(WavType, clip.Wav, clip.WavLength);
            music.Looping = true;
            playing = new Playing(music);
            musicVoices.Add(voice.id);
        }
        else
        {
            playing = new Playing(Raylib.LoadSoundAlias(clip.Sound));
        }
        Apply(playing, voice);
        if (playing.isMusic) Raylib.PlayMusicStream(playing.music);
        else Raylib.PlaySound(playing.sound);
        if (voice.paused) Pause(playing, true);
        voices[voice.id] = playing;
    }

    public void UpdateVoice(in AudioVoice voice)
    {
        if (!voices.TryGetValue(voice.id, out var playing)) return;
        if (playing.isMusic != voice.loop)
        {
            // Looping switched on or off: carry on as the other kind, from the start.
            StartVoice(voice);
            return;
        }
        Apply(playing, voice);
        Pause(playing, voice.paused);
    }

    public void StopVoice(in AudioVoice voice)
    {
        if (!voices.Remove(voice.id, out var playing)) return;
        if (playing.isMusic)
        {
            musicVoices.Remove(voice.id);
            Raylib.StopMusicStream(playing.music);
            Raylib.UnloadMusicStream(playing.music);
        }
        else
        {
            Raylib.StopSound(playing.sound);
            Raylib.UnloadSoundAlias(playing.sound);
        }
    }

    public void EndVoice(in AudioVoice voice)
    {
        if (!voices.TryGetValue(voice.id, out var playing) || playing.isMusic)
        {
            StopVoice(voice);
            return;
        }
        // The engine's clock may run a hair ahead of the device: let the tail play out.
        voices.Remove(voice.id);
        finishing.Add(playing.sound);
    }

    /// <summary>Once a frame: feeds the music streams and releases voices that have finished sounding.</summary>
    public void Update()
    {
        foreach (var id in musicVoices) Raylib.UpdateMusicStream(voices[id].music);
        for (int i = finishing.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(finishing[i])) continue;
            Raylib.UnloadSoundAlias(finishing[i]);
            finishing.RemoveAt(i);
        }
    }

    private ClipSound Clip(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var cached)) return cached;
        cached = new ClipSound(clip);
        clips.Add(clip, cached);
        return cached;
    }

    private static void Apply(in Playing playing, in AudioVoice voice)
    {
        float volume = voice.muted ? 0f : Math.Clamp(voice.volume, 0f, 1f);
        float pitch = Math.Max(0.01f, voice.pitch);
        if (playing.isMusic)
        {
            Raylib.SetMusicVolume(playing.music, volume);
            Raylib.SetMusicPitch(playing.music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(playing.sound, volume);
            Raylib.SetSoundPitch(playing.sound, pitch);
        }
    }

    private static void Pause(in Playing playing, bool paused)
    {
        if (playing.isMusic)
        {
            if (paused) Raylib.PauseMusicStream(playing.music);
            else Raylib.ResumeMusicStream(playing.music);
        }
        else if (paused) Raylib.PauseSound(playing.sound);
        else Raylib.ResumeSound(playing.sound);
    }

    public void Dispose()
    {
        foreach (var playing in voices.Values)
        {
            if (playing.isMusic) Raylib.UnloadMusicStream(playing.music);
            else Raylib.UnloadSoundAlias(playing.sound);
        }
        foreach (var sound in finishing) Raylib.UnloadSoundAlias(sound);
        foreach (var clip in clips.Values) clip.Dispose();
        voices.Clear();
        finishing.Clear();
        clips.Clear();
        Raylib.DetachAudioMixedProcessor(&LimitMix);
        Raylib.CloseAudioDevice();
    }

    private readonly struct Playing
    {
        public readonly bool isMusic;
        public readonly Sound sound;
        public readonly Music music;

        public Playing(Sound sound) => this.sound = sound;

        public Playing(Music music)
        {
            this.music = music;
            isMusic = true;
        }
    }

    /// <summary>A clip as a raylib sound and as WAV bytes in native memory (music streams read them while playing).</summary>
    private sealed class ClipSound : IDisposable
    {
        public readonly Sound Sound;
        public readonly byte* Wav;
        public readonly int WavLength;

        public ClipSound(AudioClip clip)
        {
            WavLength = PcmEncoding.WavHeaderBytes + clip.data.Length * 2;
            Wav = (byte*)NativeMemory.Alloc((nuint)WavLength);
            PcmEncoding.WriteWav(clip.data, clip.frequency, clip.channels, new Span<byte>(Wav, WavLength));
            var wave = Raylib.LoadWaveFromMemory(WavType, Wav, WavLength);
            Sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }

        public void Dispose()
        {
            Raylib.UnloadSound(Sound);
            NativeMemory.Free(Wav);
        }
    }
}
