using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// The temple's textures, painted once per process: worn flagstones with dark joints, coursed
/// masonry blocks, and lava whose dark crust is split by glowing veins. All tile seamlessly.
/// </summary>
internal static class TempleTextures
{
    private const int Size = 128;

    private static readonly Color Joint = new(0.3f, 0.26f, 0.24f);

    private static readonly Lazy<Texture2D> flagstones = new(PaintFlagstones);
    private static readonly Lazy<Texture2D> masonry = new(PaintMasonry);
    private static readonly Lazy<Texture2D> lava = new(PaintLava);

    /// <summary>Four rows of slabs, each row's joints offset from the last.</summary>
    public static Texture2D Flagstones => flagstones.Value;

    /// <summary>Courses of blocks along the width, for walls, pillars and the causeway's sides.</summary>
    public static Texture2D Masonry => masonry.Value;

    public static Texture2D Lava => lava.Value;

    private static Texture2D PaintFlagstones()
    {
        var wear = ProceduralTextures.Noise(Size, Size, Color.black, Color.white, cells: 8, octaves: 4, seed: 101, name: "Stone Wear");
        return Blocks("Flagstones", rows: 4, perRow: 3, wear, new Color(0.62f, 0.58f, 0.54f), new Color(0.86f, 0.8f, 0.72f), joint: 3, seed: 103);
    }

    private static Texture2D PaintMasonry()
    {
        var wear = ProceduralTextures.Noise(Size, Size, Color.black, Color.white, cells: 16, octaves: 3, seed: 107, name: "Block Wear");
        return Blocks("Masonry", rows: 8, perRow: 4, wear, new Color(0.58f, 0.54f, 0.52f), new Color(0.82f, 0.76f, 0.7f), joint: 2, seed: 109);
    }

    // Rectangular stones in courses, each course shifted by half a stone, each stone its own shade.
    private static Texture2D Blocks(string name, int rows, int perRow, Texture2D wear, Color dark, Color light, int joint, int seed)
    {
        var t = new Texture2D(Size, Size, name);
        int rowHeight = Size / rows, stoneWidth = Size / perRow;
        for (int y = 0; y < Size; y++)
        {
            int row = y / rowHeight, withinRow = y % rowHeight;
            int shift = row % 2 == 0 ? 0 : stoneWidth / 2;
            for (int x = 0; x < Size; x++)
            {
                int sx = (x + shift) % Size;
                int stone = sx / stoneWidth, withinStone = sx % stoneWidth;
                float shade = LowPolyMesh.Hash(seed, row * 16 + stone);
                float w = wear.GetPixel(x, y).r;
                var c = Color.Lerp(dark, light, 0.35f + 0.4f * shade + 0.35f * (w - 0.5f));
                // Worn edges: the joints are darker and a pixel wider where the stone has chipped.
                bool chipped = w < 0.3f;
                if (withinRow < joint + (chipped ? 1 : 0) || withinStone < joint + (chipped ? 1 : 0)) c = Joint;
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintLava()
    {
        var veins = ProceduralTextures.Noise(Size, Size, Color.black, Color.white, cells: 6, octaves: 4, seed: 113, name: "Lava Veins");
        var t = new Texture2D(Size, Size, "Lava");
        var crust = new Color(0.24f, 0.08f, 0.06f);
        var glow = new Color(1f, 0.45f, 0.08f);
        var hot = new Color(1f, 0.85f, 0.35f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Veins run where the noise crosses its middle: the closer, the hotter.
                float d = MathF.Abs(veins.GetPixel(x, y).r - 0.5f);
                var c = d < 0.12f ? Color.Lerp(hot, glow, d / 0.12f) : Color.Lerp(glow, crust, Math.Clamp((d - 0.12f) * 9f, 0f, 1f));
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }
}
