/*
 * Exercises ShelfPacker through the places it hands out on 256-pixel pages. Place returns an
 * AtlasPlace naming a page, a corner and a size, and Free takes that same place back so its room
 * can be given out again. One test runs a long random mix of both calls and checks what is still
 * live; the others arrange a small layout by hand, where the numbers leave one right answer for
 * the next place.
 */
using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Tests.Rendering.Glyphs;

public sealed class ShelfPackerTests
{
    private const int PageSize = 256;

    // Texts of mixed sizes come and go: every live place must lie on its page, hold what was asked,
    // and never share a pixel with another live place.
    [Fact]
    public void Live_places_hold_their_size_on_their_page_and_never_overlap()
    {
        // The seed is fixed, so a failure repeats with the same sequence. About a third of the
        // steps free a place, so the live list keeps growing and ends up well beyond one page's
        // area.
        var packer = new ShelfPacker(PageSize);
        var random = new Random(5);
        var live = new List<(AtlasPlace place, int width, int height)>();
        for (int step = 0; step < 600; step++)
        {
            if (live.Count > 0 && random.Next(3) == 0)
            {
                int gone = random.Next(live.Count);
                packer.Free(live[gone].place);
                live.RemoveAt(gone);
                continue;
            }
            // The upper bounds are exclusive: at most 119 × 59, so none of these texts is larger
            // than a page.
            int width = random.Next(1, 120), height = random.Next(1, 60);
            live.Add((packer.Place(width, height), width, height));
        }

        // Without a second page the checks below would say nothing about places that share
        // coordinates but lie on different pages.
        Assert.True(packer.PageCount > 1, "the fixture should spill onto more than one page");
        foreach (var (place, width, height) in live)
        {
            Assert.True(place.width >= width && place.height >= height, $"{place} is smaller than {width} x {height}");
            Assert.True(place.x >= 0 && place.y >= 0 && place.x + place.width <= packer.PageWidth(place.page)
                && place.y + place.height <= packer.PageHeight(place.page), $"{place} leaves its page");
        }
        for (int i = 0; i < live.Count; i++)
        {
            for (int j = i + 1; j < live.Count; j++)
                Assert.False(live[i].place.Overlaps(live[j].place), $"{live[i].place} overlaps {live[j].place}");
        }
    }

    [Fact]
    public void A_freed_place_is_given_to_the_next_text_that_fits_it()
    {
        var packer = new ShelfPacker(PageSize);
        // Four widths of 60 take 240 of the 256 pixels, so a fifth cannot join the row and has to
        // go below it. ToList makes the calls once, here; a lazy query would place again on each
        // read.
        var row = Enumerable.Range(0, 4).Select(_ => packer.Place(60, 20)).ToList();
        var below = packer.Place(60, 20);
        packer.Free(row[1]);

        var smaller = packer.Place(40, 18);
        Assert.Equal((row[1].page, row[1].x, row[1].y), (smaller.page, smaller.x, smaller.y));
        // What the smaller text left of the place still takes a narrow one.
        var narrow = packer.Place(20, 20);
        Assert.Equal((row[1].page, row[1].x + 40, row[1].y), (narrow.page, narrow.x, narrow.y));
        Assert.NotEqual(row[1].y, below.y);
    }

    // A number label whose width changes every frame takes a new place and frees the old one: the
    // atlas must not creep onto new pages.
    [Fact]
    public void Places_taken_and_freed_over_and_over_stay_on_one_page()
    {
        // Seven places are live at most, because the label is freed before its successor is
        // placed. Widths run 30 to 119 and heights 24 to 30, and the pairs repeat only after 630
        // frames.
        var packer = new ShelfPacker(PageSize);
        var fixedTexts = Enumerable.Range(0, 6).Select(i => packer.Place(50 + i * 7, 16 + i * 3)).ToList();
        var label = packer.Place(30, 24);
        for (int frame = 0; frame < 5000; frame++)
        {
            packer.Free(label);
            label = packer.Place(30 + frame % 90, 24 + frame % 7);
        }
        Assert.Equal(1, packer.PageCount);
        Assert.All(fixedTexts, place => Assert.False(place.Overlaps(label)));
    }

    [Fact]
    public void An_emptied_top_shelf_gives_its_height_back_to_a_taller_text()
    {
        var packer = new ShelfPacker(PageSize);
        var first = packer.Place(PageSize, 100);
        var low = packer.Place(50, 20);
        packer.Free(low);

        // The first text fills the top 100 rows, leaving 156. This one needs all of them, so it
        // fits on page 0 only if the 20 rows of the emptied shelf were given back.
        var tall = packer.Place(50, PageSize - 100);
        Assert.Equal((0, first.height), (tall.page, tall.y));
    }

    /// <summary>
    /// Too wide only, too tall only, and both.
    /// </summary>
    [Theory]
    [InlineData(PageSize + 1, 10)]
    [InlineData(10, PageSize * 3)]
    [InlineData(PageSize * 2, PageSize * 2)]
    public void A_text_larger_than_a_page_gets_a_page_of_its_own_released_with_it(int width, int height)
    {
        var packer = new ShelfPacker(PageSize);
        var small = packer.Place(10, 10);
        var large = packer.Place(width, height);

        Assert.NotEqual(small.page, large.page);
        Assert.Equal(0, large.x);
        Assert.Equal(0, large.y);
        Assert.True(packer.PageWidth(large.page) >= width && packer.PageHeight(large.page) >= height);
        Assert.True(packer.Free(large));
        Assert.False(packer.IsOpen(large.page));
        // Its page's slot is reused; ordinary places still share the first page.
        Assert.Equal(large.page, packer.Place(width, height).page);
        Assert.Equal(small.page, packer.Place(10, 10).page);
    }
}
