/*
 * Builds the mission views beside the main menu and hands their parts to the objectives manager.
 * Build gives the manager three mission texts, the banner's caption and the two markers the banner
 * moves between, then adds an Achievments component with its goals to the manager's own object.
 * The open and close buttons switch the panel directly through SetActive, without going through
 * the manager.
 */
using Tamberlin.Game.Progression;

namespace Tamberlin.Game.Content;

/// <summary>
/// The missions panel (the current mission and the two after it), the main menu's control that
/// opens it, the "Mission Complete" banner that slides down from above the top edge, and the
/// achievement list.
/// </summary>
internal static class MissionsPanel
{
    public const string OpenName = "Missions Button", PanelName = "MissionsPanel", CloseName = "Close", BannerName = "Mission Banner";

    // The banner hangs from the top edge: hidden just above it, shown a little below it.
    public static readonly Vector2 BannerHidden = new(0f, 130f), BannerShown = new(0f, -170f);
    private static readonly Vector2 BannerSize = new(620f, 120f);
    private static readonly Vector2 LineSize = new(620f, 150f);
    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);
    private static readonly Color CardColor = new(0.06f, 0.16f, 0.38f, 0.92f);
    private static readonly Color BannerColor = new(1f, 0.78f, 0.12f);

    // Lifetime goals in metres and points, taken on in turn.
    private static readonly int[] AchievementTargets = [1000, 10000, 5000, 50000, 25000, 250000];
    private static readonly string[] AchievementTypes = ["Meters", "Points"];

    /// <summary>
    /// Needs a main menu that already has a parent, since the panel, markers and banner become the
    /// menu's siblings. Only the open button goes inside the menu and hides with it.
    /// </summary>
    public static void Build(_ObjectiveManager objectives, SceneObject mainMenu)
    {
        var root = mainMenu.transform.parent!;
        var panel = UiKit.Panel(PanelName, root);
        panel.AddComponent<Missions>();
        var shade = panel.AddComponent<Image>();
        shade.color = new Color(0f, 0.05f, 0.15f, 0.6f);

        var card = UiKit.Widget("Card", panel.transform, Centre, Vector2.Zero, new Vector2(680f, 820f)).AddComponent<Image>();
        card.color = CardColor;
        UiKit.Label(UiKit.Widget("Title", card.transform, Top, new Vector2(0f, -30f), new Vector2(640f, 120f)),
            "MISSIONS", 88, Color.white, Palette.UiBlue);
        // Line lifts each offset by 40, so the boxes centre on 210, 40 and -130. At 150 tall they
        // keep 20 units between them.
        objectives.mission1Text = Line(card.transform, "Mission 1", 170f, Palette.UiGreen, Palette.UiGreenDark);
        objectives.mission2Text = Line(card.transform, "Mission 2", 0f, Palette.UiBlue, Palette.UiDeepBlue);
        objectives.mission3Text = Line(card.transform, "Mission 3", -170f, Palette.UiBlue, Palette.UiDeepBlue);
        var close = UiKit.Button(CloseName, card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 120f),
            Palette.UiGreen, "CLOSE", 60, Palette.UiGreenDark);
        // The argument is fixed when the listener is added: this button passes false, and the open
        // button true, to the same SetActive.
        close.onClick.AddListener<bool>(panel.SetActive, false);
        panel.SetActive(false);

        var open = UiKit.Button(OpenName, mainMenu.transform, new Vector2(0.5f, 0f), new Vector2(0f, 560f), new Vector2(260f, 84f),
            Palette.UiBlue, "MISSIONS", 48, Palette.UiDeepBlue);
        open.onClick.AddListener<bool>(panel.SetActive, true);

        // Two empty markers with the banner's own parent, anchor and size, so a marker's position
        // can be given to the banner as it stands.
        objectives.initialPos = UiKit.Widget("Banner Hidden", root, Top, BannerHidden, BannerSize).transform;
        objectives.finalPos = UiKit.Widget("Banner Shown", root, Top, BannerShown, BannerSize).transform;
        objectives.targetObject = Banner(root);

        var achievements = objectives.gameObject.AddComponent<Achievments>();
        // The spreads copy the six targets and two types into fresh collections, so changes made
        // through the component do not reach the static arrays.
        achievements.ListOfAchievements = [.. AchievementTargets];
        achievements.CurrentAchievement = [.. AchievementTypes];
    }

    /// <summary>
    /// Makes a coloured box with its text on a child object, and returns that text, empty until the
    /// mission is written into it.
    /// </summary>
    private static Text Line(Transform card, string name, float y, Color color, Color outline)
    {
        var box = UiKit.Widget(name, card, Centre, new Vector2(0f, y + 40f), LineSize);
        var background = box.AddComponent<Image>();
        background.sprite = UiKit.Rounded;
        background.color = color;
        background.raycastTarget = false;
        var label = UiObject.Create("Text", box.transform);
        var rect = (RectTransform)label.transform;
        UiKit.Stretch(rect);
        // A stretched rect's sizeDelta is added to its parent's size, so this leaves 580 by 130 of
        // the 620 by 150 box: 20 units free at each side, 10 above and below.
        rect.sizeDelta = new Vector2(-40f, -20f);
        return UiKit.Label(label, "", 40, Color.white, outline);
    }

    // Backing and caption on one object, so the tween that moves the caption moves both.
    private static Text Banner(Transform root)
    {
        // Stays active and is hidden by its position alone: 120 tall and raised 130 from the top
        // edge, it lies wholly outside.
        var go = UiKit.Widget(BannerName, root, Top, BannerHidden, BannerSize);
        var backing = go.AddComponent<Image>();
        backing.sprite = UiKit.Rounded;
        backing.color = BannerColor;
        backing.raycastTarget = false;
        return UiKit.Label(go, _ObjectiveManager.CompleteCaption, 64, Color.white, Palette.GoldRim);
    }
}
