using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// The few materials all beach content shares, so merged scenery and coins cost one draw per
/// material. Colours come from the vertex colours; the textures add grain on top.
/// </summary>
internal static class BeachMaterials
{
    private static readonly Lazy<Material> sand = new(() => new Material("Sand") { mainTexture = BeachTextures.Sand });
    private static readonly Lazy<Material> sea = new(() => new Material("Sea") { mainTexture = BeachTextures.Sea });
    private static readonly Lazy<Material> wood = new(() => new Material("Boardwalk") { mainTexture = BeachTextures.Wood });
    private static readonly Lazy<Material> leaves = new(() => new Material("Palm Leaves") { mainTexture = BeachTextures.Leaves, doubleSided = true });
    private static readonly Lazy<Material> grass = new(() => new Material("Grass") { mainTexture = BeachTextures.Grass, doubleSided = true });
    private static readonly Lazy<Material> fence = new(() => new Material("Fence") { mainTexture = BeachTextures.FenceWood });
    private static readonly Lazy<Material> props = new(() => new Material("Props"));
    private static readonly Lazy<Material> coin = new(() => new Material("Coin") { emissionColor = Palette.GoldGlow });

    public static Material Sand => sand.Value;

    public static Material Sea => sea.Value;

    public static Material Wood => wood.Value;

    public static Material Leaves => leaves.Value;

    public static Material Grass => grass.Value;

    /// <summary>The fences along the road; their wood is in the texture, so a scenery can swap it.</summary>
    public static Material Fence => fence.Value;

    /// <summary>Untextured, vertex-coloured: trunks, rocks, umbrellas.</summary>
    public static Material Props => props.Value;

    public static Material Coin => coin.Value;
}
