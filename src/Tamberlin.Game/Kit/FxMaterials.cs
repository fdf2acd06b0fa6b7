namespace Tamberlin.Game.Kit;

/// <summary>
/// Materials of the things that must stand out from the beach: flames that glow, pickups and hazards
/// lit a little from within so they read in shade and fog, the see-through shield bubble and the
/// particles of fire, boosters and puffs.
/// </summary>
internal static class FxMaterials
{
    private static readonly Lazy<Material> flame = new(() => new Material("Flame") { emissionColor = new Color(0.5f, 0.14f, 0.02f) });
    private static readonly Lazy<Material> pickup = new(() => new Material("Pickup") { emissionColor = new Color(0.18f, 0.16f, 0.16f) });
    private static readonly Lazy<Material> hazard = new(() => new Material("Hazard") { emissionColor = new Color(0.12f, 0.04f, 0.14f) });
    private static readonly Lazy<Material> creature = new(() => new Material("Creature"));
    private static readonly Lazy<Material> bubble = new(() => new Material("Shield Bubble", MaterialKind.Transparent) { color = new Color(0.55f, 0.85f, 1f, 0.32f) });
    private static readonly Lazy<Material> spark = new(() => new Material("Spark", MaterialKind.Transparent));

    public static Material Flame => flame.Value;

    public static Material Pickup => pickup.Value;

    public static Material Hazard => hazard.Value;

    /// <summary>Crocodiles and dolphins: plain lit, they belong to the scenery.</summary>
    public static Material Creature => creature.Value;

    public static Material Bubble => bubble.Value;

    /// <summary>Soft round particles tinted by their own colours.</summary>
    public static Material Spark => spark.Value;
}
