using Tamberlin.Game.Controls;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Screens;

/// <summary>
/// The main menu's settings: a gear in the top bar opens a small question, told in icons, whether
/// to look at the privacy choice again; the tick reopens the privacy popup, the cross closes it.
/// A row under them sends feedback by mail.
/// </summary>
internal static class SettingsPopup
{
    public const string ButtonName = "Settings Button", PopupName = "Settings Popup", YesName = "Settings Yes", NoName = "Settings No";
    public const string FeedbackName = "Send Feedback", FeedbackPhrase = "Send feedback";

    // The privacy question's card with two more rows: feedback under the answers, Controls over them.
    private const float FeedbackRow = 130f, ControlsRowHeight = 130f;
    private static readonly Vector2 CardSize = PopupAnimationController.PrivacySize + new Vector2(0f, FeedbackRow + ControlsRowHeight);

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);
    private static readonly Color Backing = new(0.06f, 0.16f, 0.38f, 0.55f);

    /// <summary>The gear left of the sound control in the menu's top-right corner, opening the popup.</summary>
    public static Button Button(Transform menu, MainMenu controls)
    {
        var button = UiKit.IconButton(ButtonName, menu, new Vector2(1f, 1f), new Vector2(-152f, -28f), 104f, MenuIcons.Settings, Backing);
        button.onClick.AddListener(controls.OnWithdrawButtonClicked);
        return button;
    }

    /// <summary>The control, above the answers, that opens the Controls card over the popup.</summary>
    public static void ControlsRow(SceneObject popup, ControlsScreen controls) =>
        ControlsCard.OpenButton(popup.transform.Find("Card")!, Bottom, new Vector2(0f, 200f + FeedbackRow), new Vector2(400f, 100f), controls);

    /// <summary>The popup under <paramref name="canvas"/>, hidden; its answers go to <paramref name="controls"/>.</summary>
    public static SceneObject Build(Transform canvas, MainMenu controls)
    {
        var panel = UiKit.Panel(PopupName, canvas);
        BannerSpace.Keep(panel);
        panel.AddComponent<Image>().color = new Color(0f, 0.05f, 0.15f, 0.6f);
        var card = UiKit.Card(panel.transform, Vector2.Zero, CardSize);
        var root = card.transform;
        UiKit.Picture("Icon", root, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(150f, 150f), MenuIcons.Settings);
        var yes = UiKit.IconButton(YesName, root, Bottom, new Vector2(-100f, 50f + FeedbackRow), 130f, MenuIcons.Tick, Palette.UiGreen);
        yes.onClick.AddListener(controls.OnSettingsYesClicked);
        // The popup is the privacy question first; Controls and feedback are rows beside it.
        panel.AddComponent<FocusScope>().first = yes;
        UiKit.IconButton(NoName, root, Bottom, new Vector2(100f, 50f + FeedbackRow), 130f, MenuIcons.Close, Palette.UiRed).onClick.AddListener(controls.OnSettingsNoClicked);

        var feedback = UiKit.Button(FeedbackName, root, Bottom, new Vector2(0f, 44f), new Vector2(470f, 100f), Palette.UiBlue, "", 44, Palette.UiDeepBlue);
        LocalizedText.Attach(UiKit.IconCaption(feedback, MenuIcons.Mail), FeedbackPhrase);
        feedback.onClick.AddListener(controls.OnFeedbackClicked);
        panel.SetActive(false);
        PopupSound.Add(panel);
        return panel;
    }
}
