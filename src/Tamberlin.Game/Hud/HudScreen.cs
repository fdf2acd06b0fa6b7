using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Player;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Hud;

/// <summary>
/// The in-run HUD on its panel: coins and score at the top, the pause button, the power bar with its
/// tap button and full-bar sign, the power-up caption, the timed power-ups' badges and the tutorial's hints,
/// with the pause menu's panel beside it. Built hidden; the run shows it.
/// </summary>
internal sealed record HudScreen(HUD_Menu Menu, PowerUpBadges Badges, SceneObject PauseMenu, Button PauseButton, Button PowerBarButton, Text Coins, Text Score)
{
    public const string PowerBarName = "Power Bar";
    public const string PauseButtonName = "Pause";

    public static HudScreen Build(SceneObject hud, Transform canvas, TutorialManager tutorial, LocalizationScript labels)
    {
        var root = hud.transform;
        var menu = hud.AddComponent<HUD_Menu>();

        var pause = Icon(PauseButtonName, root, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(104f, 104f), UiKit.PauseIcon);
        var pauseButton = pause.gameObject.AddComponent<Button>();
        pauseButton.targetGraphic = pause;
        pauseButton.onClick.AddListener(menu.OnPauseButtonClick);
        pause.raycastTarget = true;
        hud.AddComponent<PauseKey>().pauseButton = pauseButton;

        Icon("Coin Icon", root, new Vector2(0f, 1f), new Vector2(24f, -30f), new Vector2(64f, 64f), HudIcons.Coin);
        var coins = UiKit.Label(UiObject.CreateAnchored("Coins", root, new Vector2(0f, 1f), new Vector2(100f, -26f), new Vector2(200f, 72f)), "0", 58, Palette.Cap, Palette.UiDeepBlue);
        coins.alignment = TextAnchor.MiddleLeft;
        var score = UiKit.Label(UiObject.CreateAnchored("Score", root, new Vector2(0.5f, 1f), new Vector2(85f, -40f), new Vector2(250f, 66f)), "0", 54, Color.white, Palette.UiDeepBlue);
        // Long runs make long numbers: both shrink to fit rather than run into each other.
        coins.bestFit = score.bestFit = true;
        coins.minFontSize = score.minFontSize = 30;

        var (bar, barButton, full) = PowerBar(root, menu);
        hud.AddComponent<PowerBarKey>().powerBarButton = barButton;
        menu.fillBarImage = bar;
        menu.fillBarEmpty = HudIcons.BarFilling;
        menu.fillBarCompleted = HudIcons.BarFull;
        menu.BarCompleted = full;

        var caption = UiKit.Label(UiObject.CreateAnchored("Power-Up Caption", root, new Vector2(0.5f, 1f), new Vector2(0f, -800f), new Vector2(700f, 120f)), "", 92, Palette.Cap, Palette.UiDeepBlue);
        caption.gameObject.SetActive(false);
        menu.powerUpText = caption;

        // Below the full bar's sign, which reaches over the left column.
        var magnetBar = UiObject.CreateAnchored("Magnet Bar", root, new Vector2(0f, 1f), new Vector2(24f, -250f), new Vector2(330f, 84f));
        Icon("Icon", magnetBar.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(84f, 84f), HudIcons.Magnet);
        var magnetLabel = UiKit.Label(UiObject.CreateAnchored("Label", magnetBar.transform, new Vector2(1f, 1f), Vector2.Zero, new Vector2(236f, 60f)), "MAGNET", 40, Palette.MagnetRed, Color.white).Localized("MAGNET");
        magnetLabel.alignment = TextAnchor.MiddleLeft;
        magnetLabel.wrap = false;
        TimeLeftBar(magnetBar, Palette.MagnetRed, new Vector2(-8f, 8f), new Vector2(1f, 0f));
        magnetBar.SetActive(false);
        // The others under it, in the order they are listed in the upgrade store.
        var badges = new PowerUpBadges(magnetBar,
            Badge("Shield Badge", root, -344f, MenuIcons.Shield, Palette.ShieldLight),
            Badge("Booster Badge", root, -426f, MenuIcons.Booster, Palette.FlameYellow),
            Badge("Double Coins Badge", root, -508f, MenuIcons.DoubleCoins, Palette.Gold));

        Hints(root, tutorial);
        var pauseMenu = PausePanel(canvas, labels);
        return new HudScreen(menu, badges, pauseMenu, pauseButton, barButton, coins, score);
    }

    // A power-up's icon with the bar of its time left beside it. Built hidden.
    private static SceneObject Badge(string name, Transform hud, float y, Sprite icon, Color color)
    {
        var badge = UiObject.CreateAnchored(name, hud, new Vector2(0f, 1f), new Vector2(24f, y), new Vector2(250f, 72f));
        Icon("Icon", badge.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(72f, 72f), icon);
        TimeLeftBar(badge, color, Vector2.Zero, new Vector2(1f, 0.5f));
        badge.SetActive(false);
        return badge;
    }

    // A bolt badge and a pill-shaped bar under the score; a tap anywhere on it claims a full bar.
    private static (Image bar, Button button, Image full) PowerBar(Transform hud, HUD_Menu menu)
    {
        var frame = Icon(PowerBarName, hud, new Vector2(0.5f, 1f), new Vector2(20f, -112f), new Vector2(420f, 64f), HudIcons.BarFrame);
        frame.raycastTarget = true;
        var fill = Icon("Fill", frame.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(396f, 42f), HudIcons.BarFilling);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        Icon("Bolt", frame.transform, new Vector2(0f, 0.5f), new Vector2(-56f, 0f), new Vector2(92f, 92f), HudIcons.Bolt);
        var tap = frame.gameObject.AddComponent<TapToGetPowerUp>();
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;
        button.onClick.AddListener(tap.Click);

        var full = Icon("Bar Completed", frame.transform, new Vector2(0.5f, 0f), new Vector2(0f, -68f), new Vector2(300f, 64f), UiKit.Rounded);
        full.color = Palette.UiGreen;
        var sign = UiKit.Label(UiObject.CreateAnchored("Label", full.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 64f)), "", 38, Color.white, Palette.UiGreenDark);
        DevicePrompt.Attach(UiKit.OneLine(sign, 20), Prompts.PowerBar);
        full.gameObject.SetActive(false);
        return (fill, button, full);
    }

    public const string TimeLeftName = "Time Left";

    // Beside a badge's icon: a dark track whose fill empties as the power-up runs out.
    private static void TimeLeftBar(SceneObject badge, Color color, Vector2 position, Vector2 anchor)
    {
        var track = Icon(TimeLeftName, badge.transform, anchor, position, new Vector2(164f, 20f), UiKit.Rounded);
        track.color = Palette.UiShade;
        // A plain white sprite, so the fill shows the power-up's own colour.
        var fill = Icon("Fill", track.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(156f, 14f), UiKit.Rounded);
        fill.color = color;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        badge.AddComponent<PowerUpTimeLeft>().fill = fill;
    }

    // The hints sit in the upper band, under the power bar and above the horizon: everything on the
    // road, the hazard a hint announces too, is drawn below the horizon, so a hint never hides it.
    private static readonly Vector2 HintPlace = new(0f, -196f);

    private static void Hints(Transform hud, TutorialManager tutorial)
    {
        var top = new Vector2(0.5f, 1f);
        var upArrow = Icon("Jump Hint", hud, top, HintPlace, new Vector2(112f, 140f), HudIcons.UpArrow);
        Caption(upArrow.transform, Prompts.Jump);
        var downArrow = Icon("Slide Hint", hud, top, HintPlace, new Vector2(112f, 140f), HudIcons.DownArrow);
        Caption(downArrow.transform, Prompts.Slide);
        var tilt = Icon("Tilt Hint", hud, top, HintPlace, new Vector2(240f, 120f), HudIcons.Tilt).gameObject;
        Caption(tilt.transform, Prompts.Steer);
        upArrow.gameObject.SetActive(false);
        downArrow.gameObject.SetActive(false);
        tilt.SetActive(false);
        tutorial.upArrow = upArrow;
        tutorial.DownArrow = downArrow;
        tutorial.LeftRight = tilt;
    }

    private static void Caption(Transform hint, PromptPhrase prompt)
    {
        var caption = UiKit.Label(UiObject.CreateAnchored("Caption", hint, new Vector2(0.5f, 0f), new Vector2(0f, -80f), new Vector2(700f, 70f)), "", 50, Color.white, Palette.UiDeepBlue);
        DevicePrompt.Attach(UiKit.OneLine(caption, 30), prompt);
    }

    // The panel the pause button opens, with resume, restart and home.
    private static SceneObject PausePanel(Transform canvas, LocalizationScript labels)
    {
        var panel = UiKit.Panel("PauseMenu", canvas);
        BannerSpace.Keep(panel);
        var shade = panel.AddComponent<Image>();
        shade.color = Palette.UiShade;
        PauseMenuControls.Build(panel, labels);
        panel.SetActive(false);
        return panel;
    }

    private static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = UiObject.CreateAnchored(name, parent, anchor, position, size).AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }
}
