using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Runner;

/// <summary>The colours of a character's clothes, one per <see cref="OutfitSwatch"/> cell.</summary>
internal sealed record Outfit(Color Shirt, Color Trim, Color Bottoms, Color Shoes, Color Soles, Color Pack, Color PackFlap, Color Accent)
{
    public Color[] Cells => [Shirt, Trim, Bottoms, Shoes, Soles, Pack, PackFlap, Accent];
}

/// <summary>The colours of a character's skin, hair and headwear; the face's are everyone's.</summary>
internal sealed record Looks(Color Skin, Color Cheek, Color Hair, Color Headwear, Color HeadwearTrim)
{
    public Color[] Cells => [Skin, Cheek, Hair, Headwear, HeadwearTrim, Palette.EyeWhite, Palette.Pupil, Palette.Mouth];
}

/// <summary>
/// One playable character: its number on the selection screen, a name that needs no translation,
/// what it wears when it runs as itself, and its colours, baked once into the two swatch textures
/// the runner's materials show.
/// </summary>
internal sealed class CharacterLook(int number, string name, RunnerDress dress, Outfit outfit, Looks looks)
{
    private readonly Lazy<Texture2D> outfitTexture = new(() => CharacterSwatches.Texture($"{name} Outfit", outfit.Cells));
    private readonly Lazy<Texture2D> looksTexture = new(() => CharacterSwatches.Texture($"{name} Looks", looks.Cells));

    public int Number => number;

    public string Name => name;

    public RunnerDress Dress => dress;

    public Outfit Outfit => outfit;

    public Looks Looks => looks;

    public Texture2D OutfitTexture => outfitTexture.Value;

    public Texture2D LooksTexture => looksTexture.Value;
}
