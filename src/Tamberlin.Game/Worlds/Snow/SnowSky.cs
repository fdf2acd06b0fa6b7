namespace Tamberlin.Game.Worlds.Snow;

/// <summary>The snow scenery's sky: an overcast grey-blue that pales towards a misty horizon.</summary>
internal static class SnowSky
{
    public static readonly Color Zenith = new(0.5f, 0.59f, 0.72f);
    public static readonly Color Horizon = new(0.86f, 0.9f, 0.95f);

    private static readonly Lazy<Material> sky = new(() => new Material("Snow Sky", MaterialKind.Sky) { color = Zenith, horizonColor = Horizon });

    public static Material Material => sky.Value;
}
