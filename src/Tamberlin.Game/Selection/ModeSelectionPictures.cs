using Tamberlin.Game.Kit;
using Tamberlin.Game.Worlds.Snow;
using Tamberlin.Game.Worlds.Temple;

namespace Tamberlin.Game.Selection;

/// <summary>
/// The painted thumbnails of the three sceneries on the mode-selection screen, each a wide view
/// down the road: palms and the sea at the beach, the same palms under snow in a snowfall (a snow run
/// dresses the beach's palms in snowy leaves, so the card shows them so too), stone pillars and a
/// burning brazier over lava at dusk. Shapes are placed in the unit square, (0, 0) top-left.
/// </summary>
internal static class ModeSelectionPictures
{
    public const int Width = 560, Height = 160;

    // The pictures are wide: a round thing needs its x radius shrunk by this to stay round.
    private const float Aspect = (float)Width / Height;

    private static readonly Lazy<Sprite> beach = new(() => Sprite.FromShape(BeachShape(), Width, Height, "Beach Picture"));
    private static readonly Lazy<Sprite> snow = new(() => Sprite.FromShape(SnowShape(), Width, Height, "Snow Picture"));
    private static readonly Lazy<Sprite> temple = new(() => Sprite.FromShape(TempleShape(), Width, Height, "Temple Picture"));

    /// <summary>The leaves of a scenery's palms: the colours its leaf texture is painted in, and the snow on them if any.</summary>
    public readonly record struct Foliage(Color Dark, Color Light, Color? Snow);

    public static readonly Foliage BeachLeaves = new(Palette.LeafDark, Palette.LeafLight, null);

    public static readonly Foliage SnowLeaves = new(SnowTextures.LeafDark, SnowTextures.LeafLight, SnowTextures.Snow);

    public static Sprite Beach => beach.Value;

    public static Sprite Snow => snow.Value;

    public static Sprite Temple => temple.Value;

    private static VectorShape BeachShape()
    {
        var s = Sky(new VectorShape(), Palette.SkyTop, Palette.SkyHorizon, 0.62f);
        Round(s, new Color(1f, 0.97f, 0.7f, 0.45f), new Vector2(0.83f, 0.2f), 0.15f);
        Round(s, new Color(1f, 0.93f, 0.45f), new Vector2(0.83f, 0.2f), 0.1f);
        s.Ellipse(new Color(1f, 1f, 1f, 0.9f), new Vector2(0.3f, 0.18f), new Vector2(0.07f, 0.06f));
        s.Ellipse(new Color(1f, 1f, 1f, 0.9f), new Vector2(0.36f, 0.2f), new Vector2(0.06f, 0.05f));
        s.Rectangle(Palette.SeaDeep, new Vector2(0f, 0.56f), new Vector2(1f, 0.62f));
        s.Rectangle(Palette.SeaShallow, new Vector2(0f, 0.62f), new Vector2(1f, 0.72f));
        s.Rectangle(Palette.Foam, new Vector2(0f, 0.7f), new Vector2(1f, 0.72f));
        s.Polygon(Palette.SandLight, new(0f, 0.74f), new(0.3f, 0.7f), new(0.7f, 0.7f), new(1f, 0.73f), new(1f, 1f), new(0f, 1f));
        Road(s, Palette.PlankLight, Palette.PlankGap, 0.6f);
        Palms(s, BeachLeaves);
        return s;
    }

    private static VectorShape SnowShape()
    {
        var s = Sky(new VectorShape(), SnowSky.Zenith, SnowSky.Horizon, 0.6f);
        var far = new Color(0.78f, 0.83f, 0.9f);
        s.Polygon(far, new(0f, 0.62f), new(0.18f, 0.36f), new(0.34f, 0.6f));
        s.Polygon(far, new(0.3f, 0.62f), new(0.55f, 0.3f), new(0.8f, 0.62f));
        s.Polygon(far, new(0.7f, 0.62f), new(0.88f, 0.4f), new(1.05f, 0.62f));
        s.Polygon(Color.white, new(0.48f, 0.39f), new(0.55f, 0.3f), new(0.62f, 0.39f), new(0.57f, 0.37f), new(0.54f, 0.4f));
        s.Polygon(new Color(0.93f, 0.96f, 1f), new(0f, 0.64f), new(0.35f, 0.6f), new(0.65f, 0.6f), new(1f, 0.63f), new(1f, 1f), new(0f, 1f));
        Road(s, new Color(0.72f, 0.77f, 0.84f), new Color(0.96f, 0.98f, 1f), 0.6f);
        Palms(s, SnowLeaves);
        for (int i = 0; i < 34; i++)
        {
            var at = new Vector2(LowPolyMesh.Hash(131, i), LowPolyMesh.Hash(137, i) * 0.95f);
            Round(s, new Color(1f, 1f, 1f, 0.9f), at, 0.008f + 0.012f * LowPolyMesh.Hash(139, i));
        }
        return s;
    }

    private static VectorShape TempleShape()
    {
        var s = Sky(new VectorShape(), TempleSky.Zenith, TempleSky.Horizon, 0.6f);
        Round(s, new Color(1f, 0.8f, 0.4f, 0.5f), new Vector2(0.5f, 0.6f), 0.17f);
        Round(s, new Color(1f, 0.84f, 0.45f), new Vector2(0.5f, 0.6f), 0.11f);
        s.Rectangle(new Color(0.55f, 0.14f, 0.08f), new Vector2(0f, 0.58f), new Vector2(1f, 0.66f));
        s.Rectangle(new Color(1f, 0.45f, 0.1f), new Vector2(0f, 0.66f), new Vector2(1f, 1f));
        for (int i = 0; i < 10; i++)
        {
            float y = 0.7f + 0.3f * LowPolyMesh.Hash(151, i), x = LowPolyMesh.Hash(157, i);
            s.Ellipse(new Color(1f, 0.85f, 0.35f), new Vector2(x, y), new Vector2(0.06f + 0.05f * LowPolyMesh.Hash(163, i), 0.012f));
        }
        Road(s, new Color(0.72f, 0.66f, 0.6f), new Color(0.4f, 0.34f, 0.32f), 0.58f);
        Pillar(s, 0.06f, 1f, 0.62f);
        Pillar(s, 0.22f, 0.8f, 0.4f);
        Pillar(s, 0.33f, 0.68f, 0.24f);
        Pillar(s, 0.94f, 1f, 0.62f);
        Pillar(s, 0.78f, 0.8f, 0.4f);
        Pillar(s, 0.67f, 0.68f, 0.24f);
        Brazier(s, new Vector2(0.86f, 0.9f));
        Brazier(s, new Vector2(0.14f, 0.9f));
        return s;
    }

    // The sky in bands from the zenith down to the horizon.
    private static VectorShape Sky(VectorShape s, Color zenith, Color horizon, float horizonY)
    {
        const int bands = 6;
        for (int i = 0; i < bands; i++)
        {
            var c = Color.Lerp(zenith, horizon, i / (bands - 1f));
            s.Rectangle(c, new Vector2(0f, horizonY * i / bands), new Vector2(1f, horizonY * (i + 1) / bands + 0.01f));
        }
        return s;
    }

    // The road running from the bottom edge to a point on the horizon, with cross joints.
    private static void Road(VectorShape s, Color surface, Color joints, float horizonY)
    {
        s.Polygon(surface, new(0.3f, 1f), new(0.485f, horizonY), new(0.515f, horizonY), new(0.7f, 1f));
        for (int i = 1; i < 8; i++)
        {
            // Joints crowd together towards the horizon.
            float t = MathF.Pow(i / 8f, 1.8f), y = 1f - (1f - horizonY) * (1f - t) * 0.98f - 0.01f;
            float half = 0.015f + 0.185f * (y - horizonY) / (1f - horizonY);
            s.Rectangle(joints, new Vector2(0.5f - half, y), new Vector2(0.5f + half, y + 0.006f + 0.01f * (y - horizonY)));
        }
    }

    // The two palms by the road, in the leaves of a scenery.
    private static void Palms(VectorShape s, Foliage leaves)
    {
        Palm(s, new Vector2(0.12f, 1.02f), new Vector2(0.2f, 0.26f), 1f, leaves);
        Palm(s, new Vector2(0.9f, 0.98f), new Vector2(0.82f, 0.4f), 0.75f, leaves);
    }

    private static void Palm(VectorShape s, Vector2 foot, Vector2 crown, float size, Foliage leaves)
    {
        var bend = new Vector2((foot.X + crown.X) * 0.5f + 0.03f * size, (foot.Y + crown.Y) * 0.5f);
        s.Line(Palette.Trunk, foot, bend, 0.035f * size);
        s.Line(Palette.Trunk, bend, crown, 0.03f * size);
        foreach (var (heading, length, light) in (ReadOnlySpan<(float, float, bool)>)[
            (200f, 0.2f, false), (330f, 0.2f, false), (160f, 0.17f, true), (20f, 0.19f, true), (260f, 0.12f, true)])
        {
            s.Polygon(light ? leaves.Light : leaves.Dark, Leaf(crown, heading, length * size, 0.18f));
            // Snow lies along the frond's midrib, as on the snow run's leaves.
            if (leaves.Snow is { } snow) s.Polygon(snow, Leaf(crown, heading, length * size * 0.85f, 0.07f));
        }
    }

    // A frond: a narrow drooping blade from the crown along a heading in degrees (0 right, 90 down).
    private static Vector2[] Leaf(Vector2 root, float heading, float length, float width)
    {
        float a = heading * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a) / Aspect, MathF.Sin(a)) * length;
        var droop = new Vector2(0f, length * 0.35f);
        var side = new Vector2(-along.Y / Aspect, along.X * Aspect) * width;
        return [root, root + along * 0.5f + side + droop * 0.3f, root + along + droop, root + along * 0.5f - side + droop * 0.3f];
    }

    private static void Pillar(VectorShape s, float x, float foot, float height)
    {
        float half = height * 0.11f / Aspect * 1.6f;
        var stone = new Color(0.82f, 0.76f, 0.7f);
        var shade = new Color(0.62f, 0.56f, 0.54f);
        s.Rectangle(stone, new Vector2(x - half, foot - height), new Vector2(x + half, foot));
        s.Rectangle(shade, new Vector2(x + half * 0.35f, foot - height), new Vector2(x + half, foot));
        s.Rectangle(stone, new Vector2(x - half * 1.5f, foot - height - height * 0.08f), new Vector2(x + half * 1.5f, foot - height));
        s.Rectangle(stone, new Vector2(x - half * 1.4f, foot - height * 0.06f), new Vector2(x + half * 1.4f, foot));
    }

    private static void Brazier(VectorShape s, Vector2 foot)
    {
        var bronze = new Color(0.75f, 0.48f, 0.22f);
        Round(s, new Color(1f, 0.6f, 0.2f, 0.35f), new Vector2(foot.X, foot.Y - 0.3f), 0.16f);
        s.Rectangle(new Color(0.42f, 0.28f, 0.15f), new Vector2(foot.X - 0.005f, foot.Y - 0.2f), new Vector2(foot.X + 0.005f, foot.Y));
        s.Polygon(bronze, new(foot.X - 0.035f, foot.Y - 0.28f), new(foot.X + 0.035f, foot.Y - 0.28f), new(foot.X + 0.012f, foot.Y - 0.19f), new(foot.X - 0.012f, foot.Y - 0.19f));
        s.Polygon(Palette.FlameRed, new(foot.X - 0.03f, foot.Y - 0.28f), new(foot.X - 0.02f, foot.Y - 0.42f), new(foot.X, foot.Y - 0.36f),
            new(foot.X + 0.008f, foot.Y - 0.5f), new(foot.X + 0.02f, foot.Y - 0.38f), new(foot.X + 0.03f, foot.Y - 0.28f));
        s.Polygon(Palette.FlameYellow, new(foot.X - 0.015f, foot.Y - 0.28f), new(foot.X - 0.005f, foot.Y - 0.38f), new(foot.X + 0.006f, foot.Y - 0.42f), new(foot.X + 0.016f, foot.Y - 0.28f));
    }

    private static void Round(VectorShape s, Color color, Vector2 centre, float radius) =>
        s.Ellipse(color, centre, new Vector2(radius / Aspect, radius));
}
