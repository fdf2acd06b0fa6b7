using System.Text.Json;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>A rect of a --dump-ui file: whole window pixels from the top-left corner, y down.</summary>
internal readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>Whether <paramref name="inner"/> lies inside, or sticks out by at most <paramref name="slack"/> pixels.</summary>
    public bool Contains(WindowRect inner, int slack) =>
        inner.X >= X - slack && inner.Y >= Y - slack && inner.Right <= Right + slack && inner.Bottom <= Bottom + slack;

    /// <summary>Whether the two share more than <paramref name="slack"/> pixels across and down.</summary>
    public bool Overlaps(WindowRect other, int slack) =>
        Math.Min(Right, other.Right) - Math.Max(X, other.X) > slack && Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y) > slack;

    public override string ToString() => $"[{X}, {Y}, {Width}, {Height}]";

    /// <summary>The "rect" of <paramref name="element"/>.</summary>
    public static WindowRect Of(JsonElement element)
    {
        var r = element.GetProperty("rect");
        return new WindowRect(r[0].GetInt32(), r[1].GetInt32(), r[2].GetInt32(), r[3].GetInt32());
    }
}
