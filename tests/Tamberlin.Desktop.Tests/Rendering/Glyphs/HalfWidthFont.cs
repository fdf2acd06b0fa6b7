using System.Runtime.InteropServices;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Tests.Rendering.Glyphs;

/// <summary>
/// A font made in memory, without a window: every Latin-1 glyph advances half the font size, so the text
/// painter's widths are easy to work out (a run of n glyphs at size s is s × (0.52 n − 0.02) wide).
/// </summary>
internal sealed unsafe class HalfWidthFont : IDisposable
{
    private const int First = 32, Count = 224;

    private readonly Font font;

    public HalfWidthFont()
    {
        var glyphs = (GlyphInfo*)NativeMemory.AllocZeroed(Count, (nuint)sizeof(GlyphInfo));
        var recs = (Rectangle*)NativeMemory.AllocZeroed(Count, (nuint)sizeof(Rectangle));
        for (int i = 0; i < Count; i++)
        {
            glyphs[i].Value = First + i;
            glyphs[i].AdvanceX = FontLibrary.AtlasSize / 2;
            recs[i] = new Rectangle(0f, 0f, FontLibrary.AtlasSize / 2, FontLibrary.AtlasSize);
        }
        font = new Font { BaseSize = FontLibrary.AtlasSize, GlyphCount = Count, Glyphs = glyphs, Recs = recs };
        Painter = new TextPainter(font);
    }

    public TextPainter Painter { get; }

    public void Dispose()
    {
        NativeMemory.Free(font.Glyphs);
        NativeMemory.Free(font.Recs);
    }
}
