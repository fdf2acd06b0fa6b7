using Tamberlin.Game.Audio;
using Tamberlin.Game.Controls;
using Tamberlin.Game.DailyBonus;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.Runner;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens.Popups;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Selection;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Analytics;
using Tamberlin.Game.Services.Consent;
using Tamberlin.Game.Services.Notifications;
using Tamberlin.Game.Store;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds.Snow;
using Tamberlin.Game.Worlds.Temple;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Scenes;

/// <summary>
/// Builds "MainLevel", the game scene: the data facades first (every other component reads them),
/// then the managers, the beach path and its runner templates, camera, sun, sky and bend, the sound
/// sources and the panels with their bindings.
/// </summary>
public static class MainLevelScene
{
    public const string Name = "MainLevel";

    /// <summary>Where the camera sits during a run: behind and above the runner, looking ahead along +z.</summary>
    public static readonly Vector3 CameraDefaultPoint = new(0f, 3.3f, -8.6f);

    /// <summary>
    /// The camera while flying: five units higher, while the runner rises three, so it looks down over
    /// the balloon at the road ahead and the sky row.
    /// </summary>
    public static readonly Vector3 CameraUpperPoint = new(0f, 8.3f, -8.6f);

    public const float CameraPitch = 10f;

    /// <summary>Just past full fog: what lies further would be drawn in the fog's colour anyway.</summary>
    public const float FarClip = BeachAtmosphere.FogEnd + 5f;

    /// <summary>Every new runner clone is placed here: the running height and depth.</summary>
    public static readonly Vector3 CheckPoint = new(0f, -9.0004f, -3.2f);

    /// <summary>Sideways push per bend unit and squared unit ahead: at ±8 the far road swings well aside while the near road stays put.</summary>
    public const float BendCurvature = 0.00045f;

    public const float BendStartDistance = 9f;

    public const float StartSpeed = 1.1f;

    public static void Build(Scene scene)
    {
        var data = new SceneObject("Saved Data");
        data.AddComponent<DataManager>();
        data.AddComponent<DataPresistance>();
        data.AddComponent<_DataManager>();

        BeachAtmosphere.Apply(RenderSettings.Current);
        BeachAtmosphere.Sun();
        CameraRig();

        SceneObject[] pickups = [.. PickupTemplates.PowerUps(), PickupTemplates.BigDiamond()];
        var beach = BeachChunks.Build(pickups);
        var temple = TempleChunks.Build(pickups);
        var snowfall = SnowfallEffect.Build();

        var bend = new SceneObject("Curved World");
        var worldBend = bend.AddComponent<WorldBend>();
        worldBend.curvature = BendCurvature;
        worldBend.bendStartDistance = BendStartDistance;
        bend.AddComponent<PathTurn>();

        var path = new SceneObject("Path").AddComponent<PathManager>();
        path.speed = StartSpeed;
        path.chunks = beach;
        path.templePath = temple.TemplePath;
        path.newPath = temple.NewPath;

        var checkPoint = new SceneObject("CheckPoint");
        checkPoint.transform.position = CheckPoint;
        var game = new SceneObject("Game").AddComponent<_GameManager>();
        game._CheckPoint = checkPoint.transform;
        game.gameObject.AddComponent<RunKeepsScreenAwake>();

        var score = new SceneObject("Score").AddComponent<_ScoreManager>();
        var revive = new SceneObject("Revive Offer").AddComponent<SaveMeScript>();
        ObstaclePool();
        SkyCoins();
        var challenge = new SceneObject("Daily Challenge").AddComponent<_DailyChallengeManager>();
        challenge._AllWords = DailyWords.Build();
        var missions = new SceneObject("Missions").AddComponent<_ObjectiveManager>();
        var store = new SceneObject("Upgrade Store").AddComponent<_StoreManagers>();
        var bonus = new SceneObject("Daily Bonus").AddComponent<DailyBonusManager>();
        var tutorial = new SceneObject("Tutorial").AddComponent<TutorialManager>();
        new SceneObject("Ads").AddComponent<AdsManagerWrapper>();
        new SceneObject("Analytics").AddComponent<VarrowAnalytics>();
        new SceneObject("Daily Notification").AddComponent<DailyNotification>();
        Sounds();
        Boundary();

        var labels = new SceneObject("Localization").AddComponent<LocalizationScript>();
        var screens = GameScreens.Build(tutorial, labels);
        var canvas = screens.MainMenu.transform.parent!;
        RevivePanel.Build(revive, canvas);
        DailyBonusPanel.Build(canvas, bonus);
        var characters = CharacterBuilder.Templates(screens.HudContent.Badges);
        game.player = characters.Players;
        score.CoinsTextHud = screens.HudContent.Coins;
        score.ScoreTextHud = screens.HudContent.Score;
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.timerText = screens.CountdownLabel;
        timer.hud = screens.HudGroup;
        ScoreScreens.Hud(screens.Hud.transform, score, labels);
        ScoreScreens.GameOver(screens.GameOver.transform, score, game, labels);
        ScoreScreens.MainMenu(screens.MainMenu.transform, score);
        // Low enough that the title, moved down under a banner, clears it in a 4:3 window.
        var dailyWord = DailyWordPanel.Build(screens.MainMenu.transform, challenge, new Vector2(0.5f, 0f), new Vector2(0f, 700f));
        // A wide menu has room beside its column: the strip moves out of the stack to the left.
        LandscapePlacement.Add(dailyWord.Root, new Vector2(0f, 0.5f), new Vector2(56f, 100f));
        LetterBanner.Build(screens.Hud.transform);
        // The menu's play control hides the menu, shows the HUD and starts the run.
        screens.PlayButton.onClick.AddListener<bool>(screens.MainMenu.SetActive, false);
        screens.PlayButton.onClick.AddListener<bool>(screens.Hud.SetActive, true);
        screens.PlayButton.onClick.AddListener(game.PlayGame);

        var ui = new SceneObject("UI Manager").AddComponent<UI_Manager>();
        ui.gameObject.AddComponent<TakingScreenShots>();
        ui._MainMenu = screens.MainMenu;
        ui._HudMenu = screens.Hud;
        ui._GameOver = screens.GameOver;
        ui._LoadingPanel = screens.Loading;
        ui._PauseMenu = screens.HudContent.PauseMenu;
        SubScreens(ui, screens, canvas, game, score, missions, store, snowfall, characters, labels);
        var backdrop = EngineObject.Instantiate(beach[0].transform.Find("Scenery")!.gameObject);
        backdrop.name = "Menu Beach";
        backdrop.transform.position = new Vector3(0f, -9f, 0f);
        new SceneObject("Menu Backdrop").AddComponent<MenuBackdrop>().backdrop = backdrop;
    }

    // The screens reached from the main menu and the game-over screen, drawn over the run's panels
    // in this order, the exit question on top of everything.
    private static void SubScreens(UI_Manager ui, GameScreens screens, Transform canvas, _GameManager game, _ScoreManager score,
        _ObjectiveManager missions, _StoreManagers store, SceneObject snowfall, CharacterTemplates characters, LocalizationScript labels)
    {
        var objectives = MissionsPanel.Build(missions, canvas, labels);
        var stats = StatsScreen.Build(canvas, score, labels);
        ui._StatsPanel = stats.Panel;
        var languages = LanguagesScreen.Build(canvas, labels);
        SubScreen.Bind(languages.BackButton, languages.Panel, languages.Panel.AddComponent<OnBackButtonClick>());
        var upgrades = StorePanels.UpgradeStore(canvas, labels);
        UpgradeStoreScreen.Fill(upgrades, store);
        ui._UpgradeStore = upgrades.Panel;
        ui._Store = StorePanels.Store(canvas, upgrades.Panel, game);
        screens.GameOver.GetComponent<GameOverMenu>()!.freeCoinsOffer = ui._Store.GetComponentInChildren<RewardedVideo>(includeInactive: true)!.gameObject;
        var moreGames = MoreGamesPopup.Build(canvas, screens.MenuControls, game);
        var modes = ModeSelectionScreen.Build(canvas, snowfall);
        var characterScreen = CharacterSelectionScreen.Build(canvas, characters);
        ui._ModeSelection = modes.Panel;
        var privacy = ConsentPanel.Privacy(canvas);
        var menu = screens.MenuControls;
        menu.SettingsPopup = SettingsPopup.Build(canvas, menu);
        menu.GDPRPopup = privacy.gameObject;
        menu.AccetptButton = privacy.AccetptButton;
        menu.AfterAccetpt = privacy.AfterAccetpt;
        menu.OkButton = privacy.OkButton;
        menu.AfterOk = privacy.AfterOk;
        SettingsPopup.Button(screens.MainMenu.transform, menu);
        // Over the settings popup and the pause menu, whose controls open it.
        ui._Controls = ControlsCard.Build(canvas);
        SettingsPopup.ControlsRow(menu.SettingsPopup!, ui._Controls);
        PauseMenuControls.ControlsRow(ui._PauseMenu, ui._Controls);
        ui._ExitPanel = ExitPanel.Build(canvas, screens.MenuGroup, game, labels);
        MainMenuScreen.Build(screens.MenuControls,
            new MainMenuScreen.Targets(upgrades.Panel, characterScreen.Panel, modes.Panel, objectives.Panel, stats.Panel, languages.Panel, moreGames, ui._ExitPanel), game, labels);
        // Last: until it is answered, the consent question covers everything.
        ConsentPanel.Build(canvas);
    }

    /// <summary>Loose obstacles and a coin placed well ahead, in the fog's near half, often enough to matter.</summary>
    public const float PoolSpawnSeconds = 3.5f;
    public const float PoolNearest = 75f;
    public const float PoolFarthest = 90f;

    private static void ObstaclePool()
    {
        var pool = new SceneObject("Obstacle Pool").AddComponent<ObjectHandler>();
        pool.objectsToSpwn =
        [
            HazardTemplates.PoolFire(HazardTemplates.FireTag),
            HazardTemplates.PoolFire(HazardTemplates.LeftFireTag),
            HazardTemplates.PoolFire(HazardTemplates.RightFireTag),
            HazardTemplates.PoolDevil(),
            CoinPatterns.PoolCoin(),
        ];
        pool.spwningTime = PoolSpawnSeconds;
        pool.minRange = PoolNearest;
        pool.maxRange = PoolFarthest;
    }

    // The sky row of a balloon flight is laid 60 units ahead of this point, at the flying runner's chest.
    private static void SkyCoins()
    {
        var sky = new SceneObject("Upper Coins");
        sky.transform.position = new Vector3(-0.15f, 4.4f, 0f);
        sky.AddComponent<GenerateUpperCoins>().upperCoinsPrefab = CoinPatterns.SkyRow();
    }

    private static void CameraRig()
    {
        var rig = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        rig.transform.position = CameraDefaultPoint;
        rig.transform.eulerAngles = new Vector3(CameraPitch, 0f, 0f);
        var camera = rig.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = FarClip;
        new SceneObject("CameraDefaultpoint").transform.position = CameraDefaultPoint;
        new SceneObject("CameraUpperPoint").transform.position = CameraUpperPoint;
    }

    // Music loops on its own source; effects and the countdown tick each have theirs, so a tick never cuts a jump.
    private static void Sounds()
    {
        var root = new SceneObject("Sound");
        var manager = root.AddComponent<_SoundManager>();
        manager._audioSource = Source(root, "Effects", loop: false);
        manager.BG_Source = Source(root, "Music", loop: true);
        manager.TickAudioSource = Source(root, "Tick", loop: false);
        GameSounds.Assign(manager);
    }

    private static AudioSource Source(SceneObject root, string name, bool loop)
    {
        var source = new SceneObject(name, root.transform).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = loop;
        return source;
    }

    // Loose objects that drift past the player are handed back to their pool here.
    private static void Boundary()
    {
        var boundary = new SceneObject("Boundary") { tag = "Boundary" };
        boundary.transform.position = new Vector3(0f, 0f, -16f);
        var box = boundary.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(30f, 12f, 1f);
        boundary.AddComponent<Rigidbody>().isKinematic = true;
    }
}
