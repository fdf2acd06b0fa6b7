/*
 * Fills the pause panel with a card of controls and binds them to a GamePause added to that same
 * panel. Captions are handed to the localization script's fields. Build must run before
 * ControlsRow, which looks up the card by name to add its control below home.
 */
using Tamberlin.Game.Controls;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Screens;

/// <summary>
/// The pause menu on its card: a large round resume control with its caption, then resume, restart,
/// home and the controls. Either resume control also closes the menu.
/// </summary>
internal static class PauseMenuControls
{
    public const string ResumeName = "Resume", BigResumeName = "Resume Badge", RestartName = "Restart", HomeName = "Home";

    /// <summary>
    /// Rows 120 high with centres 140 apart, from -20 down to -440, leave gaps of 20. The last one
    /// ends at -500, just inside the card's lower edge at -520.
    /// </summary>
    private static readonly Vector2 Size = new(460f, 120f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(SceneObject panel, LocalizationScript labels)
    {
        var pause = panel.AddComponent<GamePause>();
        var card = UiKit.Card(panel.transform, new Vector2(0f, 0f), new Vector2(600f, 1040f));
        var root = card.transform;

        var badge = UiKit.IconButton(BigResumeName, root, Centre, new Vector2(0f, 270f), 220f, UiKit.PlayIcon, Palette.UiGreen);
        Resume(badge, panel, pause);
        var caption = UiKit.Label(UiObject.CreateAnchored("Caption", root, Centre, new Vector2(0f, 115f), new Vector2(540f, 80f)), "Resume", 60, Color.white, Palette.UiBlue);
        caption.bestFit = true;
        caption.minFontSize = 34;
        caption.wrap = false;
        labels._PauseButtonText_PauseMenu = caption;

        var resume = UiKit.Button(ResumeName, root, Centre, new Vector2(0f, -20f), Size, Palette.UiGreen, "Resume", 60, Palette.UiGreenDark);
        Resume(resume, panel, pause);
        // Focus starts on the resume row, not on the badge above it, though both do the same.
        panel.AddComponent<FocusScope>().first = resume;
        labels._ResumeButtonText_PauseMenu = UiKit.IconCaption(resume, UiKit.PlayIcon);

        var restart = UiKit.Button(RestartName, root, Centre, new Vector2(0f, -160f), Size, Palette.UiBlue, "Restart", 60, Palette.UiDeepBlue);
        // One listener is enough for restart and home, since their GamePause methods hide the
        // pause menu themselves.
        restart.onClick.AddListener(pause.OnRestartButtonClick);
        labels._RestartButtonText_PauseMenu = UiKit.IconCaption(restart, MenuIcons.Restart);

        var home = UiKit.Button(HomeName, root, Centre, new Vector2(0f, -300f), Size, Palette.UiBlue, "Home", 60, Palette.UiDeepBlue);
        home.onClick.AddListener(pause.OnHomeButtonClickButtonClick);
        labels._HomeButtonText_PauseMenu = UiKit.IconCaption(home, MenuIcons.Home);
    }

    /// <summary>The control under home that opens the Controls card over the pause menu.</summary>
    public static void ControlsRow(SceneObject panel, ControlsScreen controls) =>
        ControlsCard.OpenButton(panel.transform.Find("Card")!, Centre, new Vector2(0f, -440f), Size, controls);

    /// <summary>
    /// Binds two listeners because OnResumeButtonClick shows the HUD and starts the countdown but
    /// leaves the panel open. Without the first, the menu would stay over the resumed run.
    /// </summary>
    private static void Resume(Button button, SceneObject panel, GamePause pause)
    {
        button.onClick.AddListener(panel.SetActive, false);
        button.onClick.AddListener(pause.OnResumeButtonClick);
    }
}
