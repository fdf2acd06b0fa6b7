/*
 * Builds the popup hidden and returns its panel, which the main menu later shows over itself with
 * SetActive(true). The two tiles call the menu's methods that open a web address, while the
 * control for the whole list calls the game manager. Closing goes through the controller added by
 * PopupClips, which plays the closing clip and hides the panel half a second after the click.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Screens;

/// <summary>The publisher's other games: a tile for each of two, and a control for the whole list.</summary>
internal static class MoreGamesPopup
{
    public const string BrindlewickName = "Brindlewick", QuillonmarshName = "Quillonmarsh", AllGamesName = "All Games", CloseName = "Close";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// On the 620 wide card this leaves 40 at each side; with centres at 110 and -70, two tiles 150
    /// high stand 30 apart.
    /// </summary>
    private static readonly Vector2 TileSize = new(540f, 150f);

    public static SceneObject Build(Transform canvas, MainMenu menu, _GameManager game)
    {
        var panel = UiKit.Panel("MoreGames", canvas);
        BannerSpace.Keep(panel);
        panel.AddComponent<Image>().color = new Color(0f, 0.05f, 0.15f, 0.6f);
        var card = UiKit.Card(panel.transform, Vector2.Zero, new Vector2(620f, 700f));
        var root = card.transform;
        UiKit.Picture("Icon", root, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(120f, 120f), MenuIcons.MoreGames);

        Tile(root, BrindlewickName, 110f, Palette.UiGreen, Palette.UiGreenDark, MenuIcons.Scenery).onClick.AddListener(menu.Brindlewick);
        Tile(root, QuillonmarshName, -70f, Palette.UiPurple, Palette.UiPurpleDark, MenuIcons.Trophy).onClick.AddListener(menu.Quillonmarsh);

        UiKit.IconButton(AllGamesName, root, new Vector2(0.5f, 0f), new Vector2(-90f, 36f), 120f, MenuIcons.MoreGames, Palette.UiBlue).onClick.AddListener(game.MoreAppsButton);
        UiKit.IconButton(CloseName, root, new Vector2(0.5f, 0f), new Vector2(90f, 36f), 120f, MenuIcons.Close, Palette.UiRed).onClick.AddListener(PopupClips.AddCloseAnimation(panel).ReverseAnimationForPopu);
        // Hidden before the sound is added, because PopupSound plays in OnEnable and would be
        // heard during building on an active panel.
        panel.SetActive(false);
        PopupSound.Add(panel);
        return panel;
    }

    // A game's name is its own in every language.
    private static Button Tile(Transform card, string title, float y, Color colour, Color outline, Sprite icon)
    {
        var tile = UiKit.Button(title, card, Centre, new Vector2(0f, y), TileSize, colour, title, 56, outline);
        UiKit.IconCaption(tile, icon);
        return tile;
    }
}
