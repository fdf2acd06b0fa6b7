using Tamberlin.Game.Data;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Content;

/// <summary>
/// The score's texts wherever they show: distance, best, the distance popup with its two markers and
/// the new-best popup on the HUD; the run's results and the double-coins offer on the game-over
/// screen; the coin total and the statistics panel (with the button that opens it) on the main menu.
/// </summary>
internal static class ScoreScreens
{
    public const string DoubleCoinsName = "Double Coins";
    public const string StatsButtonName = "Stats Button";
    public const string StatsCloseName = "Close";

    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f), TopRight = new(1f, 1f), TopLeft = new(0f, 1f);

    public static void Hud(Transform hud, _ScoreManager score)
    {
        score.DistanceTextHud = Figure("Distance", hud, TopRight, new Vector2(-24f, -250f), new Vector2(260f, 56f), "0 m", 46, Color.white, TextAnchor.MiddleRight);
        var best = UiKit.Widget("Best", hud, TopRight, new Vector2(-24f, -306f), new Vector2(300f, 48f));
        Figure("Caption", best.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(110f, 48f), "BEST", 34, Palette.Cap, TextAnchor.MiddleLeft);
        score.HighScoreTextOnHUD = Figure("Value", best.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(190f, 48f), "0", 40, Palette.Cap, TextAnchor.MiddleRight);

        // The popup waits above the screen at its hidden marker and slides down to the shown one.
        var hidden = UiKit.Widget("PopUp Out", hud, Top, new Vector2(0f, 160f), Vector2.Zero);
        var shown = UiKit.Widget("PopUp In", hud, Top, new Vector2(0f, -400f), Vector2.Zero);
        score._OutPanel = hidden.transform;
        score._InPanel = shown.transform;
        score.DistancePopUp = Figure("Distance PopUp", hud, Top, new Vector2(0f, 160f), new Vector2(600f, 130f), "", 110, Color.white, TextAnchor.MiddleCenter);

        score.BestScoreText = Figure("New Best", hud, Centre, new Vector2(0f, 120f), new Vector2(680f, 130f), "NEW BEST!", 104, Palette.Cap, TextAnchor.MiddleCenter);
    }

    /// <summary>The run's four figures in a column above the game-over controls, and the double-coins offer under them.</summary>
    public static void GameOver(Transform gameOver, _ScoreManager score, _GameManager game)
    {
        var results = UiKit.Widget("Results", gameOver, Centre, new Vector2(0f, 230f), new Vector2(560f, 280f));
        score.scoreText_GO = Row(results.transform, "Score", "SCORE", 0);
        score.Distancetext_GO = Row(results.transform, "Distance", "DISTANCE", 1);
        score.Coins_Text_GO = Row(results.transform, "Coins", "COINS", 2);
        score.HighScoreGO = Row(results.transform, "Best", "BEST", 3);

        var offer = UiKit.Button(DoubleCoinsName, gameOver, Centre, new Vector2(0f, 20f), new Vector2(460f, 110f), Palette.UiBlue, "", 36, Palette.UiDeepBlue);
        offer.onClick.AddListener(game.DoubleCoinsFunc);
        var coin = UiKit.Widget("Coin", offer.transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(68f, 68f)).AddComponent<Image>();
        coin.sprite = HudIcons.Coin;
        coin.raycastTarget = false;
        var label = offer.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        label.text = "WATCH: x2 COINS";
        label.wrap = false;
        ((RectTransform)label.transform).offsetMin = new Vector2(80f, 0f);
        score.rewrdedPopup = (Image)offer.targetGraphic!;
    }

    /// <summary>The coin total and the statistics button on the main menu; the statistics panel over the whole canvas.</summary>
    public static SceneObject MainMenu(Transform menu, Transform canvas, _ScoreManager score)
    {
        var total = UiKit.Widget("Coin Total", menu, TopLeft, new Vector2(24f, -28f), new Vector2(260f, 64f));
        var coin = UiKit.Widget("Icon", total.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f, 60f)).AddComponent<Image>();
        coin.sprite = HudIcons.Coin;
        coin.raycastTarget = false;
        score.total_Coins_Text_MainMenu = Figure("Value", total.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(186f, 64f), "0", 50, Palette.Cap, TextAnchor.MiddleLeft);

        var panel = StatsPanel(canvas, score);
        var open = UiKit.Button(StatsButtonName, menu, new Vector2(0.5f, 0f), new Vector2(0f, 455f), new Vector2(260f, 84f), Palette.UiBlue, "STATS", 48, Palette.UiDeepBlue);
        open.onClick.AddListener<bool>(panel.SetActive, true);
        return panel;
    }

    private static SceneObject StatsPanel(Transform canvas, _ScoreManager score)
    {
        var panel = UiKit.Panel("StatsPanel", canvas);
        panel.AddComponent<Image>().color = Palette.UiShade;
        // An opaque card, so the menu's own controls do not show through the figures.
        var card = UiKit.Widget("Card", panel.transform, Centre, new Vector2(0f, 40f), new Vector2(680f, 900f)).AddComponent<Image>();
        card.color = Palette.UiDeepBlue;
        UiKit.Label(UiKit.Widget("Title", panel.transform, Centre, new Vector2(0f, 380f), new Vector2(680f, 140f)), "STATISTICS", 88, Color.white, Palette.UiBlue);
        var rows = UiKit.Widget("Rows", panel.transform, Centre, new Vector2(0f, 60f), new Vector2(600f, 420f));
        score.Total_GamesPlayed = Row(rows.transform, "Games Played", "GAMES PLAYED", 0);
        score.TotalDistanceCovered = Row(rows.transform, "Total Distance", "TOTAL METRES", 1);
        score.Total_Coins = Row(rows.transform, "Total Coins", "TOTAL COINS", 2);
        score.HighestScoreText = Row(rows.transform, "Best Score", "BEST SCORE", 3);
        score.BestDistanceText = Row(rows.transform, "Best Distance", "BEST METRES", 4);
        score.highestCoinsText = Row(rows.transform, "Best Coins", "BEST COINS", 5);
        var close = UiKit.Button(StatsCloseName, panel.transform, Centre, new Vector2(0f, -300f), new Vector2(400f, 130f), Palette.UiGreen, "CLOSE", 64, Palette.UiGreenDark);
        close.onClick.AddListener<bool>(panel.SetActive, false);
        panel.SetActive(false);
        return panel;
    }

    // One caption on the left, its figure on the right, rows 70 units apart from the top of the block.
    private static Text Row(Transform block, string name, string caption, int index)
    {
        var row = UiKit.Widget(name, block, Top, new Vector2(0f, -70f * index), new Vector2(((RectTransform)block).sizeDelta.X, 64f));
        Figure("Caption", row.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360f, 64f), caption, 44, Color.white, TextAnchor.MiddleLeft);
        return Figure("Value", row.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(240f, 64f), "0", 50, Palette.Cap, TextAnchor.MiddleRight);
    }

    private static Text Figure(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment)
    {
        var label = UiKit.Label(UiKit.Widget(name, parent, anchor, position, size), text, fontSize, color, Palette.UiDeepBlue);
        label.alignment = alignment;
        label.wrap = false;
        return label;
    }
}
