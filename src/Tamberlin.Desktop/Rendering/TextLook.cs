using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// Everything a text's pixels depend on, in window pixels, measured from the whole pixel at its rect's
/// top-left corner: two texts with equal looks draw the same glyphs at the same sub-pixel places.
/// Colours are packed RGBA so that comparing looks never boxes.
/// </summary>
internal readonly record struct TextLook(
    string text,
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
    public static uint Pack(Raylib_cs.Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    public static Raylib_cs.Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
}
