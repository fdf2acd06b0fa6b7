using Tamberlin.Engine;
using Tamberlin.Game.Tests.Support;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Tests.Selection;

/// <summary>A scenery's card shows the trees a run in it shows: the same palms, in the leaves the run puts on them.</summary>
public sealed class SceneryCardTreesTests
{
    // Colours are compared on a grid of this many steps a channel, a step either way counting as the same.
    private const int Steps = 24;

    private static (int, int, int) Cell(Color c) => ((int)(c.r * Steps), (int)(c.g * Steps), (int)(c.b * Steps));

    private static HashSet<(int, int, int)> Colours(Texture2D texture)
    {
        var cells = new HashSet<(int, int, int)>();
        for (int y = 0; y < texture.height; y++)
            for (int x = 0; x < texture.width; x++) cells.Add(Cell(texture.GetPixel(x, y)));
        return cells;
    }

    private static bool Among(HashSet<(int, int, int)> cells, Color c)
    {
        var (r, g, b) = Cell(c);
        for (int dr = -1; dr <= 1; dr++)
            for (int dg = -1; dg <= 1; dg++)
                for (int db = -1; db <= 1; db++)
                    if (cells.Contains((r + dr, g + dg, b + db))) return true;
        return false;
    }

    private static Texture2D CardPicture(int scenery) =>
        SceneryScreen.Screen.Cards[scenery].frame.transform.Find("Picture")!.gameObject.GetComponent<Image>()!.sprite!.texture;

    [Fact]
    public void The_snow_card_shows_the_beach_palms_in_the_snow_runs_leaves()
    {
        using var run = new MainLevelRun();
        SceneryScreen.Mode.Snow();
        var snowRunLeaves = Colours(BeachMaterials.Leaves.mainTexture!);
        SceneryScreen.Mode.Beach();
        Texture2D beachCard = CardPicture(0), snowCard = CardPicture(1);
        Assert.Equal((beachCard.width, beachCard.height), (snowCard.width, snowCard.height));

        // The beach card's palms are its green: nothing else on it is.
        int palm = 0, dressedForSnow = 0;
        for (int y = 0; y < beachCard.height; y++)
        {
            for (int x = 0; x < beachCard.width; x++)
            {
                var c = beachCard.GetPixel(x, y);
                if (c.g < c.r + 0.1f || c.g < c.b + 0.05f) continue;
                palm++;
                if (Among(snowRunLeaves, snowCard.GetPixel(x, y))) dressedForSnow++;
            }
        }
        Assert.True(palm > 800, $"the beach card shows only {palm} pixels of palm leaves");
        // The fronds are thin, so their anti-aliased edges (leaf over sky, snow over leaf) are a good
        // share of them; pines in other places would leave only a few of these pixels in leaves.
        Assert.True(dressedForSnow > 0.5 * palm, $"of the {palm} pixels of the beach card's palms, the snow card shows {dressedForSnow} in a snow run's leaves");
    }
}
