using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Missions;

/// <summary>
/// The missions screen (the current mission and the two after it), the "Mission Complete" banner that slides down from above the top edge, and the
/// achievement list.
/// </summary>
internal static class MissionsPanel
{
    public const string PanelName = "MissionsPanel", BannerName = "Mission Banner";

    // The banner hangs from the top edge: hidden just above it, shown a little below it.
    public static readonly Vector2 BannerHidden = new(0f, 130f), BannerShown = new(0f, -370f);
    private static readonly Vector2 BannerSize = new(620f, 120f);
    private static readonly Vector2 LineSize = new(620f, 150f);
    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);
    private static readonly Color BannerColor = new(1f, 0.78f, 0.12f);

    // Lifetime goals in metres and points, taken on in turn.
    private static readonly int[] AchievementTargets = [1000, 10000, 5000, 50000, 25000, 250000];
    private static readonly string[] AchievementTypes = ["Meters", "Points"];

    public static SubScreen Build(_ObjectiveManager objectives, Transform root, LocalizationScript labels)
    {
        var screen = SubScreen.Build(PanelName, root, "Objectives", MenuIcons.Missions);
        screen.Panel.AddComponent<Missions>();
        labels.Objectives = screen.Heading;
        var card = screen.Card;
        objectives.mission1Text = Line(card, "Mission 1", 130f, Palette.UiGreen, Palette.UiGreenDark);
        objectives.mission2Text = Line(card, "Mission 2", -40f, Palette.UiBlue, Palette.UiDeepBlue);
        objectives.mission3Text = Line(card, "Mission 3", -210f, Palette.UiBlue, Palette.UiDeepBlue);

        objectives.initialPos = UiObject.CreateAnchored("Banner Hidden", root, Top, BannerHidden, BannerSize).transform;
        objectives.finalPos = UiObject.CreateAnchored("Banner Shown", root, Top, BannerShown, BannerSize).transform;
        objectives.targetObject = Banner(root);

        var achievements = objectives.gameObject.AddComponent<Achievments>();
        achievements.ListOfAchievements = [.. AchievementTargets];
        achievements.CurrentAchievement = [.. AchievementTypes];
        return screen;
    }

    private static Text Line(Transform card, string name, float y, Color color, Color outline)
    {
        var box = UiObject.CreateAnchored(name, card, Centre, new Vector2(0f, y + 40f), LineSize);
        var background = box.AddComponent<Image>();
        background.sprite = UiKit.Rounded;
        background.color = color;
        background.raycastTarget = false;
        var label = UiObject.Create("Text", box.transform);
        var rect = (RectTransform)label.transform;
        UiKit.Stretch(rect);
        rect.sizeDelta = new Vector2(-40f, -20f);
        return UiKit.Label(label, "", 40, Color.white, outline);
    }

    // Backing and caption on one object, so the tween that moves the caption moves both.
    private static Text Banner(Transform root)
    {
        var go = UiObject.CreateAnchored(BannerName, root, Top, BannerHidden, BannerSize);
        var backing = go.AddComponent<Image>();
        backing.sprite = UiKit.Rounded;
        backing.color = BannerColor;
        backing.raycastTarget = false;
        return UiKit.Label(go, _ObjectiveManager.CompleteCaption, 64, Color.white, Palette.GoldRim);
    }
}
