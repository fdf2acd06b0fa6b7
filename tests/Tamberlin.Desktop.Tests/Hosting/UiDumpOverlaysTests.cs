/*
 * Shows house ads on a clock moved by hand, writes them with UiDumpOverlays and reads the JSON
 * back to compare the rects. A banner is held against HouseAdLayout, which gives the place it is
 * drawn in, and a full-screen ad against the window's size.
 */
using System.Text.Json;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Desktop.Tests.Platform;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>The house ads in the dump sit where the overlay draws them.</summary>
public sealed class UiDumpOverlaysTests
{
    private const int Width = 540, Height = 960;

    private readonly ManualAdScheduler clock = new();
    private readonly HouseAdNetwork network;

    /// <summary>
    /// Built here because a field initializer cannot use another instance field, and the network
    /// needs the clock.
    /// </summary>
    public UiDumpOverlaysTests() => network = new HouseAdNetwork(clock, new Random(1), 0, TimeSpan.Zero);

    private static AdRequest Request => new AdRequest().AddExtra("npa", "0");

    private JsonElement DumpAd()
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, as that flushes the JSON it still
        // holds.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            UiDumpOverlays.WriteAd(json, network.Stage, Width, Height);
            json.WriteEndObject();
        }
        using var document = JsonDocument.Parse(buffer.ToArray());
        // Cloned because the element would otherwise be unusable once its document is disposed on
        // return.
        return document.RootElement.GetProperty("ad").Clone();
    }

    private static int[] Rect(JsonElement element) => [.. element.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32())];

    [Theory]
    [InlineData(AdSize.SmartBanner, AdPosition.Top)]
    [InlineData(AdSize.MediumRectangle, AdPosition.Center)]
    public void A_banner_has_the_rect_it_is_drawn_in(AdSize size, AdPosition position)
    {
        var banner = network.CreateBanner("unit/banner", size, position);
        banner.Load(Request);
        // The clock moves between Load and Show, so the test needs no real waiting.
        clock.Advance(1);
        banner.Show();

        var drawn = HouseAdLayout.Banner(size, position, Width, Height);
        // The layout is in floats and the dump in whole pixels. Each value is rounded by itself,
        // halves going to the even number: 2.5 becomes 2.
        int[] expected = [.. new[] { drawn.X, drawn.Y, drawn.Width, drawn.Height }.Select(v => (int)MathF.Round(v))];
        Assert.Equal(expected, Rect(DumpAd().GetProperty("banners")[0]));
    }

    [Fact]
    public void A_full_screen_ad_has_the_whole_window()
    {
        var ad = network.CreateInterstitial("unit/interstitial");
        ad.Load(Request);
        clock.Advance(1);
        ad.Show();

        Assert.Equal([0, 0, Width, Height], Rect(DumpAd().GetProperty("fullScreen")));
    }
}
