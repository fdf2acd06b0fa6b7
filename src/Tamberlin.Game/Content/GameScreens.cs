/*
 * Builds the canvas, hangs the HUD, main menu, countdown, game-over and loading panels on it, and
 * returns the parts that other code must reach in one record. All of these except the main menu
 * end up switched off, so the menu is what shows first. The finer contents come from HudScreen and
 * GameOverControls.
 */
namespace Tamberlin.Game.Content;

/// <summary>The panels of the game scene that exist so far, on one canvas.</summary>
internal sealed record GameScreens(SceneObject MainMenu, Button PlayButton, SceneObject Hud, CanvasGroup HudGroup, HudScreen HudContent, Text CountdownLabel, SceneObject GameOver, SceneObject Loading)
{
    public const string PlayButtonName = "Play Button";

    /// <summary>
    /// Panels become children of the canvas in the order built here, so moving a block also changes
    /// its place among its siblings. The tutorial is only passed on to HudScreen.
    /// </summary>
    public static GameScreens Build(Player.TutorialManager tutorial)
    {
        var canvas = UiObject.CreateCanvas("Canvas");
        var root = canvas.transform;

        var hud = UiKit.Panel("HUD", root);
        var hudGroup = hud.AddComponent<CanvasGroup>();
        var hudContent = HudScreen.Build(hud, root, tutorial);
        hud.SetActive(false);

        var (menu, play) = BuildMainMenu(root);

        var countdown = UiKit.Widget("Countdown", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(600f, 300f));
        var label = UiKit.Label(countdown, "3", 220, Color.white, Palette.UiDeepBlue);
        // The label sits on this object itself and is the record's only handle to the countdown,
        // so showing it means activating the label's game object.
        countdown.SetActive(false);

        var gameOver = UiKit.Panel("GameOver", root);
        GameOverControls.Build(gameOver);
        gameOver.SetActive(false);
        var loading = GameOverControls.LoadingPanel(root);

        return new GameScreens(menu, play, hud, hudGroup, hudContent, label, gameOver, loading);
    }

    private static (SceneObject menu, Button play) BuildMainMenu(Transform root)
    {
        var menu = UiKit.Panel("MainMenu", root);
        var shade = UiKit.Widget("Top Shade", menu.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(720f, 420f)).AddComponent<Image>();
        shade.color = Palette.UiShade;
        // A press on the shade is left for whatever lies under it.
        shade.raycastTarget = false;

        UiKit.Label(UiKit.Widget("Title", menu.transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(700f, 170f)),
            "Tamberlin", 132, Color.white, Palette.UiDeepBlue);
        UiKit.Label(UiKit.Widget("Tagline", menu.transform, new Vector2(0.5f, 1f), new Vector2(0f, -275f), new Vector2(700f, 70f)),
            "Run the endless beach!", 44, Palette.Cap, Palette.UiDeepBlue);

        var play = UiKit.Button(PlayButtonName, menu.transform, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(460f, 172f),
            Palette.UiGreen, "PLAY", 96, Palette.UiGreenDark);
        var icon = UiKit.Widget("Icon", play.transform, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(70f, 70f)).AddComponent<Image>();
        icon.sprite = UiKit.PlayIcon;
        // The icon covers part of the play button, so it must not catch the press meant for the
        // button.
        icon.raycastTarget = false;

        UiKit.Label(UiKit.Widget("Controls", menu.transform, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(700f, 60f)),
            "Steer: Left / Right   Jump: Up   Slide: Down", 36, Color.white, Palette.UiDeepBlue);
        Sounds.SoundButton.Build(menu.transform);
        return (menu, play);
    }
}
