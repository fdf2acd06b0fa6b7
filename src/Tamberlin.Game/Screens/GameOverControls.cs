/*
 * Fills the game-over object with its title, picture and buttons, and wires the buttons to a
 * GameOverMenu added to that same object, while the captions go to the LocalizationScript.
 * ScoreScreens.GameOver supplies the results and the double-coins offer, so the positions here
 * have to leave room for them. LoadingPanel makes a separate, hidden panel for the way back to the
 * main menu.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Screens;

/// <summary>
/// The game-over screen: its title, the picture of how the run ended and its controls (play again;
/// home and store side by side; the run's results go between), and the loading panel that leads home.
/// </summary>
internal static class GameOverControls
{
    public const string RestartName = "Restart", HomeName = "Home", StoreName = "Store";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 SmallSize = new(222f, 120f);

    public static void Build(SceneObject gameOver, LocalizationScript labels)
    {
        var shade = gameOver.AddComponent<Image>();
        shade.color = Palette.UiShade;
        var menu = gameOver.AddComponent<GameOverMenu>();
        var title = UiKit.Label(UiObject.CreateAnchored("Title", gameOver.transform, Centre, new Vector2(0f, 530f), new Vector2(680f, 150f)),
            "Game Over", 110, Color.white, Palette.UiDeepBlue);
        title.bestFit = true;
        title.minFontSize = 60;
        title.wrap = false;
        labels._GameoverText = title;

        // The order matters: GameOverMenu takes entry 0 for a hit and a random entry from 1 up for
        // other deaths, so a new picture for a fall belongs after Burnt.
        menu.deathSprites = [DeathPictures.Burnt, DeathPictures.Splash, DeathPictures.Fall];
        // Burnt only fills the image for now; GameOverMenu chooses the picture each time the
        // screen is enabled.
        menu.DeathImage = UiKit.Picture("Death Picture", gameOver.transform, Centre, new Vector2(0f, 370f), new Vector2(150f, 150f), DeathPictures.Burnt);

        // Spans -155 to -285 from the centre, 40 units below the double-coins offer, which ends at
        // -115.
        var restart = UiKit.Button(RestartName, gameOver.transform, Centre, new Vector2(0f, -220f), new Vector2(460f, 130f), Palette.UiGreen, "Restart", 64, Palette.UiGreenDark);
        restart.onClick.AddListener(menu.OnRestartButtonClick);
        gameOver.AddComponent<FocusScope>().first = restart;
        labels._ReplayButtonText_GameOver = UiKit.IconCaption(restart, MenuIcons.Restart);

        // Home and store, 222 wide at 119 either side, span -230 to 230 with 16 between them,
        // matching the 460 of the restart button.
        var home = UiKit.Button(HomeName, gameOver.transform, Centre, new Vector2(-119f, -380f), SmallSize, Palette.UiBlue, "Home", 44, Palette.UiDeepBlue);
        home.onClick.AddListener(menu.OnHomeButtonClickButtonClick);
        labels._HomeButtonText_GameOver = UiKit.IconCaption(home, MenuIcons.Home);

        var store = UiKit.Button(StoreName, gameOver.transform, Centre, new Vector2(119f, -380f), SmallSize, Palette.UiOrange, "Store", 44, Palette.UiOrangeDark);
        store.onClick.AddListener(menu.OnStoreButtonClick);
        labels._StoreButtonText_Gameover = UiKit.IconCaption(store, MenuIcons.Store);
    }

    public static SceneObject LoadingPanel(Transform canvas)
    {
        var panel = UiKit.Panel("LoadingPanel", canvas);
        BannerSpace.Keep(panel);
        var shade = panel.AddComponent<Image>();
        shade.color = Palette.UiDeepBlue;
        // The icon spans 240 to 400 above the centre, which leaves the middle to the rectangle
        // banner the home button's handler asks for.
        UiKit.Picture("Icon", panel.transform, Centre, new Vector2(0f, 320f), new Vector2(160f, 160f), MenuIcons.Home);
        panel.SetActive(false);
        return panel;
    }
}
