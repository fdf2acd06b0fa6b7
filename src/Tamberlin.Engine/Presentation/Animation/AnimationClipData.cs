namespace Tamberlin.Engine;

/// <summary>
/// A clip: a length, a wrap mode and a function that poses the animated object's parts at a time.
/// The parts are named by paths from the animated object ("" for the object itself, "Body/ArmL"
/// for a grandchild); the function addresses them by their index in <see cref="bones"/>.
/// </summary>
public sealed class AnimationClipData : EngineObject
{
    public AnimationClipData(string name, float length, WrapMode wrapMode, string[] bones, PoseFunction sample)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip \"{name}\": length {length} must be positive");
        ArgumentNullException.ThrowIfNull(bones);
        ArgumentNullException.ThrowIfNull(sample);
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
        this.bones = bones;
        this.sample = sample;
    }

    public float length { get; }

    public WrapMode wrapMode { get; }

    public string[] bones { get; }

    public PoseFunction sample { get; }

    /// <summary>Clip time for a play time, by the wrap mode.</summary>
    public float WrapTime(float playTime)
    {
        if (playTime <= 0f) return 0f;
        switch (wrapMode)
        {
            case WrapMode.Loop:
                return playTime % length;
            case WrapMode.PingPong:
                float phase = playTime % (2f * length);
                return phase <= length ? phase : 2f * length - phase;
            default:
                return MathF.Min(playTime, length);
        }
    }
}
