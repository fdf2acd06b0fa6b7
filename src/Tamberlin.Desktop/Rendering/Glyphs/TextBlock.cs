using System.Numerics;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// Lays out one text look and draws it glyph by glyph: the outline as eight shifted copies, the fill,
/// and for bold a second fill nudged right. The layout buffer is reused between texts.
/// </summary>
internal sealed class TextBlock(TextPainter painter)
{
    private readonly TextLayout layout = new();
    private float size;

    /// <summary>The font size the arranged look is drawn at: its own, or smaller where best fit shrank it.</summary>
    public float Size => size;

    /// <summary>The arranged look's lines.</summary>
    public TextLayout Lines => layout;

    /// <summary>Whether the arranged look's lines fit its rect.</summary>
    public bool FitsRect(in TextLook look) => Fits(look, size);

    /// <summary>Lays the look out; best-fit texts shrink until they fit their rect.</summary>
    public void Arrange(in TextLook look)
    {
        size = look.size;
        layout.Layout(look.text.Span, size, look.width, look.wrap, painter);
        if (look.bestFit) size = FitSize(look);
    }

    /// <summary>The box every glyph quad of the arranged look covers, with the rect's corner at <paramref name="corner"/>.</summary>
    public void Bounds(in TextLook look, Vector2 corner, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < layout.Count; i++)
        {
            var line = layout[i];
            painter.GlyphBounds(look.text.Span.Slice(line.start, line.length), LineStart(look, corner, i), size, ref min, ref max);
        }
        float outline = look.outline ? OutlineWidth : 0f;
        min -= new Vector2(outline);
        max += new Vector2(outline + (look.bold ? BoldShift : 0f), outline);
    }

    /// <summary>Draws the arranged look with the rect's corner at <paramref name="corner"/>.</summary>
    public void Draw(in TextLook look, Vector2 corner)
    {
        var fill = TextLook.Unpack(look.fill);
        var outline = TextLook.Unpack(look.outlineFill);
        for (int i = 0; i < layout.Count; i++)
        {
            var line = layout[i];
            var span = look.text.Span.Slice(line.start, line.length);
            var at = LineStart(look, corner, i);
            if (look.outline)
            {
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    painter.DrawLine(span, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * OutlineWidth, size, outline);
                }
            }
            painter.DrawLine(span, at, size, fill);
            if (look.bold) painter.DrawLine(span, at + new Vector2(BoldShift, 0f), size, fill);
        }
    }

    private float OutlineWidth => MathF.Max(1f, size * 0.06f);

    private float BoldShift => size * 0.025f;

    private Vector2 LineStart(in TextLook look, Vector2 corner, int index)
    {
        float lineHeight = size * TextPainter.LineHeight;
        float h = (int)look.alignment % 3 * 0.5f;
        float v = (int)look.alignment / 3 * 0.5f;
        float top = corner.Y + (look.height - layout.Count * lineHeight) * v + (lineHeight - size) * 0.5f;
        return new Vector2(corner.X + (look.width - layout[index].width) * h, top + index * lineHeight);
    }

    /// <summary>The largest size from the look's own down to its minimum at which the layout fits the rect.</summary>
    private float FitSize(in TextLook look)
    {
        float full = look.size;
        float min = MathF.Min(look.minSize, full);
        if (Fits(look, full)) return full;
        float lo = min, hi = full;
        for (int i = 0; i < 8; i++)
        {
            float mid = (lo + hi) * 0.5f;
            layout.Layout(look.text.Span, mid, look.width, look.wrap, painter);
            if (Fits(look, mid)) lo = mid;
            else hi = mid;
        }
        layout.Layout(look.text.Span, lo, look.width, look.wrap, painter);
        return lo;
    }

    private bool Fits(in TextLook look, float at) =>
        layout.Count * at * TextPainter.LineHeight <= look.height + 0.5f && layout.Width <= look.width + 0.5f;
}
