using Tamberlin.Engine;
using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Tests.Support;

/// <summary>The sound manager the test scenes build, their silent clips, and what they ask the recorded audio.</summary>
internal static class SceneSounds
{
    /// <summary>
    /// A sound manager on an object named <paramref name="holderName"/>, with its effects, music and
    /// tick sources under it. The sources do not play on waking, so every start the recording shows
    /// is one the game asked for.
    /// </summary>
    public static _SoundManager Manager(string holderName)
    {
        var holder = new SceneObject(holderName);
        var manager = holder.AddComponent<_SoundManager>();
        manager._audioSource = Source(holder, "Effects");
        manager.BG_Source = Source(holder, "Music");
        manager.TickAudioSource = Source(holder, "Tick");
        return manager;
    }

    /// <summary>Eight seconds of silence: long enough to be still sounding whenever a test looks.</summary>
    public static AudioClip Clip(string name) => new(name, new float[8000], 1000);

    /// <summary>How often <paramref name="clip"/> was started.</summary>
    public static int Starts(this RecordingAudioBackend audio, AudioClip clip) =>
        audio.Calls.Count(c => c.call == AudioCallKind.Start && c.clip == clip);

    private static AudioSource Source(SceneObject holder, string name)
    {
        var source = new SceneObject(name, holder.transform).AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }
}
