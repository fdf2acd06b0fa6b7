namespace Tamberlin.Engine;

/// <summary>A sound as float PCM samples from −1 to 1, channels interleaved.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float[] data, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), $"Clip \"{name}\": sample rate {frequency} must be positive");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip \"{name}\": {channels} channels; 1 or 2 are supported");
        if (data.Length % channels != 0)
            throw new ArgumentException($"Clip \"{name}\": {data.Length} samples do not divide into {channels} channels", nameof(data));
        this.name = name;
        this.data = data;
        this.frequency = frequency;
        this.channels = channels;
    }

    /// <summary>Interleaved samples.</summary>
    public float[] data { get; }

    /// <summary>Samples per second per channel.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => data.Length / channels;

    /// <summary>Seconds at normal pitch.</summary>
    public float length => (float)samples / frequency;
}
