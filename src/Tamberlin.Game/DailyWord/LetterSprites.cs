using Tamberlin.Game.Kit;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The word display's letter pictures: a rounded tile with a thick lower edge and the letter in
/// white on its face, slate grey while the letter is still to find and green once picked. Each
/// letter is painted once, when it is first asked for.
/// </summary>
internal static class LetterSprites
{
    private const int Size = 128;

    private static readonly Color GreyFace = new(0.5f, 0.55f, 0.64f);
    private static readonly Color GreyEdge = new(0.32f, 0.36f, 0.46f);
    private static readonly Color GreyInk = new(0.93f, 0.95f, 1f);
    private static readonly Color GreenInk = Color.white;

    // The face sits above the edge; the letter is centred on the face.
    private static readonly Vector2 FaceMin = new(0.04f, 0.03f), FaceMax = new(0.96f, 0.9f);
    private static readonly Vector2 EdgeMin = new(0.04f, 0.08f), EdgeMax = new(0.96f, 0.97f);
    private const float Corner = 0.2f;
    private const float LetterHeight = 0.56f;

    private static readonly Lazy<Texture2D> greyTile = new(() => Tile(GreyFace, GreyEdge, "Grey Letter Tile"));
    private static readonly Lazy<Texture2D> greenTile = new(() => Tile(Palette.UiGreen, Palette.UiGreenDark, "Green Letter Tile"));
    private static readonly Sprite?[] greys = new Sprite?[26];
    private static readonly Sprite?[] greens = new Sprite?[26];

    /// <summary>The letter still to pick.</summary>
    public static Sprite Grey(char letter)
    {
        int i = LetterGlyphs.IndexOf(letter);
        return greys[i] ??= Paint(letter, greyTile.Value, GreyInk, "Grey");
    }

    /// <summary>The picked letter.</summary>
    public static Sprite Green(char letter)
    {
        int i = LetterGlyphs.IndexOf(letter);
        return greens[i] ??= Paint(letter, greenTile.Value, GreenInk, "Green");
    }

    // The edge, then the face over it, each a rounded rectangle smoothed at its border.
    private static Texture2D Tile(Color face, Color edge, string name)
    {
        var texture = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var c = Over(face, Coverage(p, FaceMin, FaceMax), Over(edge, Coverage(p, EdgeMin, EdgeMax), Color.clear));
                texture.SetPixel(x, y, c);
            }
        }
        return texture;
    }

    private static float Coverage(Vector2 p, Vector2 min, Vector2 max)
    {
        float r = Corner * Size;
        var centre = (min + max) * 0.5f * Size;
        var half = (max - min) * 0.5f * Size - new Vector2(r);
        var q = Vector2.Abs(p - centre) - half;
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }

    // Straight (not premultiplied) alpha, as the textures keep it.
    private static Color Over(Color top, float a, Color under)
    {
        if (a <= 0f) return under;
        float kept = under.a * (1f - a), alpha = a + kept;
        return new Color(
            (top.r * a + under.r * kept) / alpha,
            (top.g * a + under.g * kept) / alpha,
            (top.b * a + under.b * kept) / alpha,
            alpha);
    }

    private static Sprite Paint(char letter, Texture2D tile, Color ink, string shade)
    {
        var coverage = Ink(letter);
        string name = $"{shade} Letter {letter}";
        var texture = new Texture2D(Size, Size, name);
        tile.pixels.CopyTo(texture.pixels, 0);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float a = coverage[y * Size + x];
                if (a > 0f) texture.SetPixel(x, y, Over(ink, a, tile.GetPixel(x, y)));
            }
        }
        texture.Apply();
        return Sprite.Create(texture, name);
    }

    // How much of each pixel the letter's strokes cover. The strokes are round-ended pens: a pixel
    // near a stroke is inked by how far its centre lies inside it, which also smooths the edges.
    private static float[] Ink(char letter)
    {
        var coverage = new float[Size * Size];
        float radius = LetterGlyphs.StrokeWidth * LetterHeight * Size * 0.5f;
        var top = new Vector2(0.5f, (FaceMin.Y + FaceMax.Y - LetterHeight) * 0.5f);
        foreach (var stroke in LetterGlyphs.Strokes(letter))
        {
            for (int i = 0; i + 1 < stroke.Length; i++)
            {
                var a = (top + stroke[i] * LetterHeight) * Size;
                var b = (top + stroke[i + 1] * LetterHeight) * Size;
                var lo = Vector2.Min(a, b) - new Vector2(radius + 1f);
                var hi = Vector2.Max(a, b) + new Vector2(radius + 1f);
                int x0 = Math.Max(0, (int)lo.X), x1 = Math.Min(Size - 1, (int)hi.X);
                int y0 = Math.Max(0, (int)lo.Y), y1 = Math.Min(Size - 1, (int)hi.Y);
                var ab = b - a;
                float abLength = ab.LengthSquared();
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        float t = abLength > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / abLength, 0f, 1f) : 0f;
                        float inked = Math.Clamp(radius - Vector2.Distance(p, a + ab * t) + 0.5f, 0f, 1f);
                        ref float cell = ref coverage[y * Size + x];
                        cell = MathF.Max(cell, inked);
                    }
                }
            }
        }
        return coverage;
    }
}
