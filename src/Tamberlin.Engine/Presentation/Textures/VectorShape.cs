using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// A flat picture (an icon) described by filled polygons in a unit square, (0, 0) the top-left and
/// (1, 1) the bottom-right corner, painted in the order they were added. It becomes pixels with
/// <see cref="Rasterize"/>, so icons stay sharp at whatever size they are made.
/// </summary>
public sealed class VectorShape
{
    private const int SamplesPerAxis = 4;

    private readonly List<(Vector2[] points, Color color)> fills = [];

    public int FillCount => fills.Count;

    public VectorShape Polygon(Color color, params Vector2[] points)
    {
        if (points is null || points.Length < 3) throw new ArgumentException("A polygon needs at least three points", nameof(points));
        fills.Add(([.. points], color));
        return this;
    }

    public VectorShape Rectangle(Color color, Vector2 min, Vector2 max) =>
        Polygon(color, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));

    public VectorShape Circle(Color color, Vector2 centre, float radius, int segments = 32) =>
        Ellipse(color, centre, new Vector2(radius), segments);

    public VectorShape Ellipse(Color color, Vector2 centre, Vector2 radii, int segments = 32)
    {
        segments = Math.Max(3, segments);
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++) points[i] = centre + Direction(MathF.Tau * i / segments) * radii;
        return Polygon(color, points);
    }

    /// <summary>
    /// A band <paramref name="thickness"/> wide inside the ellipse of <paramref name="radii"/>, from one
    /// angle to the other in degrees (0 points right, 90 down); a full turn makes a ring with a hole.
    /// </summary>
    public VectorShape Arc(Color color, Vector2 centre, Vector2 radii, float thickness, float fromDegrees = 0f, float toDegrees = 360f, int segments = 32)
    {
        if (thickness <= 0f) throw new ArgumentOutOfRangeException(nameof(thickness), "An arc needs a positive thickness");
        segments = Math.Max(1, segments);
        var inner = Vector2.Max(radii - new Vector2(thickness), Vector2.Zero);
        float from = fromDegrees * MathF.PI / 180f, sweep = (toDegrees - fromDegrees) * MathF.PI / 180f;
        // The outer edge forwards, then the inner edge back: for a full turn the two closing edges lie
        // on top of each other and cancel out under the even-odd rule, leaving the hole empty.
        var points = new Vector2[2 * (segments + 1)];
        for (int i = 0; i <= segments; i++)
        {
            var direction = Direction(from + sweep * i / segments);
            points[i] = centre + direction * radii;
            points[points.Length - 1 - i] = centre + direction * inner;
        }
        return Polygon(color, points);
    }

    /// <summary>A stroke <paramref name="width"/> wide with round ends, so strokes meeting at a point join smoothly.</summary>
    public VectorShape Line(Color color, Vector2 from, Vector2 to, float width, int capSegments = 8)
    {
        if (width <= 0f) throw new ArgumentOutOfRangeException(nameof(width), "A line needs a positive width");
        float radius = width * 0.5f;
        var along = to - from;
        float heading = along == Vector2.Zero ? 0f : MathF.Atan2(along.Y, along.X);
        capSegments = Math.Max(1, capSegments);
        var points = new Vector2[2 * (capSegments + 1)];
        for (int i = 0; i <= capSegments; i++)
        {
            float a = heading - MathF.PI / 2f + MathF.PI * i / capSegments;
            points[i] = to + Direction(a) * radius;
            points[capSegments + 1 + i] = from + Direction(a + MathF.PI) * radius;
        }
        return Polygon(color, points);
    }

    /// <summary>A rectangle whose corners are quarter circles of <paramref name="radius"/>, at most half its shorter side.</summary>
    public VectorShape RoundedRectangle(Color color, Vector2 min, Vector2 max, float radius, int cornerSegments = 6)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        cornerSegments = Math.Max(1, cornerSegments);
        (Vector2 centre, float start)[] corners =
        [
            (new(max.X - radius, min.Y + radius), -MathF.PI / 2f), (new(max.X - radius, max.Y - radius), 0f),
            (new(min.X + radius, max.Y - radius), MathF.PI / 2f), (new(min.X + radius, min.Y + radius), MathF.PI),
        ];
        var points = new Vector2[4 * (cornerSegments + 1)];
        int n = 0;
        foreach (var (centre, start) in corners)
        {
            for (int i = 0; i <= cornerSegments; i++) points[n++] = centre + Direction(start + MathF.PI / 2f * i / cornerSegments) * radius;
        }
        return Polygon(color, points);
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>Paints the shape on a transparent texture, edges smoothed by 4 × 4 samples per pixel.</summary>
    public Texture2D Rasterize(int width, int height, string name = "Shape")
    {
        var texture = new Texture2D(width, height, name);
        var inside = new int[width];
        var crossings = new List<float>();
        foreach (var (points, color) in fills)
        {
            var scaled = new Vector2[points.Length];
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            for (int i = 0; i < points.Length; i++)
            {
                scaled[i] = points[i] * new Vector2(width, height);
                lo = Vector2.Min(lo, scaled[i]);
                hi = Vector2.Max(hi, scaled[i]);
            }
            int x0 = Math.Max(0, (int)MathF.Floor(lo.X)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(hi.X));
            int y0 = Math.Max(0, (int)MathF.Floor(lo.Y)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(hi.Y));
            for (int y = y0; y <= y1; y++)
            {
                Array.Clear(inside, x0, x1 - x0 + 1);
                for (int sy = 0; sy < SamplesPerAxis; sy++) CountRow(scaled, y + (sy + 0.5f) / SamplesPerAxis, x0, x1, inside, crossings);
                for (int x = x0; x <= x1; x++)
                {
                    if (inside[x] > 0) Blend(texture, x, y, color, inside[x] / (float)(SamplesPerAxis * SamplesPerAxis));
                }
            }
        }
        texture.Apply();
        return texture;
    }

    // Even-odd rule along one row of samples: where the outline crosses the row, sorted, the samples
    // between the first and second crossing are inside, between the third and fourth, and so on.
    private static void CountRow(Vector2[] polygon, float rowY, int x0, int x1, int[] inside, List<float> crossings)
    {
        crossings.Clear();
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > rowY) != (b.Y > rowY)) crossings.Add((b.X - a.X) * (rowY - a.Y) / (b.Y - a.Y) + a.X);
        }
        crossings.Sort();
        int first = x0 * SamplesPerAxis, last = (x1 + 1) * SamplesPerAxis - 1;
        for (int k = 0; k + 1 < crossings.Count; k += 2)
        {
            // Sample s sits at (s + 0.5) / n: inside from the span's start up to, not including, its end.
            int from = Math.Max(first, (int)MathF.Ceiling(crossings[k] * SamplesPerAxis - 0.5f));
            int to = Math.Min(last, (int)MathF.Ceiling(crossings[k + 1] * SamplesPerAxis - 0.5f) - 1);
            for (int sample = from; sample <= to; sample++) inside[sample / SamplesPerAxis]++;
        }
    }

    private static void Blend(Texture2D texture, int x, int y, Color color, float coverage)
    {
        var under = texture.GetPixel(x, y);
        float a = color.a * coverage;
        float outA = a + under.a * (1f - a);
        if (outA <= 0f) return;
        Color mixed = new(
            (color.r * a + under.r * under.a * (1f - a)) / outA,
            (color.g * a + under.g * under.a * (1f - a)) / outA,
            (color.b * a + under.b * under.a * (1f - a)) / outA,
            outA);
        texture.SetPixel(x, y, mixed);
    }
}
