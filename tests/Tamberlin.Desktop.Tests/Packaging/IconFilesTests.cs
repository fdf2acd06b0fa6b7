/*
 * Compares the icon files in the checkout with what GameIcon paints and reads their containers
 * byte by byte. The PNG tests decode each size and compare its pixels, and check the transparency
 * of the 256 px icon. The ICO and ICNS tests walk the headers by hand and decode each embedded
 * PNG, so a wrong offset or length fails there. They read files from the source tree, found
 * through Checkout.Root.
 */
using System.Buffers.Binary;
using System.Text;
using Tamberlin.Desktop.Tests.EndToEnd;
using Tamberlin.Game.Kit;

namespace Tamberlin.Desktop.Tests.Packaging;

/// <summary>
/// The icon files under packaging/icon, which the release packages carry, are what the game's own
/// painter makes today (run packaging/IconMaker after changing it), and their containers are the
/// ones Windows and macOS read.
/// </summary>
public sealed class IconFilesTests
{
    private static string IconFolder => Path.Combine(Checkout.Root, "packaging", "icon");

    public static TheoryData<int> Sizes => [.. GameIcon.Sizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_png_holds_the_painted_icon_of_its_size(int size)
    {
        var png = PngImage.Load(Path.Combine(IconFolder, $"tamberlin-{size}.png"));
        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.True(GameIcon.Paint(size).AsSpan().SequenceEqual(png.Rgba), $"tamberlin-{size}.png is not what GameIcon paints now: run dotnet run --project packaging/IconMaker");
    }

    [Fact]
    public void The_icon_is_an_opaque_tile_with_transparent_corners()
    {
        var png = PngImage.Load(Path.Combine(IconFolder, "tamberlin-256.png"));
        // Pixels are stored row by row, four bytes each with alpha last: (255, 0) is at 255 × 4 +
        // 3 = 1023.
        int Alpha(int x, int y) => png.Rgba[(y * 256 + x) * 4 + 3];
        Assert.All(new[] { (0, 0), (255, 0), (0, 255), (255, 255) }, c => Assert.Equal(0, Alpha(c.Item1, c.Item2)));
        Assert.All(Enumerable.Range(8, 240), i => Assert.Equal(255, Alpha(i, 128)));
    }

    [Fact]
    public void The_ico_lists_each_png_up_to_256_px_at_its_offset()
    {
        var ico = File.ReadAllBytes(Path.Combine(IconFolder, "tamberlin.ico"));
        // An ICO starts with a reserved zero and the type 1, both 16-bit little-endian; the count
        // follows at byte 4.
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var expected = GameIcon.Sizes.Where(s => s <= 256).ToArray();
        Assert.Equal(expected.Length, count);
        for (int i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the second starts at byte 22. Their
            // order must match that of GameIcon.Sizes.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The width has a single byte, so 256 is written as 0.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(expected[i], side);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var png = PngImage.Decode(ico.AsSpan(offset, length).ToArray());
            Assert.Equal((side, side), (png.Width, png.Height));
        }
    }

    [Fact]
    public void The_icns_holds_png_elements_whose_lengths_add_up_to_the_file()
    {
        var icns = File.ReadAllBytes(Path.Combine(IconFolder, "tamberlin.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // An element's length includes its own 8-byte header, so 9 is the least that holds any
            // data. The check also keeps the slice inside the file and makes the loop move
            // forward.
            Assert.InRange(length, 9, icns.Length - at);
            found[type] = PngImage.Decode(icns.AsSpan(at + 8, length - 8).ToArray()).Width;
            at += length;
        }
        Assert.Equal(new Dictionary<string, int> { ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512 }, found);
    }
}
