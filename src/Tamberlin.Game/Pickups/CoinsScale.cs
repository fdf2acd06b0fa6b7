namespace Tamberlin.Game.Pickups;

/// <summary>
/// How many times the usual number of coins each coin pattern carries, packed closer along the same
/// line. Only the benchmark turns it up, to show how the frame cost grows with the work; it is read
/// when the scene's templates are built, so set it before the scene loads.
/// </summary>
public static class CoinsScale
{
    /// <summary>Enough to show the trend; far past it, building the patterns alone takes minutes and gigabytes.</summary>
    public const int Max = 20;

    private static int factor = 1;

    public static int Factor
    {
        get => factor;
        set => factor = value is >= 1 and <= Max ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"the coins scale is a whole number from 1 to {Max}");
    }
}
