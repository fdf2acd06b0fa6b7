/*
 * Checks the icon sprites that MenuIcons exposes as public static properties, with one theory case
 * per property name and its expected pixel size. The test reads the property by reflection, then
 * scans the texture once and tallies clear pixels, nearly opaque pixels and the count for each
 * colour. Those tallies are held against shares of the area, so an icon is judged by its general
 * look and no reference image is needed.
 */
using System.Reflection;
using Tamberlin.Engine;
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Tests.Kit;

public sealed class MenuIconsTests
{
    [Theory]
    [InlineData(nameof(MenuIcons.Gem), 128, 128)]
    [InlineData(nameof(MenuIcons.Shield), 128, 128)]
    [InlineData(nameof(MenuIcons.Booster), 128, 128)]
    [InlineData(nameof(MenuIcons.DoubleCoins), 128, 128)]
    [InlineData(nameof(MenuIcons.Balloon), 96, 128)]
    [InlineData(nameof(MenuIcons.Home), 128, 128)]
    [InlineData(nameof(MenuIcons.Restart), 128, 128)]
    [InlineData(nameof(MenuIcons.Store), 128, 128)]
    [InlineData(nameof(MenuIcons.Back), 96, 96)]
    [InlineData(nameof(MenuIcons.Stats), 128, 128)]
    [InlineData(nameof(MenuIcons.Missions), 128, 128)]
    [InlineData(nameof(MenuIcons.Languages), 128, 128)]
    [InlineData(nameof(MenuIcons.Settings), 128, 128)]
    [InlineData(nameof(MenuIcons.Exit), 128, 128)]
    [InlineData(nameof(MenuIcons.Star), 128, 128)]
    [InlineData(nameof(MenuIcons.MoreGames), 128, 128)]
    [InlineData(nameof(MenuIcons.Trophy), 128, 128)]
    [InlineData(nameof(MenuIcons.Character), 128, 128)]
    [InlineData(nameof(MenuIcons.Scenery), 128, 128)]
    [InlineData(nameof(MenuIcons.Gift), 128, 128)]
    [InlineData(nameof(MenuIcons.Tick), 96, 96)]
    [InlineData(nameof(MenuIcons.Close), 96, 96)]
    [InlineData(nameof(MenuIcons.Lock), 96, 96)]
    [InlineData(nameof(MenuIcons.Video), 128, 128)]
    [InlineData(nameof(MenuIcons.Mail), 128, 128)]
    public void Each_icon_is_built_once_at_its_size_with_a_picture_on_a_clear_ground(string icon, int width, int height)
    {
        var property = typeof(MenuIcons).GetProperty(icon, BindingFlags.Static | BindingFlags.Public)!;
        var sprite = (Sprite)property.GetValue(null)!;

        // The second read must hand back the same instance, so an icon rebuilt on each read fails
        // here.
        Assert.Same(sprite, property.GetValue(null));
        Assert.Equal((width, height), (sprite.texture.width, sprite.texture.height));
        int clear = 0, painted = 0;
        var byColour = new Dictionary<Color, int>();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var pixel = sprite.texture.GetPixel(x, y);
                // Pixels with an alpha above 0 but below 0.99 join neither tally, so
                // half-transparent edges count for no limit.
                if (pixel.a == 0f) clear++;
                if (pixel.a < 0.99f) continue;
                painted++;
                byColour[pixel] = byColour.GetValueOrDefault(pixel) + 1;
            }
        }
        // A picture, not a speck, and not a filled square either.
        Assert.InRange(painted, width * height / 8, width * height * 9 / 10);
        // For a 128 by 128 icon the area is 16384: painted must lie from 2048 to 14745 and clear
        // must exceed 819. The lower limit on painted also means the colour table is not empty
        // when Max is taken below.
        Assert.True(clear > width * height / 20, $"{icon}: only {clear} clear pixels");
        // A glyph or details on its ground: a bare badge or a flat blob would be one colour.
        Assert.True(byColour.Values.Max() < painted * 0.8f, $"{icon}: one colour covers {byColour.Values.Max()} of {painted} pixels");
    }
}
