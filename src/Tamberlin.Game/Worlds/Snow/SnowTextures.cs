using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Snow;

/// <summary>
/// The snow scenery's stand-ins for the beach's tree, path, fence and ground textures. They are laid
/// out like the beach ones (leaflets about a midrib down u = 0.5, planks across the width, grain
/// along the width), so the same meshes wear them: snow-laden dark leaves, frosted grey planks with
/// snow in the joints, hoar-frosted fence wood and a snowfield. All tile seamlessly.
/// </summary>
internal static class SnowTextures
{
    private const int Size = 128;

    // The leaves' colours are the scenery card's too: its palms wear what a snow run's palms wear.
    public static readonly Color Snow = new(0.96f, 0.98f, 1f);
    public static readonly Color SnowShade = new(0.8f, 0.87f, 0.96f);
    public static readonly Color LeafDark = new(0.08f, 0.3f, 0.2f);
    public static readonly Color LeafLight = new(0.18f, 0.45f, 0.3f);
    private static readonly Color IcyPlankDark = new(0.46f, 0.42f, 0.42f);
    private static readonly Color IcyPlankLight = new(0.7f, 0.68f, 0.7f);
    private static readonly Color FrostWood = new(0.55f, 0.5f, 0.5f);

    private static readonly Lazy<Texture2D> leaves = new(PaintLeaves);
    private static readonly Lazy<Texture2D> planks = new(PaintPlanks);
    private static readonly Lazy<Texture2D> fence = new(PaintFence);
    private static readonly Lazy<Texture2D> ground = new(PaintGround);

    public static Texture2D Leaves => leaves.Value;

    public static Texture2D Planks => planks.Value;

    public static Texture2D Fence => fence.Value;

    public static Texture2D Ground => ground.Value;

    private static Texture2D PaintLeaves()
    {
        var drift = ProceduralTextures.Noise(Size, Size, Color.black, Color.white, cells: 4, octaves: 3, seed: 71, name: "Leaf Snow");
        var t = new Texture2D(Size, Size, "Snowy Leaves");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fx = x / (float)Size, fy = y / (float)Size;
                float away = MathF.Abs(fx - 0.5f);
                float stripe = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (fy * 8f + away * 3f));
                var c = Color.Lerp(LeafDark, LeafLight, 0.3f + 0.5f * stripe);
                // Snow lies thickest along the midrib and on the leaflets' upper edges.
                float snow = drift.GetPixel(x, y).r + (0.22f - away) * 1.6f + (stripe > 0.75f ? 0.25f : 0f);
                if (snow > 0.72f) c = Color.Lerp(SnowShade, Snow, Math.Clamp((snow - 0.72f) * 4f, 0f, 1f));
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintPlanks()
    {
        const int count = 4;
        var frost = ProceduralTextures.Noise(Size, Size, Color.black, Color.white, cells: 8, octaves: 4, seed: 73, name: "Plank Frost");
        var t = new Texture2D(Size, Size, "Icy Planks");
        int plankHeight = Size / count;
        for (int y = 0; y < Size; y++)
        {
            int plank = y / plankHeight, within = y % plankHeight;
            float shade = 0.8f + 0.2f * LowPolyMesh.Hash(79, plank);
            for (int x = 0; x < Size; x++)
            {
                float grain = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (x / (float)Size * 2f + within * 0.09f + plank * 0.37f) * 3f);
                var c = Color.Lerp(IcyPlankDark, IcyPlankLight, shade - 0.25f * grain);
                float f = frost.GetPixel(x, y).r;
                // Snow packs into the joints and drifts a little way onto the boards either side.
                int fromJoint = Math.Min(within, plankHeight - within);
                if (fromJoint < 2 || (fromJoint < 4 && f > 0.6f)) c = Color.Lerp(SnowShade, Snow, f);
                else if (f > 0.74f) c = Color.Lerp(c, SnowShade, (f - 0.74f) * 3f);
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintFence()
    {
        var frost = ProceduralTextures.Noise(Size, Size, Color.black, Color.white, cells: 8, octaves: 4, seed: 83, name: "Fence Frost");
        var t = new Texture2D(Size, Size, "Frosted Fence");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fx = x / (float)Size, fy = y / (float)Size;
                float grain = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (fy * 9f + 0.3f * MathF.Sin(MathF.Tau * fx * 2f)));
                // Hoar frost over most of the wood, the dark grain showing through in streaks.
                float f = frost.GetPixel(x, y).r - 0.35f * grain;
                var c = Color.Lerp(FrostWood, SnowShade, Math.Clamp(f * 2.2f, 0f, 1f));
                if (f > 0.45f) c = Snow;
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintGround()
    {
        var t = ProceduralTextures.Noise(Size, Size, Snow, SnowShade, cells: 6, octaves: 4, seed: 89, name: "Snowfield");
        // Glints of ice crystals.
        for (int i = 0; i < 260; i++)
        {
            int x = (int)(LowPolyMesh.Hash(97, i) * Size) % Size, y = (int)(LowPolyMesh.Hash(101, i) * Size) % Size;
            t.SetPixel(x, y, LowPolyMesh.Hash(103, i) > 0.5f ? Color.white : new Color(0.72f, 0.8f, 0.92f));
        }
        t.Apply();
        return t;
    }
}
