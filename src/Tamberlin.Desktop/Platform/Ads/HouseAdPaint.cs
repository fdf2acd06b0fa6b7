using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>The house ads' look, the game's own: deep-blue rounded cards, outlined bold white titles, pill buttons.</summary>
internal static class HouseAdPaint
{
    /// <summary>
    /// Shared by the text outline, the "AD" letters and the quill's shaft, so a change here shows
    /// in all three.
    /// </summary>
    public static readonly Color DeepBlue = new(15, 41, 97, 255);
    public static readonly Color CardLine = new(41, 82, 158, 255);
    public static readonly Color Green = new(51, 199, 77, 255);
    public static readonly Color GreenDark = new(20, 107, 36, 255);
    public static readonly Color Gold = new(255, 217, 26, 255);
    /// <summary>
    /// Alpha 235 of 255 covers about 92%, so a little of what lies behind still shows.
    /// </summary>
    public static readonly Color Shade = new(0, 10, 30, 235);
    public static readonly Color White = new(255, 255, 255, 255);

    /// <summary>A pill's darker lip shows below it by this share of its height.</summary>
    public const float PillLip = 0.12f;

    /// <summary>Text centred on <paramref name="centreX"/>, with a dark outline as the game's labels have.</summary>
    public static void Outlined(TextPainter text, string line, float centreX, float top, float size, Color fill)
    {
        float x = centreX - text.Measure(line, size) * 0.5f;
        // The offset scales with the text, 3 pixels at size 50, but stays at 1 or more so small
        // text keeps its outline.
        float o = MathF.Max(1f, size * 0.06f);
        // Eight shifted copies make the outline; they come first so that the fill covers their
        // middle.
        for (int dx = -1; dx <= 1; dx++)
        for (int dy = -1; dy <= 1; dy++)
            if (dx != 0 || dy != 0) text.DrawLine(line, new Vector2(x + dx * o, top + dy * o), size, DeepBlue);
        text.DrawLine(line, new Vector2(x, top), size, fill);
    }

    /// <summary>Outlined text centred in its box (the box's height is its size), smaller where it would not fit the width.</summary>
    public static void Outlined(TextPainter text, string line, Rectangle box, Color fill)
    {
        float size = Fit(text, line, box.Height, box.Width);
        Outlined(text, line, box.X + box.Width * 0.5f, box.Y + (box.Height - size) * 0.5f, size, fill);
    }

    /// <summary>The size at which <paramref name="line"/> fits <paramref name="width"/>: <paramref name="size"/> or smaller.</summary>
    public static float Fit(TextPainter text, ReadOnlySpan<char> line, float size, float width)
    {
        float measured = text.Measure(line, size);
        return measured > width && measured > 0f ? size * width / measured : size;
    }

    /// <summary>A pill button with a darker lip below it and its label in the middle.</summary>
    public static void Pill(TextPainter text, Rectangle box, string label, Color face, Color lip)
    {
        float lipHeight = box.Height * PillLip;
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y + lipHeight, box.Width, box.Height), 1f, 12, lip);
        Raylib.DrawRectangleRounded(box, 1f, 12, face);
        float size = box.Height * 0.55f;
        Outlined(text, label, new Rectangle(box.X + box.Height * 0.3f, box.Y + (box.Height - size) * 0.5f, box.Width - box.Height * 0.6f, size), White);
    }

    /// <summary>The box of the "AD" mark whose letters are <paramref name="size"/> high.</summary>
    public static Rectangle AdMarkBox(Vector2 topLeft, float size) => new(topLeft.X, topLeft.Y, size * 1.9f, size * 1.2f);

    /// <summary>The small "AD" mark every house ad carries, in its box (<see cref="AdMarkBox"/>).</summary>
    public static void AdMark(TextPainter text, Rectangle box)
    {
        float size = box.Height / 1.2f;
        Raylib.DrawRectangleRounded(box, 0.4f, 6, Gold);
        text.DrawLine("AD", new Vector2(box.X + size * 0.35f, box.Y + size * 0.1f), size, DeepBlue);
    }

    /// <summary>The promoted game's sky: a vertical blend in its own colours.</summary>
    public static void Backdrop(HousePromotion promotion, Rectangle area)
    {
        // Anything but Cottage takes the second pair, the same split as in Emblem; a new emblem
        // needs a branch in both.
        var (top, bottom) = promotion.Art == HousePromotion.Emblem.Cottage
            ? (new Color(255, 160, 70, 255), new Color(170, 60, 40, 255))
            : (new Color(60, 200, 190, 255), new Color(20, 100, 70, 255));
        Raylib.DrawRectangleGradientV((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height, top, bottom);
    }

    /// <summary>The game's emblem in a box of side <paramref name="side"/> centred on <paramref name="centre"/>.</summary>
    public static void Emblem(HousePromotion promotion, Vector2 centre, float side)
    {
        if (promotion.Art == HousePromotion.Emblem.Cottage) Cottage(centre, side);
        else Quill(centre, side);
    }

    // raylib culls triangles wound the wrong way; take the corners in any order.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y pointing down, a negative cross product means counter-clockwise on screen, the
        // order raylib draws; otherwise swapping b and c reverses it.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    private static void Cottage(Vector2 c, float s)
    {
        var brick = new Color(196, 86, 52, 255);
        var mortar = new Color(240, 215, 180, 255);
        var wall = new Rectangle(c.X - s * 0.36f, c.Y - s * 0.05f, s * 0.72f, s * 0.5f);
        Raylib.DrawRectangleRec(wall, mortar);
        float row = wall.Height / 5f;
        for (int r = 0; r < 5; r++)
        {
            // Odd rows start half a brick to the left, so the joints are staggered.
            float shift = r % 2 == 0 ? 0f : s * 0.06f;
            for (float x = wall.X - shift; x < wall.X + wall.Width; x += s * 0.12f)
            {
                // The 1-pixel inset leaves mortar showing, and the clamps cut bricks at the wall's
                // ends. At s = 200 a whole brick is 22 by 18 pixels.
                float left = MathF.Max(x + 1f, wall.X), right = MathF.Min(x + s * 0.12f - 1f, wall.X + wall.Width);
                // Skips a sliver that rounding may start at the right edge.
                if (right > left) Raylib.DrawRectangleRec(new Rectangle(left, wall.Y + r * row + 1f, right - left, row - 2f), brick);
            }
        }
        Triangle(new Vector2(c.X - s * 0.46f, wall.Y), new Vector2(c.X + s * 0.46f, wall.Y), new Vector2(c.X, c.Y - s * 0.45f),
            new Color(225, 50, 45, 255));
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.08f, wall.Y + wall.Height - s * 0.26f, s * 0.16f, s * 0.26f), 0.4f, 6,
            new Color(110, 60, 30, 255));
        Raylib.DrawRectangleRec(new Rectangle(c.X + s * 0.16f, wall.Y + s * 0.08f, s * 0.12f, s * 0.12f), Gold);
    }

    private static void Quill(Vector2 c, float s)
    {
        var reed = new Color(70, 150, 60, 255);
        for (int i = -2; i <= 2; i++)
        {
            float x = c.X + i * s * 0.16f;
            // Stems fan outwards and get shorter from the middle: the top is 0.05 s above the
            // centre for i = 0, and 0.11 s below it for i = 2 or -2.
            Raylib.DrawLineEx(new Vector2(x, c.Y + s * 0.48f), new Vector2(x + i * s * 0.05f, c.Y - s * 0.05f + MathF.Abs(i) * s * 0.08f), s * 0.04f, reed);
            Raylib.DrawEllipse((int)(x + i * s * 0.05f), (int)(c.Y - s * 0.1f + MathF.Abs(i) * s * 0.08f), s * 0.035f, s * 0.1f,
                new Color(120, 75, 40, 255));
        }
        // The quill: a long feather leaning across the reeds.
        var tip = new Vector2(c.X - s * 0.3f, c.Y + s * 0.42f);
        var top = new Vector2(c.X + s * 0.32f, c.Y - s * 0.46f);
        var mid = Vector2.Lerp(tip, top, 0.55f);
        // The shaft's direction turned a quarter and scaled to 0.14 s, the feather's half width.
        var across = Vector2.Normalize(new Vector2(top.Y - tip.Y, tip.X - top.X)) * s * 0.14f;
        Triangle(Vector2.Lerp(tip, top, 0.2f), mid - across, top, White);
        Triangle(Vector2.Lerp(tip, top, 0.2f), top, mid + across, new Color(225, 235, 245, 255));
        // Drawn last to hide the seam between the two halves; its lowest fifth stays bare as the
        // nib.
        Raylib.DrawLineEx(tip, top, s * 0.025f, DeepBlue);
    }
}
