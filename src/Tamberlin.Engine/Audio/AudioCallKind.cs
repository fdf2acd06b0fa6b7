namespace Tamberlin.Engine;

/// <summary>Which backend operation a recorded call was.</summary>
public enum AudioCallKind
{
    Start,
    Update,
    Stop,
    End,
}
