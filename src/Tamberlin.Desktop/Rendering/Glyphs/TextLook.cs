using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// Everything a text's pixels depend on, in window pixels, measured from the whole pixel at its rect's
/// top-left corner: two texts with equal looks draw the same glyphs at the same sub-pixel places.
/// Colours are packed RGBA so that comparing looks never boxes. The characters are compared by content:
/// a look made this frame reads a scratch buffer, the one a cached texture keeps reads its own copy.
/// </summary>
internal readonly record struct TextLook(
    ReadOnlyMemory<char> text,
    float size,
    float minSize,
    float width,
    float height,
    float cornerX,
    float cornerY,
    TextAnchor alignment,
    bool wrap,
    bool bestFit,
    bool bold,
    bool outline,
    uint fill,
    uint outlineFill)
{
    public bool Equals(TextLook other) =>
        text.Span.SequenceEqual(other.text.Span) && size == other.size && minSize == other.minSize && width == other.width &&
        height == other.height && cornerX == other.cornerX && cornerY == other.cornerY && alignment == other.alignment &&
        wrap == other.wrap && bestFit == other.bestFit && bold == other.bold && outline == other.outline &&
        fill == other.fill && outlineFill == other.outlineFill;

    public override int GetHashCode() => HashCode.Combine(text.Length, size, width, height, fill, outlineFill);

    /// <summary>The same look reading <paramref name="storage"/>, which receives a copy of its characters (grown when too short).</summary>
    public TextLook KeptIn(ref char[] storage)
    {
        if (storage.Length < text.Length) storage = new char[Math.Max(text.Length, storage.Length * 2)];
        text.Span.CopyTo(storage);
        return this with { text = storage.AsMemory(0, text.Length) };
    }

    public static uint Pack(Raylib_cs.Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    public static Raylib_cs.Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
}
