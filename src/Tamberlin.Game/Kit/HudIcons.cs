/*
 * Paints the HUD's pictures from vector shapes and keeps each as a sprite. A static Lazy per
 * picture holds a factory that builds a VectorShape and passes it to Sprite.FromShape with a pixel
 * size; its property reads Value, so the painting happens on the first read and later reads share
 * that sprite. The helper methods return outlines in the unit square, which the pixel size then
 * stretches, so a sprite's proportions and its shape numbers must be changed together. Within a
 * shape, later parts cover earlier ones.
 */
namespace Tamberlin.Game.Kit;

/// <summary>
/// Vector sprites of the HUD: the power bar's two fills and its frame, the magnet badge and the
/// tutorial's arrows and tilt sign. Shape coordinates run from the top-left (0, 0) to (1, 1).
/// </summary>
internal static class HudIcons
{
    /// <summary>
    /// The pill covers 0.84 of 48 px, about 40 px, which matches the height of the two fill
    /// sprites.
    /// </summary>
    private static readonly Lazy<Sprite> barFrame = new(() => Sprite.FromShape(
        new VectorShape().Polygon(new Color(0.06f, 0.16f, 0.38f, 0.75f), Pill(0.02f, 0.98f, 0.08f, 0.92f)), 256, 48, "Power Bar Frame"));
    /// <summary>
    /// Served by BarFilling, despite the field's name. The paler second pill lies over the upper
    /// part as a highlight, so it must come second.
    /// </summary>
    private static readonly Lazy<Sprite> barEmpty = new(() => Sprite.FromShape(
        new VectorShape().Polygon(new Color(1f, 0.72f, 0.1f), Pill(0f, 1f, 0f, 1f)).Polygon(new Color(1f, 0.9f, 0.45f), Pill(0.02f, 0.98f, 0.1f, 0.42f)), 256, 40, "Power Bar Filling"));
    /// <summary>
    /// Same two pills and pixel size as barEmpty, so swapping one sprite for the other changes the
    /// colour without moving the edge.
    /// </summary>
    private static readonly Lazy<Sprite> barFull = new(() => Sprite.FromShape(
        new VectorShape().Polygon(new Color(0.25f, 0.95f, 0.4f), Pill(0f, 1f, 0f, 1f)).Polygon(new Color(0.75f, 1f, 0.75f), Pill(0.02f, 0.98f, 0.1f, 0.42f)), 256, 40, "Power Bar Full"));
    /// <summary>
    /// The zigzag is one concave outline, its corners listed in order round the edge; reordering
    /// them would make the edges cross.
    /// </summary>
    private static readonly Lazy<Sprite> bolt = new(() => Sprite.FromShape(
        new VectorShape()
            .Circle(new Color(0.06f, 0.16f, 0.38f, 0.85f), new Vector2(0.5f, 0.5f), 0.48f)
            .Polygon(Palette.Cap, new(0.58f, 0.1f), new(0.28f, 0.56f), new(0.48f, 0.56f), new(0.4f, 0.9f), new(0.72f, 0.42f), new(0.52f, 0.42f)), 96, 96, "Bolt Icon"));
    private static readonly Lazy<Sprite> magnet = new(() => Sprite.FromShape(MagnetShape(), 96, 96, "Magnet Icon"));
    private static readonly Lazy<Sprite> coin = new(() => Sprite.FromShape(
        new VectorShape().Circle(Palette.GoldRim, new Vector2(0.5f, 0.5f), 0.46f).Circle(Palette.Gold, new Vector2(0.5f, 0.5f), 0.36f)
            .Rectangle(new Color(1f, 0.95f, 0.6f), new Vector2(0.44f, 0.28f), new Vector2(0.56f, 0.72f)), 64, 64, "Coin Icon"));
    private static readonly Lazy<Sprite> up = new(() => Sprite.FromShape(Arrow(up: true), 160, 200, "Up Arrow"));
    private static readonly Lazy<Sprite> down = new(() => Sprite.FromShape(Arrow(up: false), 160, 200, "Down Arrow"));
    private static readonly Lazy<Sprite> tilt = new(() => Sprite.FromShape(TiltShape(), 320, 160, "Tilt Sign"));

    public static Sprite BarFrame => barFrame.Value;

    public static Sprite BarFilling => barEmpty.Value;

    public static Sprite BarFull => barFull.Value;

    public static Sprite Bolt => bolt.Value;

    public static Sprite Magnet => magnet.Value;

    public static Sprite Coin => coin.Value;

    public static Sprite UpArrow => up.Value;

    public static Sprite DownArrow => down.Value;

    public static Sprite Tilt => tilt.Value;

    private static Vector2[] Pill(float left, float right, float top, float bottom)
    {
        const int steps = 8;
        // Example: Pill(0, 1, 0, 1) gives r = 0.5 and rx = 0.08; on 256 by 40 px that is about 20
        // px both ways, a round end.
        float r = (bottom - top) * 0.5f, cy = (top + bottom) * 0.5f;
        // The sprites are wide: the rounding is scaled so it looks round on the bar's 6:1 shape.
        float rx = r * 0.16f;
        var points = new List<Vector2>();
        // Right end, from the top (-90 degrees, y down) round to the bottom. The straight edges
        // need no points: they appear where the two ends join.
        for (int i = 0; i <= steps; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI * i / steps;
            points.Add(new Vector2(right - rx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * r));
        }
        // Left end, from the bottom back up to the top, so the points form one loop.
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / steps;
            points.Add(new Vector2(left + rx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * r));
        }
        return [.. points];
    }

    private static VectorShape Arrow(bool up)
    {
        // Flips the arrow for the down sprite: the tip at F(0) is at y = 0 when up and at y = 1
        // when down.
        float F(float y) => up ? y : 1f - y;
        var outline = new Color(0.06f, 0.16f, 0.38f, 0.9f);
        // The white arrow sits inside the dark one and is painted second, leaving a dark border.
        return new VectorShape()
            .Polygon(outline, new(0.5f, F(0f)), new(1f, F(0.5f)), new(0.72f, F(0.5f)), new(0.72f, F(1f)), new(0.28f, F(1f)), new(0.28f, F(0.5f)), new(0f, F(0.5f)))
            .Polygon(Color.white, new(0.5f, F(0.07f)), new(0.88f, F(0.45f)), new(0.64f, F(0.45f)), new(0.64f, F(0.94f)), new(0.36f, F(0.94f)), new(0.36f, F(0.45f)), new(0.12f, F(0.45f)));
    }

    // A phone tipped to one side between a left and a right arrow.
    private static VectorShape TiltShape()
    {
        var outline = new Color(0.06f, 0.16f, 0.38f, 0.9f);
        var s = new VectorShape();
        // Runs twice, for -1 and 1. The tip lands at 0.01 then 0.99 and the back at 0.2 then 0.8,
        // so the arrows point outwards.
        for (int side = -1; side <= 1; side += 2)
        {
            float tip = 0.5f + side * 0.49f, back = 0.5f + side * 0.3f;
            s.Polygon(outline, new(tip, 0.5f), new(back, 0.15f), new(back, 0.85f));
            s.Polygon(Color.white, new(0.5f + side * 0.46f, 0.5f), new(0.5f + side * 0.32f, 0.24f), new(0.5f + side * 0.32f, 0.76f));
        }
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
        Vector2 P(float x, float y)
        {
            var v = Vector3.Transform(new Vector3((x - 0.5f) * 0.5f, y - 0.5f, 0f), rot);
            return new Vector2(0.5f + v.X * 2f, 0.5f + v.Y);
        }
        s.Polygon(outline, P(0.4f, 0.05f), P(0.6f, 0.05f), P(0.6f, 0.95f), P(0.4f, 0.95f));
        s.Polygon(Palette.ShieldLight, P(0.42f, 0.12f), P(0.58f, 0.12f), P(0.58f, 0.82f), P(0.42f, 0.82f));
        return s;
    }

    private static VectorShape MagnetShape()
    {
        var s = new VectorShape().Circle(new Color(0.06f, 0.16f, 0.38f, 0.85f), new Vector2(0.5f, 0.5f), 0.48f);
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        const int steps = 10;
        // Angles from 180 to 360 degrees have a negative sine, which is upwards here, so the arc
        // passes over the top from left to right.
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI + MathF.PI * i / steps;
            outer.Add(new Vector2(0.5f + MathF.Cos(a) * 0.3f, 0.48f + MathF.Sin(a) * 0.3f));
        }
        // Counts down so the inner arc returns from right to left; in the same direction as the
        // outer one, the joined outline would cross itself.
        for (int i = steps; i >= 0; i--)
        {
            float a = MathF.PI + MathF.PI * i / steps;
            inner.Add(new Vector2(0.5f + MathF.Cos(a) * 0.13f, 0.48f + MathF.Sin(a) * 0.13f));
        }
        // The U opens downwards: the arc on top, legs to the bottom with steel tips.
        s.Polygon(Palette.MagnetRed, [.. outer, new(0.8f, 0.72f), new(0.63f, 0.72f), .. inner, new(0.37f, 0.72f), new(0.2f, 0.72f)]);
        // The tips reuse the legs' edges, 0.5 - 0.3 = 0.2 and 0.5 - 0.13 = 0.37, so they must
        // follow a change of the arc radii.
        s.Rectangle(Palette.Steel, new Vector2(0.2f, 0.72f), new Vector2(0.37f, 0.84f));
        s.Rectangle(Palette.Steel, new Vector2(0.63f, 0.72f), new Vector2(0.8f, 0.84f));
        return s;
    }
}
