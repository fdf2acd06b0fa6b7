namespace Tamberlin.Game.Kit;

/// <summary>
/// The game's own icon, for the window and the release packages: the runner in mid-stride on the
/// boardwalk, the sea and the sun behind, on a rounded tile in the game's colours.
/// Drawn as vectors so every size is painted sharp rather than scaled.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the packages carry, in pixels.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 32, 48, 64, 128, 256, 512];

    private const float Horizon = 0.5f;
    private const float TileRadius = 0.2f;
    private const float Limb = 0.062f, Outline = 0.028f;

    private static readonly Vector2 TileMin = new(0.035f), TileMax = new(0.965f);
    private static readonly Color Ink = Palette.UiDeepBlue;
    private static readonly Color Shadow = new(0.2f, 0.12f, 0.05f, 0.35f);

    /// <summary>RGBA8 pixels, rows from the top, of a square icon <paramref name="size"/> pixels wide.</summary>
    public static byte[] Paint(int size) => Shape().Rasterize(size, size, "Tamberlin Icon").pixels;

    public static VectorShape Shape()
    {
        var shape = new VectorShape().RoundedRectangle(Ink, new Vector2(0.005f), new Vector2(0.995f), TileRadius + 0.03f, 10);
        var tile = RoundedOutline(TileMin, TileMax, TileRadius, 10);
        void Clipped(Color color, params Vector2[] polygon)
        {
            var inside = ConvexClip.Clip(polygon, tile);
            if (inside.Length >= 3) shape.Polygon(color, inside);
        }

        Clipped(Palette.SkyTop, Box(0f, 0f, 1f, Horizon));
        Clipped(Palette.SkyHorizon, Box(0f, Horizon - 0.12f, 1f, Horizon));
        shape.Circle(Palette.Gold, new Vector2(0.22f, 0.2f), 0.09f, 40);
        shape.Circle(Palette.FlameYellow, new Vector2(0.22f, 0.2f), 0.063f, 40);
        Clipped(Palette.SeaDeep, Box(0f, Horizon, 1f, 0.62f));
        Clipped(Palette.SeaShallow, Box(0f, 0.58f, 1f, 0.7f));
        Clipped(Palette.Foam, Box(0f, 0.69f, 1f, 0.72f));
        Clipped(Palette.SandLight, Box(0f, 0.72f, 1f, 1f));
        Boardwalk(Clipped);
        Runner(shape);
        return shape;
    }

    // Planks from the horizon to the front edge, each nearer one taller, as seen in perspective.
    private static void Boardwalk(Action<Color, Vector2[]> clipped)
    {
        const float farHalf = 0.035f, nearHalf = 0.46f, planks = 9;
        float HalfAt(float y) => farHalf + (nearHalf - farHalf) * (y - Horizon) / (1f - Horizon);
        Vector2[] Slab(float top, float bottom) =>
        [
            new(0.5f - HalfAt(top), top), new(0.5f + HalfAt(top), top),
            new(0.5f + HalfAt(bottom), bottom), new(0.5f - HalfAt(bottom), bottom),
        ];
        clipped(Palette.PlankGap, Slab(Horizon, 1f));
        for (int k = 0; k < planks; k++)
        {
            // Depth runs 1/z: equal steps in z make shrinking steps on the screen.
            float top = Depth(k / planks), bottom = Depth((k + 1) / planks);
            float gap = (bottom - top) * 0.12f;
            clipped(k % 2 == 0 ? Palette.PlankLight : Palette.PlankDark, Slab(top, bottom - gap));
        }
    }

    private static float Depth(float t) => Horizon + (1f - Horizon) * t * t;

    // Side view, leaning into the stride: back leg kicked up, front leg reaching, arms swinging.
    private static void Runner(VectorShape shape)
    {
        Vector2 hip = new(0.47f, 0.63f), shoulder = new(0.53f, 0.44f), head = new(0.57f, 0.32f);
        Vector2 backKnee = new(0.38f, 0.72f), backFoot = new(0.27f, 0.66f);
        Vector2 frontKnee = new(0.6f, 0.71f), frontFoot = new(0.56f, 0.85f);
        Vector2 backElbow = new(0.43f, 0.5f), backHand = new(0.39f, 0.43f);
        Vector2 frontElbow = new(0.63f, 0.52f), frontHand = new(0.69f, 0.45f);

        shape.Ellipse(Shadow, new Vector2(0.5f, 0.9f), new Vector2(0.16f, 0.03f), 32);

        // One dark silhouette under everything, so the figure reads at 16 px.
        float w = Limb + Outline;
        shape.Line(Ink, shoulder, backElbow, w).Line(Ink, backElbow, backHand, w)
            .Line(Ink, hip, backKnee, w).Line(Ink, backKnee, backFoot, w)
            .Line(Ink, backFoot, backFoot + new Vector2(-0.03f, -0.04f), w + 0.02f)
            .Line(Ink, hip, frontKnee, w).Line(Ink, frontKnee, frontFoot, w)
            .Line(Ink, frontFoot, frontFoot + new Vector2(0.07f, 0f), w + 0.02f)
            .Line(Ink, hip, shoulder, 0.14f + Outline)
            .Line(Ink, shoulder, frontElbow, w).Line(Ink, frontElbow, frontHand, w)
            .Circle(Ink, head, 0.085f + Outline * 0.5f, 32);

        // Far limbs a shade darker, so near and far read apart.
        shape.Line(Palette.Cheek, shoulder, backElbow, Limb).Line(Palette.Cheek, backElbow, backHand, Limb)
            .Line(Palette.Cheek, backKnee, backFoot, Limb)
            .Line(Palette.Sole, backFoot, backFoot + new Vector2(-0.03f, -0.04f), Limb + 0.015f)
            .Line(Palette.Shorts, hip, backKnee, Limb + 0.01f);
        shape.Line(Palette.Skin, frontKnee, frontFoot, Limb)
            .Line(Palette.Shoe, frontFoot, frontFoot + new Vector2(0.07f, 0f), Limb + 0.015f)
            .Line(Palette.Sole, frontFoot + new Vector2(0f, 0.02f), frontFoot + new Vector2(0.07f, 0.02f), 0.02f)
            .Line(Palette.Shorts, hip, frontKnee, Limb + 0.01f);
        shape.Line(Palette.Shirt, hip + new Vector2(0f, -0.02f), shoulder, 0.14f);
        shape.Line(Palette.Skin, shoulder, frontElbow, Limb).Line(Palette.Skin, frontElbow, frontHand, Limb);

        shape.Circle(Palette.Skin, head, 0.085f, 32);
        shape.Ellipse(Palette.Cap, head + new Vector2(-0.01f, -0.035f), new Vector2(0.085f, 0.055f), 32);
        shape.Line(Palette.Cap, head + new Vector2(0.02f, -0.03f), head + new Vector2(0.13f, -0.02f), 0.035f);
        shape.Circle(Palette.Pupil, head + new Vector2(0.045f, 0.01f), 0.014f, 12);
    }

    private static Vector2[] Box(float left, float top, float right, float bottom) =>
        [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];

    // Clockwise on the screen (y down), corner by corner from the top left.
    private static Vector2[] RoundedOutline(Vector2 min, Vector2 max, float radius, int cornerSegments)
    {
        var corners = new[]
        {
            (new Vector2(min.X + radius, min.Y + radius), MathF.PI),
            (new Vector2(max.X - radius, min.Y + radius), MathF.PI * 1.5f),
            (new Vector2(max.X - radius, max.Y - radius), 0f),
            (new Vector2(min.X + radius, max.Y - radius), MathF.PI * 0.5f),
        };
        var points = new List<Vector2>();
        foreach (var (centre, from) in corners)
        {
            for (int i = 0; i <= cornerSegments; i++)
            {
                float angle = from + MathF.PI * 0.5f * i / cornerSegments;
                points.Add(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        return [.. points];
    }
}
