/*
 * Adds a GamePause to the given panel and three centred buttons that call it. Showing the panel is
 * left to the caller; only resume hides it from here, while restart and home rely on their
 * handlers alone.
 */
using Tamberlin.Game.UI;

namespace Tamberlin.Game.Content;

/// <summary>The pause menu's three controls: resume (which also closes the menu), restart and home.</summary>
internal static class PauseMenuControls
{
    public const string ResumeName = "Resume", RestartName = "Restart", HomeName = "Home";

    private static readonly Vector2 Size = new(460f, 120f);

    public static void Build(SceneObject panel)
    {
        var pause = panel.AddComponent<GamePause>();
        var centre = new Vector2(0.5f, 0.5f);

        var resume = UiKit.Button(ResumeName, panel.transform, centre, new Vector2(0f, 20f), Size, Palette.UiGreen, "RESUME", 60, Palette.UiGreenDark);
        resume.onClick.AddListener(panel.SetActive, false);
        // Listeners run in the order added, so the panel, which also holds this GamePause, is
        // already inactive when the handler runs.
        resume.onClick.AddListener(pause.OnResumeButtonClick);

        var restart = UiKit.Button(RestartName, panel.transform, centre, new Vector2(0f, -130f), Size, Palette.UiBlue, "RESTART", 60, Palette.UiDeepBlue);
        restart.onClick.AddListener(pause.OnRestartButtonClick);

        var home = UiKit.Button(HomeName, panel.transform, centre, new Vector2(0f, -280f), Size, Palette.UiBlue, "HOME", 60, Palette.UiDeepBlue);
        home.onClick.AddListener(pause.OnHomeButtonClickButtonClick);
    }
}
