namespace Tamberlin.Engine;

/// <summary>What a run's keyboard keys do; each has one key of the player's choosing.</summary>
public enum RunAction
{
    SteerLeft,
    SteerRight,
    Jump,
    Slide,
    Pause,
    PowerBar,
}
