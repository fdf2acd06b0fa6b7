namespace Tamberlin.Engine;

/// <summary>What a clip does past its end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and stops on its last pose.</summary>
    Once,

    Loop,

    /// <summary>Forwards, backwards, forwards...</summary>
    PingPong,

    /// <summary>Holds its last pose and counts as playing until stopped.</summary>
    ClampForever,
}
