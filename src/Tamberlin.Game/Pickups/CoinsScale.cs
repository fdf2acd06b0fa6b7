namespace Tamberlin.Game.Pickups;

/// <summary>
/// How many times the usual number of coins each coin pattern carries, packed closer along the same
/// line. Only the benchmark turns it up, to show how the frame cost grows with the work; it is read
/// when the scene's templates are built, so set it before the scene loads.
/// </summary>
public static class CoinsScale
{
    private static int factor = 1;

    public static int Factor
    {
        get => factor;
        set => factor = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "the coins scale is a whole number from 1 up");
    }
}
