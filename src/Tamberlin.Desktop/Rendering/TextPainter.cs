using System.Numerics;
using Raylib_cs;

namespace Tamberlin.Desktop.Rendering;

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

    // Outside Latin-1 the atlas has nothing: show a question mark rather than a hole. raylib gives
    // the no-break space (French puts one before '?' and '!') no width, so it takes the space's.
    internal static int Codepoint(char c) => c == '\u00a0' ? ' ' : c is >= ' ' and <= 'ÿ' ? c : '?';
}
