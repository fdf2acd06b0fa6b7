using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Runner;

/// <summary>
/// The playable characters, by number: Kai the beach boy in his yellow cap, Nalu the surfer girl
/// with her ponytail, and Barnaby the pirate in his hat, who runs as his own template.
/// </summary>
internal static class CharacterLooks
{
    public const int Kai = 0, Nalu = 1, Barnaby = 2;

    /// <summary>The character choice that brings its own runner template instead of the scenery's.</summary>
    public const int OwnTemplate = Barnaby;

    private static readonly Color Skin = Palette.Skin;
    private static readonly Color Soles = Palette.Sole;

    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new(Kai, "Kai", RunnerDress.Beach,
            new Outfit(Shirt: Palette.Shirt, Trim: new(1f, 0.97f, 0.9f), Bottoms: Palette.Shorts, Shoes: Palette.Shoe, Soles: Soles,
                Pack: Palette.Cap, PackFlap: new(0.95f, 0.6f, 0.05f), Accent: new(0.9f, 0.18f, 0.2f)),
            new Looks(Skin: Skin, Cheek: Palette.Cheek, Hair: Palette.Hair, Headwear: Palette.Cap, HeadwearTrim: Palette.Shirt)),
        new(Nalu, "Nalu", RunnerDress.Beach,
            new Outfit(Shirt: new(0.1f, 0.74f, 0.78f), Trim: new(1f, 0.42f, 0.66f), Bottoms: new(0.45f, 0.22f, 0.72f), Shoes: new(1f, 0.92f, 0.95f),
                Soles: new(0.3f, 0.2f, 0.34f), Pack: new(1f, 0.46f, 0.36f), PackFlap: new(1f, 0.86f, 0.22f), Accent: new(1f, 0.42f, 0.66f)),
            new Looks(Skin: new(0.86f, 0.6f, 0.43f), Cheek: new(0.96f, 0.5f, 0.45f), Hair: new(1f, 0.8f, 0.32f), Headwear: new(1f, 0.34f, 0.6f),
                HeadwearTrim: new(1f, 0.92f, 0.3f))),
        new(Barnaby, "Barnaby", RunnerDress.Pirate,
            new Outfit(Shirt: new(0.97f, 0.95f, 0.88f), Trim: new(0.86f, 0.12f, 0.16f), Bottoms: new(0.3f, 0.21f, 0.16f), Shoes: new(0.14f, 0.11f, 0.11f),
                Soles: new(0.34f, 0.24f, 0.15f), Pack: new(0.52f, 0.33f, 0.18f), PackFlap: Palette.Gold, Accent: new(0.78f, 0.1f, 0.14f)),
            new Looks(Skin: new(0.96f, 0.72f, 0.56f), Cheek: Palette.Cheek, Hair: new(0.13f, 0.1f, 0.1f), Headwear: new(0.16f, 0.14f, 0.18f),
                HeadwearTrim: Palette.Gold)),
    ];

    /// <summary>The outfit textures by character number: what a preview puts on the outfit material.</summary>
    public static List<Texture2D> OutfitTextures() => [.. All.Select(c => c.OutfitTexture)];

    /// <summary>The looks textures by character number: what a preview puts on the looks material.</summary>
    public static List<Texture2D> LooksTextures() => [.. All.Select(c => c.LooksTexture)];
}
