namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>A rectangle of whole pixels on one page of a <see cref="ShelfPacker"/>, y down from the page's top.</summary>
internal readonly record struct AtlasPlace(int page, int x, int y, int width, int height)
{
    public bool IsEmpty => width <= 0 || height <= 0;

    public bool Overlaps(AtlasPlace other) =>
        page == other.page && x < other.x + other.width && other.x < x + width && y < other.y + other.height && other.y < y + height;
}
