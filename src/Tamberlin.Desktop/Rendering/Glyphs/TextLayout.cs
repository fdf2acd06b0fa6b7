namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>Glyph widths at a font size, for laying out text.</summary>
internal interface IGlyphWidths
{
    /// <summary>How far the pen moves after <paramref name="c"/>.</summary>
    float Advance(char c, float size);

    /// <summary>Width of a run of glyphs.</summary>
    float Measure(ReadOnlySpan<char> run, float size);
}

/// <summary>One laid-out line: a slice of the text and its width.</summary>
internal readonly record struct TextLine(int start, int length, float width);

/// <summary>
/// Breaks text into lines: at every '\n', and with wrapping also at the last space that keeps a line
/// within the width (a word longer than the width gets a line of its own). The line buffer is reused.
/// </summary>
internal sealed class TextLayout
{
    private TextLine[] lines = new TextLine[8];

    public int Count { get; private set; }

    public TextLine this[int index] => lines[index];

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public void Layout(ReadOnlySpan<char> text, float size, float maxWidth, bool wrap, IGlyphWidths glyphs)
    {
        Count = 0;
        Width = 0f;
        int lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            if (wrap) Wrap(text, lineStart, i - lineStart, size, maxWidth, glyphs);
            else Add(lineStart, i - lineStart, glyphs.Measure(text.Slice(lineStart, i - lineStart), size));
            lineStart = i + 1;
        }
    }

    private void Wrap(ReadOnlySpan<char> text, int start, int length, float size, float maxWidth, IGlyphWidths glyphs)
    {
        int end = start + length;
        while (true)
        {
            int lineEnd = start, lastBreak = -1;
            float width = 0f;
            while (lineEnd < end)
            {
                float next = width + glyphs.Advance(text[lineEnd], size);
                if (text[lineEnd] == ' ') lastBreak = lineEnd;
                else if (next > maxWidth + 0.01f && lineEnd > start) break;
                width = next;
                lineEnd++;
            }
            if (lineEnd >= end)
            {
                Add(start, end - start, glyphs.Measure(text.Slice(start, end - start), size));
                return;
            }
            // Break at the last space on the line, else inside the over-long word.
            int cut = lastBreak > start ? lastBreak : lineEnd;
            var line = text.Slice(start, cut - start).TrimEnd(' ');
            Add(start, line.Length, glyphs.Measure(line, size));
            start = cut;
            while (start < end && text[start] == ' ') start++;
            if (start >= end) return;
        }
    }

    private void Add(int start, int length, float width)
    {
        if (Count == lines.Length) Array.Resize(ref lines, Count * 2);
        lines[Count++] = new TextLine(start, length, width);
        if (width > Width) Width = width;
    }
}
