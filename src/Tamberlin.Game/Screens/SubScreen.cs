using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Screens;

/// <summary>
/// A screen reached from the main menu: a card over the shaded scene with a heading at the top and
/// a back control at the bottom, which closes the screen and brings the menu back.
/// </summary>
internal sealed record SubScreen(SceneObject Panel, Transform Card, Text Heading, Button Back, Text BackLabel)
{
    public const string BackName = "Back";

    public static readonly Vector2 CardSize = new(680f, 1060f);

    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Centre = new(0.5f, 0.5f);

    public static SubScreen Build(string name, Transform canvas, string heading, Sprite headingIcon)
    {
        var panel = UiKit.Panel(name, canvas);
        panel.AddComponent<Image>().color = Palette.UiShade;
        BannerSpace.Keep(panel);
        var back = panel.AddComponent<OnBackButtonClick>();

        var cardImage = UiKit.Card(panel.transform, new Vector2(0f, 20f), CardSize);
        var card = cardImage.transform;

        UiKit.Picture("Icon", card, Top, new Vector2(0f, -28f), new Vector2(110f, 110f), headingIcon);
        var title = UiKit.Label(UiObject.CreateAnchored("Title", card, Top, new Vector2(0f, -140f), new Vector2(640f, 110f)), heading, 80, Color.white, Palette.UiBlue);
        title.bestFit = true;
        title.minFontSize = 44;
        title.wrap = false;

        var button = UiKit.Button(BackName, card, Bottom, new Vector2(0f, 36f), new Vector2(400f, 120f), Palette.UiGreen, "Back", 60, Palette.UiGreenDark);
        var label = UiKit.LabelOf(button).Localized("Back");
        if (heading.Length > 0) title.Localized(heading);
        Bind(button, panel, back);
        panel.SetActive(false);
        return new SubScreen(panel, card, title, button, label);
    }

    /// <summary>A back control of <paramref name="panel"/>: the panel closes, then the menu comes back.</summary>
    public static void Bind(Button button, SceneObject panel, OnBackButtonClick back)
    {
        button.onClick.AddListener(panel.SetActive, false);
        button.onClick.AddListener(back.OnBackButtonPress);
    }
}
