namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// Places rectangles on square pages in shelves: rows of one height, filled left to right. A freed
/// place goes back to its shelf's free spans for the next rectangle that fits; an emptied top shelf
/// gives its height back to the page. A rectangle larger than a page gets a page of its own, released
/// with it. Sizes are rounded up to <see cref="Grain"/> so that a text growing by a pixel keeps its place.
/// </summary>
internal sealed class ShelfPacker(int pageSize)
{
    public const int Grain = 4;

    private readonly List<Page?> pages = [];

    // Shelves given back by their pages, reused so that a text changing size allocates nothing.
    private readonly Stack<Shelf> spareShelves = new();

    public int PageSize => pageSize;

    /// <summary>Pages ever opened, including released ones (whose slots are reused).</summary>
    public int PageCount => pages.Count;

    public bool IsOpen(int page) => page < pages.Count && pages[page] is not null;

    public int PageWidth(int page) => pages[page]?.width ?? 0;

    public int PageHeight(int page) => pages[page]?.height ?? 0;

    /// <summary>A place for at least <paramref name="width"/> × <paramref name="height"/>; opens a page when none has room.</summary>
    public AtlasPlace Place(int width, int height)
    {
        int w = Rounded(Math.Max(width, 1)), h = Rounded(Math.Max(height, 1));
        if (w > pageSize || h > pageSize) return Take(OpenPage(w, h, own: true), 0, w);

        // The tightest shelf with room, unless a fresh shelf would waste less.
        Page? bestPage = null;
        int bestShelf = -1, bestWaste = int.MaxValue;
        foreach (var page in pages)
        {
            if (page is null || page.own) continue;
            for (int i = 0; i < page.shelves.Count; i++)
            {
                var shelf = page.shelves[i];
                int waste = shelf.height - h;
                if (waste >= 0 && waste < bestWaste && shelf.FreeSpan(w) >= 0)
                {
                    bestPage = page;
                    bestShelf = i;
                    bestWaste = waste;
                }
            }
        }
        if (bestPage is not null && bestWaste <= h / 4) return Take(bestPage, bestShelf, w);
        foreach (var page in pages)
        {
            if (page is not null && !page.own && page.top + h <= page.height) return Take(page, AddShelf(page, h), w);
        }
        if (bestPage is not null) return Take(bestPage, bestShelf, w);
        var fresh = OpenPage(pageSize, pageSize, own: false);
        return Take(fresh, AddShelf(fresh, h), w);
    }

    /// <summary>Gives a place back; true when its page was released with it.</summary>
    public bool Free(AtlasPlace place)
    {
        if (place.IsEmpty || pages[place.page] is not { } page) return false;
        if (page.own)
        {
            pages[place.page] = null;
            return true;
        }
        foreach (var shelf in page.shelves)
        {
            if (shelf.y == place.y) shelf.Release(place.x, place.x + place.width);
        }
        // Empty shelves at the top give their height back, so a taller one can be opened there.
        while (page.shelves.Count > 0 && page.shelves[^1].IsEmpty(page.width))
        {
            var top = page.shelves[^1];
            page.top = top.y;
            page.shelves.RemoveAt(page.shelves.Count - 1);
            spareShelves.Push(top);
        }
        return false;
    }

    private static int Rounded(int size) => (size + Grain - 1) / Grain * Grain;

    private Page OpenPage(int width, int height, bool own)
    {
        var page = new Page(width, height, own);
        int slot = pages.IndexOf(null);
        if (slot < 0)
        {
            slot = pages.Count;
            pages.Add(page);
        }
        else pages[slot] = page;
        page.index = slot;
        if (own) AddShelf(page, height);
        return page;
    }

    private int AddShelf(Page page, int height)
    {
        var shelf = spareShelves.Count > 0 ? spareShelves.Pop() : new Shelf();
        shelf.Reset(page.top, height, page.width);
        page.shelves.Add(shelf);
        page.top += height;
        return page.shelves.Count - 1;
    }

    private static AtlasPlace Take(Page page, int shelfIndex, int width)
    {
        var shelf = page.shelves[shelfIndex];
        int x = shelf.Take(width);
        return new AtlasPlace(page.index, x, shelf.y, width, shelf.height);
    }

    private sealed class Page(int width, int height, bool own)
    {
        public readonly int width = width, height = height;
        public readonly bool own = own;
        public readonly List<Shelf> shelves = [];
        public int top, index;
    }

    private sealed class Shelf
    {
        public int y, height;

        // Free stretches of the row, [start, end), in order and never touching.
        private readonly List<(int start, int end)> free = [];

        public void Reset(int y, int height, int width)
        {
            this.y = y;
            this.height = height;
            free.Clear();
            free.Add((0, width));
        }

        public bool IsEmpty(int width) => free.Count == 1 && free[0] == (0, width);

        /// <summary>The first free stretch at least <paramref name="width"/> wide, or -1.</summary>
        public int FreeSpan(int width)
        {
            for (int i = 0; i < free.Count; i++)
            {
                if (free[i].end - free[i].start >= width) return i;
            }
            return -1;
        }

        public int Take(int width)
        {
            int i = FreeSpan(width);
            var (start, end) = free[i];
            if (end - start == width) free.RemoveAt(i);
            else free[i] = (start + width, end);
            return start;
        }

        public void Release(int start, int end)
        {
            int i = 0;
            while (i < free.Count && free[i].start < start) i++;
            // Joined with the stretches it touches on either side.
            if (i < free.Count && free[i].start == end)
            {
                end = free[i].end;
                free.RemoveAt(i);
            }
            if (i > 0 && free[i - 1].end == start)
            {
                start = free[i - 1].start;
                free.RemoveAt(--i);
            }
            free.Insert(i, (start, end));
        }
    }
}
