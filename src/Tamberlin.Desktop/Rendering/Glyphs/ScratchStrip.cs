namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// Where the texts redrawn in one batch go on the scratch picture: rows filled left to right, each
/// as tall as its tallest text. When a text no longer fits, the batch is copied out and the strip
/// starts again from its top-left corner.
/// </summary>
internal sealed class ScratchStrip
{
    private int x, y, rowHeight;

    /// <summary>
    /// The top-left corner of a free <paramref name="width"/> × <paramref name="height"/> on a scratch of
    /// <paramref name="scratchWidth"/> × <paramref name="scratchHeight"/>; false when the strip is full for it.
    /// </summary>
    public bool TryTake(int width, int height, int scratchWidth, int scratchHeight, out int takenX, out int takenY)
    {
        if (x + width > scratchWidth)
        {
            x = 0;
            y += rowHeight;
            rowHeight = 0;
        }
        if (width > scratchWidth || y + height > scratchHeight)
        {
            (takenX, takenY) = (0, 0);
            return false;
        }
        (takenX, takenY) = (x, y);
        x += width;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }

    /// <summary>Forgets the batch's places once it has been copied out.</summary>
    public void Clear() => (x, y, rowHeight) = (0, 0, 0);
}
