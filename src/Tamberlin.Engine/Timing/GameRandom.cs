namespace Tamberlin.Engine;

/// <summary>
/// The engine's one seedable random source. Integer ranges exclude the upper bound;
/// float ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private System.Random rng;

    public RandomSource(int seed) => rng = new System.Random(seed);

    public void Reseed(int seed) => rng = new System.Random(seed);

    /// <summary>An integer in [min, max); max ≤ min gives min.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // 2^24 + 1 evenly spaced steps, so both ends are drawn.
        const int steps = 1 << 24;
        var t = rng.Next(steps + 1) / (float)steps;
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => Range(0f, 1f);
}

/// <summary>The live engine's random source, for component code.</summary>
public static class GameRandom
{
    public static int Range(int minInclusive, int maxExclusive) => GameEngine.Current.Random.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => GameEngine.Current.Random.Range(minInclusive, maxInclusive);

    public static float value => GameEngine.Current.Random.value;
}
