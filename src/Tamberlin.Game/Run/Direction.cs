namespace Tamberlin.Game.Run;

/// <summary>Phases of the world-bend cycle.</summary>
public enum Direction
{
    /// <summary>Bend towards +8.</summary>
    Left = 0,

    /// <summary>Hold the bend as it is.</summary>
    Center = 1,

    /// <summary>Bend towards −8.</summary>
    Right = 2,

    /// <summary>Bend back up to 0 from a right bend.</summary>
    RightToCenter = 3,

    /// <summary>Bend back down to 0 from a left bend.</summary>
    LeftToCenter = 4,
}
