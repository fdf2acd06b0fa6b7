using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Store;

/// <summary>
/// The store reached from the game-over screen, which leads on to the upgrades, offers free coins
/// for a video, or goes home, and the
/// upgrade store screen (reached from it and from the main menu) whose upgrades are laid out on
/// its card.
/// </summary>
internal static class StorePanels
{
    public const string UpgradesName = "Upgrades", HomeName = "Home";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SubScreen UpgradeStore(Transform canvas, LocalizationScript labels)
    {
        var screen = SubScreen.Build("UpgradeStore", canvas, "", MenuIcons.Store);
        screen.Heading.gameObject.SetActive(false);
        labels._backText_US = screen.BackLabel;
        return screen;
    }

    public static SceneObject Store(Transform canvas, SceneObject upgradeStore, _GameManager game)
    {
        var panel = UiKit.Panel("Store", canvas);
        panel.AddComponent<Image>().color = Palette.UiShade;
        BannerSpace.Keep(panel);
        var card = UiKit.Card(panel.transform, new Vector2(0f, 20f), new Vector2(680f, 760f));
        var root = card.transform;
        UiKit.Picture("Icon", root, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(130f, 130f), MenuIcons.Store);

        // The upgrades shown by what they improve: the five power-ups, and an arrow up.
        var upgrades = UiKit.Button(UpgradesName, root, Centre, new Vector2(0f, 20f), new Vector2(600f, 230f), Palette.UiGreen, "", 40, Palette.UiGreenDark);
        Sprite[] powerUps = [HudIcons.Magnet, MenuIcons.Shield, MenuIcons.Booster, MenuIcons.DoubleCoins, MenuIcons.Balloon];
        for (int i = 0; i < powerUps.Length; i++)
            UiKit.Picture(powerUps[i].name, upgrades.transform, Centre, new Vector2((i - 2) * 104f, 30f), new Vector2(90f, 90f), powerUps[i]);
        UiKit.Picture("Up", upgrades.transform, Centre, new Vector2(0f, -72f), new Vector2(70f, 70f), HudIcons.UpArrow);
        upgrades.onClick.AddListener(panel.SetActive, false);
        upgrades.onClick.AddListener(upgradeStore.SetActive, true);
        FreeCoinsOffer.Build(root, Centre, new Vector2(0f, -146f));

        var home = UiKit.IconButton(HomeName, root, new Vector2(0.5f, 0f), new Vector2(0f, 40f), 130f, MenuIcons.Home, Palette.UiBlue);
        home.onClick.AddListener(panel.SetActive, false);
        home.onClick.AddListener(game.ReturnToMainMenu);
        panel.SetActive(false);
        return panel;
    }
}
