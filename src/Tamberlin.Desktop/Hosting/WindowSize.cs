/*
 * Parses a window size such as "720x1280" and holds it; TryParse leaves default (0 by 0) in its
 * out value on failure, so callers must check the result.
 */
using System.Globalization;

namespace Tamberlin.Desktop.Hosting;

/// <summary>A window size in pixels, written "WxH" on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 64;
    public const int MaximumSide = 16384;

    public static WindowSize Default => new(540, 960);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2) return false;
        // NumberStyles.None admits digits alone: " 540X960 " passes thanks to Trim, but "540 x
        // 960", "+540x960" and an overflowing number return false.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w < MinimumSide || h < MinimumSide || w > MaximumSide || h > MaximumSide) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
