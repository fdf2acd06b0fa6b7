using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// The beach's textures, painted by code once per process and shared by every material: grainy
/// sand, rippled turquoise water, boardwalk planks, palm leaves, dune grass and fence wood. All tile
/// seamlessly.
/// </summary>
internal static class BeachTextures
{
    private const int Size = 128;

    private static readonly Lazy<Texture2D> sand = new(PaintSand);
    private static readonly Lazy<Texture2D> sea = new(PaintSea);
    private static readonly Lazy<Texture2D> wood = new(PaintWood);
    private static readonly Lazy<Texture2D> leaves = new(PaintLeaves);
    private static readonly Lazy<Texture2D> grass = new(PaintGrass);
    private static readonly Lazy<Texture2D> fenceWood = new(PaintFenceWood);

    public static Texture2D Sand => sand.Value;

    public static Texture2D Sea => sea.Value;

    /// <summary>Planks running across the texture's width, so a road along z maps them crosswise.</summary>
    public static Texture2D Wood => wood.Value;

    public static Texture2D Leaves => leaves.Value;

    public static Texture2D Grass => grass.Value;

    /// <summary>Weathered fence wood, its grain along the texture's width (along the rails).</summary>
    public static Texture2D FenceWood => fenceWood.Value;

    private static Texture2D PaintSand()
    {
        // The sand's colour is here, the dunes' shading in their vertex colours.
        var sand = Palette.SandLight;
        var t = ProceduralTextures.Noise(Size, Size, sand, new Color(0.86f, 0.84f, 0.8f) * sand, cells: 6, octaves: 4, seed: 11, name: "Sand");
        // Sparse grains and pebbles.
        for (int i = 0; i < 420; i++)
        {
            int x = (int)(LowPolyMesh.Hash(3, i) * Size) % Size, y = (int)(LowPolyMesh.Hash(5, i) * Size) % Size;
            float k = LowPolyMesh.Hash(7, i);
            t.SetPixel(x, y, (k > 0.5f ? new Color(0.78f, 0.74f, 0.7f) : new Color(1f, 1f, 0.97f)) * sand);
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintSea()
    {
        var t = new Texture2D(Size, Size, "Sea");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fx = x / (float)Size, fy = y / (float)Size;
                // Two crossing ripple trains and a soft mottling, all whole periods across the tile.
                float ripple = 0.5f + 0.25f * MathF.Sin(MathF.Tau * (fy * 4f + 0.35f * MathF.Sin(MathF.Tau * fx * 2f)))
                    + 0.25f * MathF.Sin(MathF.Tau * (fx * 3f + fy * 2f));
                float crest = MathF.Pow(Math.Clamp(ripple, 0f, 1f), 6f);
                var c = Color.Lerp(new Color(0.82f, 0.92f, 0.95f), Color.white, ripple * 0.6f);
                c = Color.Lerp(c, new Color(1.15f, 1.15f, 1.1f), crest * 0.8f);
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintWood()
    {
        const int planks = 4;
        var t = new Texture2D(Size, Size, "Wood");
        int plankHeight = Size / planks;
        for (int y = 0; y < Size; y++)
        {
            int plank = y / plankHeight, within = y % plankHeight;
            float shade = 0.85f + 0.15f * LowPolyMesh.Hash(17, plank);
            for (int x = 0; x < Size; x++)
            {
                float grain = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (x / (float)Size * 2f + within * 0.09f + plank * 0.37f) * 3f);
                var c = Color.Lerp(Palette.PlankDark, Palette.PlankLight, shade - 0.2f * grain);
                if (within < 2) c = Palette.PlankGap;
                // A nail pair near each end of a plank.
                if ((x == 10 || x == Size - 10) && (within == plankHeight / 3 || within == plankHeight * 2 / 3)) c = Palette.PlankGap;
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintLeaves()
    {
        var t = new Texture2D(Size, Size, "Leaves");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fx = x / (float)Size, fy = y / (float)Size;
                // Leaflets: slanted stripes away from a pale midrib down the middle (u = 0.5).
                float away = MathF.Abs(fx - 0.5f);
                float stripe = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (fy * 8f + away * 3f));
                var c = Color.Lerp(Palette.LeafDark, Palette.LeafLight, 0.35f + 0.5f * stripe);
                if (away < 0.03f) c = new Color(0.75f, 0.9f, 0.45f);
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintGrass()
    {
        var t = ProceduralTextures.Noise(Size, Size, Palette.GrassDark, Palette.GrassLight, cells: 8, octaves: 3, seed: 29, name: "Grass");
        for (int i = 0; i < 300; i++)
        {
            int x = (int)(LowPolyMesh.Hash(31, i) * Size) % Size, y0 = (int)(LowPolyMesh.Hash(37, i) * Size) % Size;
            int length = 3 + (int)(LowPolyMesh.Hash(41, i) * 6f);
            for (int k = 0; k < length; k++) t.SetPixel(x, (y0 + k) % Size, new Color(0.7f, 0.92f, 0.45f));
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintFenceWood()
    {
        var t = new Texture2D(Size, Size, "Fence Wood");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fx = x / (float)Size, fy = y / (float)Size;
                float grain = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (fy * 9f + 0.3f * MathF.Sin(MathF.Tau * fx * 2f)));
                float knot = LowPolyMesh.Hash(43, x / 16 + y / 32 * 8) > 0.9f ? 0.15f : 0f;
                t.SetPixel(x, y, Color.Lerp(Palette.FenceWood * 1.12f, Palette.PlankGap * 1.4f, 0.25f * grain + knot));
            }
        }
        t.Apply();
        return t;
    }
}
