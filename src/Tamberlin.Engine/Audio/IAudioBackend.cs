namespace Tamberlin.Engine;

/// <summary>
/// What audio sources ask of the platform. The engine keeps the time of every voice itself and
/// tells the backend when one ends, so playback state is the same with or without a device.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the voice's clip from its beginning.</summary>
    void StartVoice(in AudioVoice voice);

    /// <summary>The voice's volume, pitch, mute or pause flag changed.</summary>
    void UpdateVoice(in AudioVoice voice);

    /// <summary>Cuts the voice off before its end.</summary>
    void StopVoice(in AudioVoice voice);

    /// <summary>The voice played to its end by itself; release what it holds.</summary>
    void EndVoice(in AudioVoice voice);
}
