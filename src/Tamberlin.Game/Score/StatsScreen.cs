/*
 * Builds the statistics panel and hands its texts to the objects that fill them: captions go to
 * the LocalizationScript, figures to the _ScoreManager, whose ShowStats writes them when it starts
 * and again at each game over. The gem row is the exception, as it looks after itself through
 * components put on its two texts. Build sets every vertical position, while Section and Row only
 * turn a position into texts.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Score;

/// <summary>The statistics screen: the lifetime figures, then the bests, each caption beside its figure.</summary>
internal static class StatsScreen
{
    public const string TotalGemsName = "Total Gems";

    private static readonly Vector2 Top = new(0.5f, 1f);
    // Rows are placed by their top edge, 66 apart, so the last clears the Back button under them.
    private static readonly Vector2 BlockSize = new(600f, 64f);

    public static SubScreen Build(Transform canvas, _ScoreManager score, LocalizationScript labels)
    {
        var screen = SubScreen.Build("StatsPanel", canvas, "Stats", MenuIcons.Stats);
        labels.StatsText = screen.Heading;
        labels._StatsBack = screen.BackLabel;
        var card = screen.Card;

        // Each y is the offset of a top edge from the card's top, negative going down. This
        // heading is 56 tall and ends at -318, its rule takes -320 to -324, and the first row
        // starts at -336.
        labels.LifetimeStats = Section(card, "Lifetime", "Life Time Stats", -262f);
        (labels._Total_Games_Played, score.Total_GamesPlayed) = Row(card, "Total Games", "Total Games", -336f);
        (labels._Total_Distance_Covered, score.TotalDistanceCovered) = Row(card, "Total Distance", "Total Distance", -402f);
        (labels._Total_Coins, score.Total_Coins) = Row(card, "Total Coins", "Total Coins", -468f);
        // The one string serves as object name, caption and the text given to LocalizedText, so
        // changing it changes all three.
        var (gemsCaption, gems) = Row(card, TotalGemsName, TotalGemsName, -534f);
        LocalizedText.Attach(gemsCaption, TotalGemsName);
        gems.gameObject.AddComponent<GemTotal>().label = gems;

        // The gem row ends at -598, which leaves 22 units before the second group.
        labels.BestStats = Section(card, "Bests", "Best Distance", -620f);
        (labels._HIghestScore, score.HighestScoreText) = Row(card, "Highest Score", "Highest Score", -690f);
        (labels._BestDistanceCovered, score.BestDistanceText) = Row(card, "Best Distance", "Best Distance", -756f);
        (labels._HighestCoins, score.highestCoinsText) = Row(card, "Highest Coins", "Highest Coins", -822f);
        return screen;
    }

    private static Text Section(Transform card, string name, string caption, float y)
    {
        var line = UiObject.CreateAnchored(name + " Rule", card, Top, new Vector2(0f, y - 58f), new Vector2(600f, 4f)).AddComponent<Image>();
        line.color = Palette.UiCardLine;
        line.raycastTarget = false;
        var label = UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored(name, card, Top, new Vector2(0f, y), new Vector2(600f, 56f)), caption, 44, Palette.Cap, Palette.UiDeepBlue), 30);
        label.alignment = TextAnchor.MiddleLeft;
        return label;
    }

    private static (Text caption, Text value) Row(Transform card, string name, string caption, float y)
    {
        var row = UiObject.CreateAnchored(name, card, Top, new Vector2(0f, y), BlockSize);
        // Caption and figure are pinned to opposite ends of the 600 wide row: 390 and 200 leave 10
        // units between them, so widening either one must narrow the other.
        var left = UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored("Caption", row.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(390f, 64f)), caption, 40, Color.white, Palette.UiDeepBlue), 26);
        left.alignment = TextAnchor.MiddleLeft;
        var right = UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored("Value", row.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(200f, 64f)), "0", 46, Palette.Cap, Palette.UiDeepBlue), 26);
        right.alignment = TextAnchor.MiddleRight;
        return (left, right);
    }
}
