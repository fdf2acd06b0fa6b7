/*
 * Builds the exit question and returns it hidden, with its texts handed to the LocalizationScript
 * for translation. Activating the panel is what opens it: GameExit then makes the menu group
 * non-interactable, and gives it back when the panel is deactivated. Yes calls the run manager's
 * GameExit, and No starts the closing animation.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Screens;

/// <summary>The question before leaving the game: yes quits, no (focused when it opens) closes it; the menu under it is locked meanwhile.</summary>
internal static class ExitPanel
{
    public const string YesName = "Yes", NoName = "No";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(250f, 120f);

    public static SceneObject Build(Transform canvas, CanvasGroup menuGroup, _GameManager game, LocalizationScript labels)
    {
        var panel = UiKit.Panel("ExitPanel", canvas);
        // Without slide only the panel's top edge gives way to the banner; its bottom edge stays
        // put.
        BannerSpace.Keep(panel);
        panel.AddComponent<Image>().color = new Color(0f, 0.05f, 0.15f, 0.65f);
        // The group is set only after the component exists, and GameExit does nothing while it is
        // null.
        panel.AddComponent<GameExit>().group = menuGroup;

        var card = UiKit.Card(panel.transform, Vector2.Zero, new Vector2(620f, 540f));
        UiKit.Picture("Icon", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(120f, 120f), MenuIcons.Exit);
        var question = UiKit.Label(UiObject.CreateAnchored("Question", card.transform, Centre, new Vector2(0f, 40f), new Vector2(560f, 200f)),
            "Do You Really Want To Exit?", 60, Color.white, Palette.UiBlue);
        question.bestFit = true;
        question.minFontSize = 36;
        labels.ExitText = question;

        // At 250 wide and centred 140 either side of the middle, the buttons span -265 to -15 and
        // 15 to 265, inside the 620 wide card.
        var yes = UiKit.Button(YesName, card.transform, new Vector2(0.5f, 0f), new Vector2(-140f, 40f), ButtonSize, Palette.UiRed, "Yes", 60, Palette.UiRedDark);
        yes.onClick.AddListener(game.GameExit);
        labels.Yes = UiKit.OneLine(UiKit.LabelOf(yes), 30);
        var no = UiKit.Button(NoName, card.transform, new Vector2(0.5f, 0f), new Vector2(140f, 40f), ButtonSize, Palette.UiGreen, "No", 60, Palette.UiGreenDark);
        // No does not touch the menu group itself: the menu stays locked until the panel is
        // deactivated, since GameExit unlocks it in OnDisable.
        no.onClick.AddListener(PopupClips.AddCloseAnimation(panel).ReverseAnimationForPopu);
        labels.No = UiKit.OneLine(UiKit.LabelOf(no), 30);
        // Staying is the safe answer: a stray Enter must not quit.
        panel.AddComponent<FocusScope>().first = no;
        panel.SetActive(false);
        PopupSound.Add(panel);
        return panel;
    }
}
