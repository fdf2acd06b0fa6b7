namespace Tamberlin.Game.Runner;

/// <summary>
/// The two materials a runner is drawn with: its clothes and its skin, hair and headwear. Each
/// shows one of a character's swatch textures, so changing their textures re-dresses every runner
/// that shares them.
/// </summary>
internal sealed record CharacterMaterials(Material Outfit, Material Looks)
{
    // A touch of warmth keeps faces from going grey on the shaded side.
    private static readonly Color Glow = new(0.06f, 0.05f, 0.04f);

    /// <summary>A new pair dressed as <paramref name="look"/>.</summary>
    public static CharacterMaterials For(CharacterLook look, string name) => new(
        new Material($"{name} Outfit") { mainTexture = look.OutfitTexture, emissionColor = Glow },
        new Material($"{name} Looks") { mainTexture = look.LooksTexture, emissionColor = Glow });
}
