using System.Numerics;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>A box of whole pixels, from <see cref="x0"/>,<see cref="y0"/> up to but not including <see cref="x1"/>,<see cref="y1"/>.</summary>
internal readonly record struct PixelBox(int x0, int y0, int x1, int y1)
{
    public int Width => x1 - x0;

    public int Height => y1 - y0;

    public bool IsEmpty => x1 <= x0 || y1 <= y0;

    /// <summary>The pixels whose centres a quad from <paramref name="min"/> to <paramref name="max"/> can cover.</summary>
    public static PixelBox Around(Vector2 min, Vector2 max) =>
        min.X > max.X ? default : new((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));

    public PixelBox Clip(PixelBox limit) =>
        new(Math.Max(x0, limit.x0), Math.Max(y0, limit.y0), Math.Min(x1, limit.x1), Math.Min(y1, limit.y1));

    public bool Contains(PixelBox inner) =>
        inner.IsEmpty || (!IsEmpty && inner.x0 >= x0 && inner.y0 >= y0 && inner.x1 <= x1 && inner.y1 <= y1);
}
