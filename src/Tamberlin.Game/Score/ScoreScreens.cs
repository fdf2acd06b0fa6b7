using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Score;

/// <summary>
/// The score's texts wherever they show: distance, best, the distance popup with its two markers and
/// the new-best popup on the HUD; the run's results and the double-coins offer on the game-over
/// screen; the coin total on the main menu.
/// </summary>
internal static class ScoreScreens
{
    public const string DoubleCoinsName = "Double Coins";
    public const string DoubleCoinsCaption = "DOUBLE COINS";

    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f), TopRight = new(1f, 1f), TopLeft = new(0f, 1f);

    public static void Hud(Transform hud, _ScoreManager score, LocalizationScript labels)
    {
        // Narrow enough to stay clear of the full bar's sign in a portrait window; a longer word shrinks.
        labels._HUD_Distance = Figure("Distance Caption", hud, TopRight, new Vector2(-24f, -210f), new Vector2(160f, 40f), "Distance", 32, Palette.Cap, TextAnchor.MiddleRight);
        labels._HUD_Distance.bestFit = true;
        labels._HUD_Distance.minFontSize = 24;
        labels._HUD_Score = Figure("Score Caption", hud, Top, new Vector2(85f, -6f), new Vector2(250f, 34f), "Score", 28, Palette.Cap, TextAnchor.MiddleCenter);
        score.DistanceTextHud = Figure("Distance", hud, TopRight, new Vector2(-24f, -250f), new Vector2(260f, 56f), "0 m", 46, Color.white, TextAnchor.MiddleRight);
        var best = UiObject.CreateAnchored("Best", hud, TopRight, new Vector2(-24f, -306f), new Vector2(300f, 48f));
        // The caption's word is longer in most languages than "BEST"; the record keeps room for seven digits.
        UiKit.OneLine(Figure("Caption", best.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(130f, 48f), "BEST", 34, Palette.Cap, TextAnchor.MiddleLeft).Localized("BEST"), 22);
        score.HighScoreTextOnHUD = Figure("Value", best.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 48f), "0", 40, Palette.Cap, TextAnchor.MiddleRight);

        // The popup waits above the screen at its hidden marker and slides down to the shown one. The HUD's
        // popups that can meet keep to their own bands from the top: the mission banner, this popup, the
        // letter banner, the power-up caption, the new best.
        var hidden = UiObject.CreateAnchored("PopUp Out", hud, Top, new Vector2(0f, 160f), Vector2.Zero);
        var shown = UiObject.CreateAnchored("PopUp In", hud, Top, new Vector2(0f, -500f), Vector2.Zero);
        score._OutPanel = hidden.transform;
        score._InPanel = shown.transform;
        score.DistancePopUp = Figure("Distance PopUp", hud, Top, new Vector2(0f, 160f), new Vector2(600f, 130f), "", 110, Color.white, TextAnchor.MiddleCenter);

        score.BestScoreText = Figure("New Best", hud, Top, new Vector2(0f, -930f), new Vector2(680f, 120f), "NEW BEST!", 100, Palette.Cap, TextAnchor.MiddleCenter).Localized("NEW BEST!");
    }

    /// <summary>The run's four figures in a column above the game-over controls, and the double-coins offer under them.</summary>
    public static void GameOver(Transform gameOver, _ScoreManager score, _GameManager game, LocalizationScript labels)
    {
        var results = UiObject.CreateAnchored("Results", gameOver, Centre, new Vector2(0f, 160f), new Vector2(560f, 280f));
        (labels._Score_Text_GameOver, score.scoreText_GO) = Row(results.transform, "Score", "Score", 0);
        (labels._Distance_Text_GameOver, score.Distancetext_GO) = Row(results.transform, "Distance", "Distance", 1);
        (labels._Coin_Text_Gameover, score.Coins_Text_GO) = Row(results.transform, "Coins", "Coins", 2);
        (labels._HighScoreText_GameOver, score.HighScoreGO) = Row(results.transform, "Best", "High Score", 3);

        // A video, what it brings, and a coin: the words between the two pictures.
        var offer = UiKit.Button(DoubleCoinsName, gameOver, Centre, new Vector2(0f, -60f), new Vector2(460f, 110f), Palette.UiPurple, "", 46, Palette.UiPurpleDark);
        offer.onClick.AddListener(game.DoubleCoinsFunc);
        // A picture's position is that of its edge on the anchored side.
        UiKit.Picture("Video", offer.transform, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(72f, 72f), MenuIcons.Video);
        UiKit.Picture("Coin", offer.transform, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(64f, 64f), HudIcons.Coin);
        // Two lines where a language needs the room, rather than one line shrunk past reading.
        var caption = UiKit.LabelOf(offer);
        caption.bestFit = true;
        caption.minFontSize = 24;
        var captionRect = (RectTransform)caption.transform;
        captionRect.offsetMin = new Vector2(90f, 0f);
        captionRect.offsetMax = new Vector2(-82f, 0f);
        LocalizedText.Attach(caption, DoubleCoinsCaption);
        score.rewrdedPopup = (Image)offer.targetGraphic!;
    }

    public const string CoinTotalName = "Coin Total", GemTotalName = "Gem Total";

    // Side by side in the top left corner, clear of the title under them and the controls at the right
    // of an upright window; a long figure shrinks rather than run into its neighbour.
    private static readonly Vector2 TotalSize = new(236f, 64f);

    /// <summary>The coin total at the top left of the main menu, the gem total beside it.</summary>
    public static void MainMenu(Transform menu, _ScoreManager score)
    {
        score.total_Coins_Text_MainMenu = Total(CoinTotalName, menu, new Vector2(24f, -28f), HudIcons.Coin);
        var gems = Total(GemTotalName, menu, new Vector2(24f + TotalSize.X + 12f, -28f), MenuIcons.Gem);
        gems.gameObject.AddComponent<GemTotal>().label = gems;
    }

    private static Text Total(string name, Transform menu, Vector2 position, Sprite icon)
    {
        var total = UiObject.CreateAnchored(name, menu, TopLeft, position, TotalSize);
        var picture = UiObject.CreateAnchored("Icon", total.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f, 60f)).AddComponent<Image>();
        picture.sprite = icon;
        picture.raycastTarget = false;
        return UiKit.OneLine(Figure("Value", total.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(TotalSize.X - 70f, 64f), "0", 50, Palette.Cap, TextAnchor.MiddleLeft), 28);
    }

    // One caption on the left, its figure on the right, rows 70 units apart from the top of the block.
    private static (Text caption, Text value) Row(Transform block, string name, string caption, int index)
    {
        var row = UiObject.CreateAnchored(name, block, Top, new Vector2(0f, -70f * index), new Vector2(((RectTransform)block).sizeDelta.X, 64f));
        var left = Figure("Caption", row.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(320f, 64f), caption, 44, Color.white, TextAnchor.MiddleLeft);
        left.bestFit = true;
        left.minFontSize = 28;
        return (left, Figure("Value", row.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(230f, 64f), "0", 50, Palette.Cap, TextAnchor.MiddleRight));
    }

    private static Text Figure(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment)
    {
        var label = UiKit.Label(UiObject.CreateAnchored(name, parent, anchor, position, size), text, fontSize, color, Palette.UiDeepBlue);
        label.alignment = alignment;
        label.wrap = false;
        return label;
    }
}
