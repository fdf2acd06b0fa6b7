using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Screens;

/// <summary>
/// The main menu's controls below the title: the store between the character and scenery choices, and a row of round controls for the
/// missions, the statistics, the languages, the publisher's other games, a rating, and leaving.
/// Each sub-screen opens through <see cref="MainMenu.OnButtonClick"/>.
/// </summary>
internal static class MainMenuScreen
{
    public const string SceneryName = "Scenery Button", CharacterName = "Character Button";

    public const string StoreName = "Store Button", StatsName = "Stats Button", MissionsName = "Missions Button",
        LanguagesName = "Languages Button", MoreGamesName = "More Games Button", RateName = "Rate Button", ExitName = "Exit Button";

    private const float RowSize = 100f, RowStep = 112f, RowBottom = 64f;
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The sub-screens and popups the menu opens.</summary>
    public sealed record Targets(SceneObject Store, SceneObject Characters, SceneObject Sceneries, SceneObject Missions, SceneObject Stats,
        SceneObject Languages, SceneObject MoreGames, SceneObject Exit);

    public static void Build(MainMenu menu, Targets targets, _GameManager game, LocalizationScript labels)
    {
        var root = menu.transform;

        var store = UiKit.Button(StoreName, root, Bottom, new Vector2(0f, 560f), new Vector2(340f, 104f), Palette.UiOrange, "Store", 54, Palette.UiOrangeDark);
        labels._UpgrdeText = UiKit.IconCaption(store, MenuIcons.Store);
        // The store's badge runs through what the upgrades improve.
        var cycle = store.gameObject.AddComponent<Icon_script>();
        cycle.targetImage = store.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;
        cycle.icons = [HudIcons.Magnet, MenuIcons.Shield, MenuIcons.Booster, MenuIcons.DoubleCoins, MenuIcons.Balloon, MenuIcons.Store];
        store.onClick.AddListener(menu.OnButtonClick, targets.Store);
        // The looks of the next runs on either side of the store: who runs, and where.
        UiKit.IconButton(CharacterName, root, Bottom, new Vector2(-250f, 560f), 104f, MenuIcons.Character, Palette.UiGreen).onClick.AddListener(menu.OnButtonClick, targets.Characters);
        UiKit.IconButton(SceneryName, root, Bottom, new Vector2(250f, 560f), 104f, MenuIcons.Scenery, Palette.UiGreen).onClick.AddListener(menu.OnButtonClick, targets.Sceneries);

        Round(root, MissionsName, 0, MenuIcons.Missions, Palette.UiBlue).onClick.AddListener(menu.OnButtonClick, targets.Missions);
        Round(root, StatsName, 1, MenuIcons.Stats, Palette.UiBlue).onClick.AddListener(menu.OnButtonClick, targets.Stats);
        Round(root, LanguagesName, 2, MenuIcons.Languages, Palette.UiBlue).onClick.AddListener(menu.OnButtonClick, targets.Languages);
        Round(root, MoreGamesName, 3, MenuIcons.MoreGames, Palette.UiPurple).onClick.AddListener(targets.MoreGames.SetActive, true);
        Round(root, RateName, 4, MenuIcons.Star, Palette.UiPurple).onClick.AddListener(game.LikeUsButton);
        Round(root, ExitName, 5, MenuIcons.Exit, Palette.UiRed).onClick.AddListener(targets.Exit.SetActive, true);
    }

    private static Button Round(Transform menu, string name, int slot, Sprite icon, Color colour) =>
        UiKit.IconButton(name, menu, Bottom, new Vector2((slot - 2.5f) * RowStep, RowBottom), RowSize, icon, colour);
}
