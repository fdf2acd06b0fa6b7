/*
 * Checks where TextLayout breaks a text and how wide it reports each line. The fake font makes a
 * run's width its length times the size, so at size 1 the maximum width is simply a number of
 * characters. Lines are read back as start and length into the source text, which is how the tests
 * see that the spaces and newlines at a break belong to no line.
 */
using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Tests.Rendering.Glyphs;

public sealed class TextLayoutTests
{
    /// <summary>Every glyph one unit wide per unit of size.</summary>
    private sealed class Monospace : IGlyphWidths
    {
        public float Advance(char c, float size) => size;

        public float Measure(ReadOnlySpan<char> run, float size) => run.Length * size;
    }

    private static string[] Lines(string text, float maxWidth, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Layout(text, 1f, maxWidth, wrap, new Monospace());
        return [.. Enumerable.Range(0, layout.Count).Select(i => text.Substring(layout[i].start, layout[i].length))];
    }

    /// <summary>
    /// "one two" is 7 wide and fits in 8, while a word longer than the line is cut: 11 letters at
    /// width 4 give 4, 4 and 3.
    /// </summary>
    [Theory]
    [InlineData("Press me", 20f, new[] { "Press me" })]
    [InlineData("Press me", 6f, new[] { "Press", "me" })]
    [InlineData("one two three", 8f, new[] { "one two", "three" })]
    [InlineData("one  two", 4f, new[] { "one", "two" })]
    [InlineData("unbreakable", 4f, new[] { "unbr", "eaka", "ble" })]
    [InlineData("a\nb c", 10f, new[] { "a", "b c" })]
    [InlineData("a\n\nb", 10f, new[] { "a", "", "b" })]
    public void Wrapping_breaks_at_spaces_and_newlines(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Without_wrapping_only_newlines_break_and_lines_may_overflow() =>
        Assert.Equal(["one two three", "four"], Lines("one two three\nfour", 3f, wrap: false));

    [Fact]
    public void The_layout_reports_each_line_width_and_the_widest()
    {
        var layout = new TextLayout();
        // At size 2 the whole text is 14 wide and must break at 10. The lines measure 2 × 2 and 4
        // × 2, without the space between them.
        layout.Layout("ab cdef", 2f, 10f, true, new Monospace());
        Assert.Equal(2, layout.Count);
        Assert.Equal(4f, layout[0].width);
        Assert.Equal(8f, layout[1].width);
        Assert.Equal(8f, layout.Width);
    }
}
