namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// The few materials the temple's chunks share, so merged scenery costs one draw per material: the
/// road's flagstones, masonry, glowing lava, and untextured bronze and stone trim.
/// </summary>
internal static class TempleMaterials
{
    private static readonly Lazy<Material> flagstones = new(() => new Material("Temple Flagstones") { mainTexture = TempleTextures.Flagstones });
    private static readonly Lazy<Material> masonry = new(() => new Material("Temple Masonry") { mainTexture = TempleTextures.Masonry });
    private static readonly Lazy<Material> lava = new(() => new Material("Lava") { mainTexture = TempleTextures.Lava, emissionColor = new Color(0.42f, 0.12f, 0.02f) });
    private static readonly Lazy<Material> bronze = new(() => new Material("Temple Bronze") { emissionColor = new Color(0.05f, 0.03f, 0.01f) });

    public static Material Flagstones => flagstones.Value;

    public static Material Masonry => masonry.Value;

    /// <summary>Lit from within, so the moats, the lake and the lava balls glow in the dusk.</summary>
    public static Material Lava => lava.Value;

    /// <summary>Vertex-coloured: braziers and ornaments.</summary>
    public static Material Bronze => bronze.Value;
}
