using Tamberlin.Game.Hazards;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Selection;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds.Snow;
using Tamberlin.Game.Worlds.Temple;

namespace Tamberlin.Game.Scenes;

/// <summary>
/// Paints the game's pictures and textures and shapes its meshes on worker threads, so the window
/// can open and the first scene can be built meanwhile. These assets are made by pure code once per
/// process (thread-safe lazy values, no randomness), so making them early changes nothing but when
/// they are ready; the scene takes each one as it comes, waiting only for one still being made.
/// </summary>
public static class ContentWarmUp
{
    private static readonly Action[] Batches =
    [
        () => Touch(MenuIcons.Gem, MenuIcons.Shield, MenuIcons.Booster, MenuIcons.DoubleCoins, MenuIcons.Balloon, MenuIcons.Home),
        () => Touch(MenuIcons.Restart, MenuIcons.Store, MenuIcons.Back, MenuIcons.Stats, MenuIcons.Missions, MenuIcons.Languages),
        () => Touch(MenuIcons.Settings, MenuIcons.Exit, MenuIcons.Star, MenuIcons.MoreGames, MenuIcons.Trophy, MenuIcons.Character),
        () => Touch(MenuIcons.Scenery, MenuIcons.Gift, MenuIcons.Tick, MenuIcons.Close, MenuIcons.Lock, MenuIcons.Video),
        () => Touch(HudIcons.BarFrame, HudIcons.BarFilling, HudIcons.BarFull, HudIcons.Bolt, HudIcons.Magnet, HudIcons.Coin),
        () => Touch(HudIcons.UpArrow, HudIcons.DownArrow, HudIcons.Tilt, UiKit.Rounded, UiKit.PauseIcon, UiKit.PlayIcon, UiKit.Disc),
        () => Touch(DeathPictures.Burnt, DeathPictures.Splash, DeathPictures.Fall),
        () => Touch(ModeSelectionPictures.Beach, ModeSelectionPictures.Snow, ModeSelectionPictures.Temple),
        Portraits,
        () => Touch(BeachTextures.Sand, BeachTextures.Sea, BeachTextures.Wood, BeachTextures.Leaves, BeachTextures.Grass, BeachTextures.FenceWood),
        () => Touch(SnowTextures.Leaves, SnowTextures.Planks, SnowTextures.Fence, SnowTextures.Ground),
        () => Touch(TempleTextures.Flagstones, TempleTextures.Masonry, TempleTextures.Lava),
        () => Touch(HazardModels.Logs, HazardModels.OuterFlame, HazardModels.InnerFlame, HazardModels.Devil,
            HazardModels.CrocodileBody, HazardModels.CrocodileJaw, HazardModels.Dolphin),
        () => Touch(PickupModels.Diamond, PickupModels.Coconut, PickupModels.Magnet, PickupModels.Shield,
            PickupModels.Booster, PickupModels.Sunglasses, PickupModels.Balloon, CoinPatterns.CoinMesh),
        () => Touch(BeachProps.FencePiece, BeachProps.UmbrellaAndTowel(), BeachProps.GrassTuft, BeachProps.Rock(0), BeachProps.Palm(0).trunk),
        () => Touch(BeachProps.UmbrellaAndTowel(BeachProps.Detail.Distant), BeachProps.Rock(0, BeachProps.Detail.Distant), BeachProps.Palm(0, BeachProps.Detail.Distant).trunk),
    ];

    private static Task? running;

    /// <summary>Starts the work once per process; later calls return the same task.</summary>
    public static Task Begin() => running ??= Task.WhenAll(Array.ConvertAll(Batches, batch => Task.Run(batch)));

    private static void Portraits()
    {
        foreach (var look in CharacterLooks.All)
        {
            Touch(CharacterPortraits.Of(look.Number), look.OutfitTexture, look.LooksTexture);
        }
    }

    // Reading each asset is what makes it; the values themselves are kept by their owners.
    private static void Touch(params object[] assets) => GC.KeepAlive(assets);
}
