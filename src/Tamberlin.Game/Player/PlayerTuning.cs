namespace Tamberlin.Game.Player;

/// <summary>
/// Swipe limits for play on the desktop. A mouse stroke of 80 px or more within half a second is a
/// swipe; so is the stroke a jump or slide key makes (200 px on its one moved frame), even at the
/// engine's slowest frame of 1/3 s.
/// </summary>
public static class PlayerTuning
{
    /// <summary>Seconds from touch-down within which a stroke counts (<see cref="SwipeInput._MaxTime"/>).</summary>
    public const float MaxSwipeTime = 0.6f;

    /// <summary>Screen pixels a stroke must exceed (<see cref="SwipeInput._MinSwipeDist"/>).</summary>
    public const float MinSwipeDistance = 60f;
}
