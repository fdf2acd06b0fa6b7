using System.Numerics;
using Raylib_cs;
using Tamberlin.Game.Localization;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>Measures and draws text glyph by glyph with the UI font, without building strings.</summary>
internal sealed unsafe class TextPainter(Font font) : IGlyphWidths
{
    /// <summary>Extra space between glyphs, as a share of the font size.</summary>
    public const float Spacing = 0.02f;

    public Font Font { get; } = font;

    /// <summary>Height of one line relative to the font size.</summary>
    public const float LineHeight = 1.15f;

    public float Advance(char c, float size)
    {
        int index = Raylib.GetGlyphIndex(Font, Codepoint(c));
        var glyph = Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        return advance * (size / Font.BaseSize) + size * Spacing;
    }

    /// <summary>Width of one line of text.</summary>
    public float Measure(ReadOnlySpan<char> line, float size)
    {
        float width = 0f;
        foreach (var c in line) width += Advance(c, size);
        return line.IsEmpty ? 0f : width - size * Spacing;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/> (screen pixels, y down).</summary>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 position, float size, Raylib_cs.Color color)
    {
        foreach (var c in line)
        {
            if (c != ' ') Raylib.DrawTextCodepoint(Font, Codepoint(c), position, size, color);
            position.X += Advance(c, size);
        }
    }

    /// <summary>Grows <paramref name="min"/>/<paramref name="max"/> to hold every glyph quad <see cref="DrawLine"/> would draw.</summary>
    public void GlyphBounds(ReadOnlySpan<char> line, Vector2 position, float size, ref Vector2 min, ref Vector2 max)
    {
        float scale = size / Font.BaseSize;
        float padding = Font.GlyphPadding * scale;
        foreach (var c in line)
        {
            if (c != ' ')
            {
                int index = Raylib.GetGlyphIndex(Font, Codepoint(c));
                var glyph = Font.Glyphs[index];
                var rec = Font.Recs[index];
                // The quad raylib draws for a glyph: its atlas cell with the padding round it.
                var corner = position + new Vector2(glyph.OffsetX * scale - padding, glyph.OffsetY * scale - padding);
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner + new Vector2(rec.Width * scale + 2f * padding, rec.Height * scale + 2f * padding));
            }
            position.X += Advance(c, size);
        }
    }

    // Past Latin-1 and the phrases' symbols the atlas has nothing: show a question mark rather than a
    // hole. raylib gives the no-break space (French puts one before '?' and '!') no width, so it takes the space's.
    internal static int Codepoint(char c) => c == '\u00a0' ? ' ' : PhraseText.Drawable(c) ? c : '?';
}
