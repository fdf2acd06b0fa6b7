using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>An axis-aligned rectangle with y up: (x, y) is the lower-left corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public float xMin => x;

    public float yMin => y;

    public float xMax => x + width;

    public float yMax => y + height;

    public Vector2 min => new(x, y);

    public Vector2 max => new(x + width, y + height);

    public Vector2 size => new(width, height);

    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Far larger than any canvas: what clips nothing.</summary>
    public static readonly Rect Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);

    /// <summary>The part both rectangles share; empty (zero size) where they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        float left = MathF.Max(x, other.x), bottom = MathF.Max(y, other.y);
        float right = MathF.Min(xMax, other.xMax), top = MathF.Min(yMax, other.yMax);
        return new Rect(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }

    /// <summary>Edges included, so a point on the border of two widgets hits both.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
