using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Tests.Rendering.Glyphs;

public sealed class TextPainterTests
{
    // The phrase table's accented letters come straight from the atlas; the no-break space borrows the
    // space, whose width raylib does set; the arrow keys' arrows are in the atlas too; anything else past Latin-1 shows as a question mark.
    [Theory]
    [InlineData('a', 'a')]
    [InlineData('é', 'é')]
    [InlineData('ñ', 'ñ')]
    [InlineData('ü', 'ü')]
    [InlineData('ç', 'ç')]
    [InlineData('ã', 'ã')]
    [InlineData('¿', '¿')]
    [InlineData('ÿ', 'ÿ')]
    [InlineData('\u00a0', ' ')]
    [InlineData('←', '←')]
    [InlineData('↓', '↓')]
    [InlineData('\u0080', '?')]
    [InlineData('↔', '?')]
    [InlineData('✓', '?')]
    [InlineData('€', '?')]
    public void Each_character_is_drawn_with_the_glyph_of_its_codepoint(char c, char glyph) =>
        Assert.Equal(glyph, TextPainter.Codepoint(c));
}
