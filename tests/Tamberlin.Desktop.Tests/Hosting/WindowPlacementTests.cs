using System.Drawing;
using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>Where the window opens, for a desk of two monitors: a 1920 × 1080 one and a 1280 × 1024 one to its right.</summary>
public sealed class WindowPlacementTests
{
    private static readonly Rectangle[] Desk = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <param name="remembered">"none" (no file), else "SIZE [at X,Y] [fullscreen]" with "?" for a size the file did not give.</param>
    /// <param name="asked">The --size, if any.</param>
    /// <param name="expected">"SIZE [at X,Y] [fullscreen]"; no "at" leaves the window where the system puts it.</param>
    [Theory]
    [InlineData("none", null, "540x960", false)]
    [InlineData("? ", null, "540x960", false)]
    [InlineData("800x600 at 100,100", null, "800x600 at 100,100", false)]
    [InlineData("800x600 at 100,100 fullscreen", null, "800x600 at 100,100 fullscreen", false)]
    [InlineData("600x400 at 2000,100", null, "600x400 at 2000,100", false)]
    [InlineData("? at 100,50", null, "540x960 at 100,50", false)]
    // Larger than its monitor: cut to it.
    [InlineData("3000x2000 at 0,0", null, "1920x1080 at 0,0", false)]
    [InlineData("600x1500 at 2000,0", null, "600x1024 at 2000,0", false)]
    // Cut to the monitor it opened on and centred there when the file gives no place.
    [InlineData("3000x2000", null, "1280x1024 at 1920,0", false)]
    // Partly off its monitor: moved onto the one that shows most of it.
    [InlineData("600x400 at 3000,900", null, "600x400 at 2600,624", false)]
    [InlineData("600x400 at -100,-50", null, "600x400 at 0,0", false)]
    // Off every monitor, the gap under the smaller one included: the system's place.
    [InlineData("600x400 at 5000,5000", null, "600x400", true)]
    [InlineData("600x400 at -2000,-2000", null, "600x400", true)]
    [InlineData("600x400 at 2000,1050 fullscreen", null, "600x400 fullscreen", true)]
    // --size wins over the remembered size and fullscreen; the remembered place only while the window fits there.
    [InlineData("800x600 at 100,100 fullscreen", "300x500", "300x500 at 100,100", false)]
    [InlineData("800x600 at 1500,100", "1000x1000", "1000x1000", false)]
    [InlineData("none", "4000x3000", "4000x3000", false)]
    public void The_window_opens_where_it_was_left_if_it_can(string remembered, string? asked, string expected, bool fault)
    {
        var faults = new List<string>();
        WindowSize? askedSize = asked is null ? null : Size(asked);

        var placement = WindowPlacement.Choose(remembered == "none" ? null : State(remembered), askedSize, Desk, current: 1, faults);

        Assert.Equal(expected, Describe(placement));
        if (fault) Assert.Contains("off every monitor", Assert.Single(faults));
        else Assert.Empty(faults);
    }

    [Fact]
    public void Without_monitors_to_check_against_the_size_is_kept_and_the_place_left_to_the_system()
    {
        var faults = new List<string>();
        var placement = WindowPlacement.Choose(State("800x600 at 100,100"), null, [], current: 0, faults);

        Assert.Equal("800x600", Describe(placement));
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("none", null, "540x960")]
    [InlineData("800x600 at 1,2", null, "800x600")]
    [InlineData("? at 1,2", null, "540x960")]
    [InlineData("800x600 at 1,2", "300x500", "300x500")]
    public void The_window_opens_at_the_size_it_will_most_likely_keep(string remembered, string? asked, string expected)
    {
        var size = WindowPlacement.OpeningSize(remembered == "none" ? null : State(remembered), asked is null ? null : Size(asked));
        Assert.Equal(expected, size.ToString());
    }

    private static WindowState State(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        WindowSize? size = words[0] == "?" ? null : Size(words[0]);
        Point? at = null;
        int i = Array.IndexOf(words, "at");
        if (i >= 0)
        {
            var xy = words[i + 1].Split(',');
            at = new Point(int.Parse(xy[0]), int.Parse(xy[1]));
        }
        return new WindowState(size, at, words.Contains("fullscreen"));
    }

    private static WindowSize Size(string text) => WindowSize.TryParse(text, out var size) ? size : throw new ArgumentException(text);

    private static string Describe(WindowPlacement placement) =>
        placement.Size + (placement.Position is { } p ? $" at {p.X},{p.Y}" : "") + (placement.Fullscreen ? " fullscreen" : "");
}
