using Tamberlin.Desktop.Rendering;
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>How a text is drawn: its font size in window pixels and whether its lines fit its rect.</summary>
internal readonly record struct TextFit(float FontPx, bool Fits);

/// <summary>
/// Measures a text as the renderer draws it: the renderer's own look of it (font size times the canvas
/// and rect scale, rect in window pixels), laid out, wrapped and shrunk by its text block. The renderer
/// does not cut a text that is too large, it spills out of its rect: such a text does not fit, and nor
/// does one whose wrapping had to break a word inside.
/// </summary>
internal sealed class UiDumpTexts(TextPainter painter)
{
    private readonly TextBlock block = new(painter);
    private char[] scratch = new char[256];

    /// <summary>The text as drawn on <paramref name="canvas"/>; null when it draws nothing.</summary>
    public TextFit? Measure(Text text, Canvas canvas)
    {
        if (!UiRenderer.Look(text, canvas, ref scratch, out var look, out _, out _)) return null;
        block.Arrange(look);
        return new TextFit(block.Size, block.FitsRect(look) && !BreaksAWord(block.Lines));
    }

    // The layout skips the spaces or the newline it breaks at; a line that ends where the next begins
    // was cut inside a word that is wider than the rect.
    private static bool BreaksAWord(TextLayout lines)
    {
        for (int i = 1; i < lines.Count; i++)
        {
            var before = lines[i - 1];
            if (lines[i].start == before.start + before.length) return true;
        }
        return false;
    }
}
