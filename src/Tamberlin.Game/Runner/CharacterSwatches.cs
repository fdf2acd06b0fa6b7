namespace Tamberlin.Game.Runner;

/// <summary>The cells of a character's outfit texture: what the clothes are coloured by.</summary>
internal enum OutfitSwatch
{
    Shirt,
    Trim,
    Bottoms,
    Shoes,
    Soles,
    Pack,
    PackFlap,
    /// <summary>Woolly hat, scarf and mittens in the snow; the pirate's sash.</summary>
    Accent,
}

/// <summary>The cells of a character's looks texture: skin, hair, headwear and the face.</summary>
internal enum LooksSwatch
{
    Skin,
    Cheek,
    Hair,
    Headwear,
    HeadwearTrim,
    EyeWhite,
    Pupil,
    Mouth,
}

/// <summary>
/// A character's colours live in two small swatch textures, one flat cell per body region, and the
/// runner's meshes sample cell centres; so swapping a material's texture recolours the whole runner
/// at once. Point filtering and clamping keep every cell flat.
/// </summary>
internal static class CharacterSwatches
{
    public const int Columns = 4;
    public const int Rows = 2;
    public const int Cells = Columns * Rows;
    private const int CellPixels = 4;

    /// <summary>Texture coordinates of the centre of <paramref name="cell"/>.</summary>
    public static Vector2 Uv(int cell) => new((cell % Columns + 0.5f) / Columns, (cell / Columns + 0.5f) / Rows);

    public static Texture2D Texture(string name, Color[] cells)
    {
        if (cells.Length != Cells) throw new ArgumentException($"Swatch texture \"{name}\": {cells.Length} colours for {Cells} cells", nameof(cells));
        var texture = new Texture2D(Columns * CellPixels, Rows * CellPixels, name)
        {
            filterMode = FilterMode.Point,
            wrapMode = TextureWrapMode.Clamp,
        };
        for (int y = 0; y < texture.height; y++)
        {
            for (int x = 0; x < texture.width; x++) texture.SetPixel(x, y, cells[y / CellPixels * Columns + x / CellPixels]);
        }
        texture.Apply();
        return texture;
    }
}
