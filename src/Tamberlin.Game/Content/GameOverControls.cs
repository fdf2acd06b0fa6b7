/*
 * Adds a shade, a title and two buttons to a panel the caller owns, and wires the buttons to a
 * GameOverMenu placed on that same panel. It also makes a separate loading panel. The two differ
 * in who hides them: the game-over panel is left active for its caller to switch off, while the
 * loading panel comes back already inactive.
 */
using Tamberlin.Game.UI;

namespace Tamberlin.Game.Content;

/// <summary>The game-over screen (its title and controls: play again, or home; the run's results go between) and the loading panel that leads home.</summary>
internal static class GameOverControls
{
    public const string RestartName = "Restart", HomeName = "Home";

    private static readonly Vector2 Size = new(460f, 140f);

    public static void Build(SceneObject gameOver)
    {
        var shade = gameOver.AddComponent<Image>();
        shade.color = Palette.UiShade;
        var menu = gameOver.AddComponent<GameOverMenu>();
        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Label(UiKit.Widget("Title", gameOver.transform, centre, new Vector2(0f, 470f), new Vector2(680f, 160f)),
            "GAME OVER", 110, Color.white, Palette.UiDeepBlue);

        // Stands 170 units above the home button; both are 140 tall, so 30 units stay free between
        // them.
        var restart = UiKit.Button(RestartName, gameOver.transform, centre, new Vector2(0f, -160f), Size, Palette.UiGreen, "PLAY AGAIN", 64, Palette.UiGreenDark);
        restart.onClick.AddListener(menu.OnRestartButtonClick);
        var home = UiKit.Button(HomeName, gameOver.transform, centre, new Vector2(0f, -330f), Size, Palette.UiBlue, "HOME", 64, Palette.UiDeepBlue);
        home.onClick.AddListener(menu.OnHomeButtonClickButtonClick);
    }

    public static SceneObject LoadingPanel(Transform canvas)
    {
        var panel = UiKit.Panel("LoadingPanel", canvas);
        var shade = panel.AddComponent<Image>();
        shade.color = Palette.UiDeepBlue;
        UiKit.Label(UiKit.Widget("Caption", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 320f), new Vector2(680f, 120f)),
            "Loading...", 80, Color.white, Palette.UiDeepBlue);
        panel.SetActive(false);
        return panel;
    }
}
