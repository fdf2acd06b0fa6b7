/*
 * Wires a small HUD by hand, with the managers it reaches and one player, so tests can drive it
 * without loading the level. Build resets the static state, creates the engine, lets Populate add
 * the objects, then steps past start-up and empties the sound record. Tests then fill the bar
 * through Coin, click the buttons through the engine's pointer, and read results from the short
 * properties. Sound goes to a recording backend, where starts are counted by clip.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Run;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Hud;

/// <summary>
/// The HUD with its bar, indicator, caption, tap and pause buttons, over the managers they reach:
/// facades, sound (recorded), score, path, store durations, panels, ads, and one running player
/// with the pickup handler and its effect objects.
/// </summary>
internal sealed class HudScene
{
    /// <summary>
    /// Build and Populate fill the properties declared with null!, so a scene made with new alone
    /// has no engine or HUD yet.
    /// </summary>
    public GameEngine Engine { get; private set; } = null!;
    public RecordingAudioBackend Audio { get; } = new();
    public FakeAdsSdk Ads { get; } = new();
    public AudioClip Click { get; } = new("click", new float[800], 1000);
    /// <summary>
    /// This is a separate clip from Click, so Plays can tell a pickup sound from a button sound.
    /// </summary>
    public AudioClip ObjectSound { get; } = new("object", new float[800], 1000);
    public HUD_Menu Hud { get; private set; } = null!;
    public Button PauseButton { get; private set; } = null!;
    public Button TapButton { get; private set; } = null!;
    public Sprite Empty { get; private set; } = null!;
    public Sprite Full { get; private set; } = null!;
    public UI_Manager Ui { get; private set; } = null!;
    public PathManager Path { get; private set; } = null!;
    public _Player_PickUps Pickups { get; private set; } = null!;

    public Image Bar => Hud.fillBarImage;
    /// <summary>
    /// This reads the object's own flag, so it says nothing about whether a parent is switched off.
    /// </summary>
    public bool IndicatorShown => Hud.BarCompleted.gameObject.activeSelf;
    public bool CaptionShown => Hud.powerUpText.gameObject.activeSelf;
    public int Coins => _ScoreManager.Instance._Coins;

    public static HudScene Build(int removeAds = 1, int seed = 5)
    {
        // These statics outlive a scene, so values left by an earlier test are cleared before new
        // objects are made.
        _GameManager.Instance = null!;
        AdsManagerWrapper.Instance = null!;
        AdsUtility.CPCheck = 0;
        var scene = new HudScene();
        var services = new PlatformServices { Ads = scene.Ads };
        scene.Engine = new GameEngine(new EngineOptions { Seed = seed, ThrowCallbackErrors = true, Services = services, AudioBackend = scene.Audio });
        // The value is stored before Populate, so the components find it in place when they are
        // created.
        PlayerPrefs.SetInt("RemoveAds", removeAds);
        scene.Populate();
        // Past the run manager's own time-scale reset at 1.5 s.
        scene.Engine.StepFrames(100);
        // Sounds started during start-up are dropped, so Plays counts from zero in the test
        // itself.
        scene.Audio.Clear();
        return scene;
    }

    private void Populate()
    {
        // The managers are added ahead of the HUD and the player, which reach them.
        new SceneObject("Data").AddComponent<DataManager>();
        var manager = SceneSounds.Manager("Sound");
        manager._buttonClickSound = Click;
        manager._objectPickUp = ObjectSound;
        manager.MenuSounds = new AudioClip("menu", new float[800], 1000);

        new SceneObject("Score").AddComponent<_ScoreManager>();
        new SceneObject("Missions").AddComponent<_ObjectiveManager>();
        new SceneObject("Store").AddComponent<_StoreManagers>();
        new SceneObject("Ads").AddComponent<AdsManagerWrapper>();
        Path = new SceneObject("Path").AddComponent<PathManager>();
        // PowerBarTests expects this speed whenever no boost is on, so a change here must be
        // matched there.
        Path.speed = 1.7f;
        new SceneObject("Game").AddComponent<_GameManager>();

        var canvas = UiObject.CreateCanvas("Canvas").gameObject;
        Ui = new SceneObject("UI").AddComponent<UI_Manager>();
        Ui._MainMenu = Panel(canvas, "MainMenu", false);
        Ui._PauseMenu = Panel(canvas, "PauseMenu", false);
        // The HUD is the one panel that starts active, which puts the scene in the state of a game
        // being played.
        var hud = Panel(canvas, "HUD", true);
        Ui._HudMenu = hud;

        Empty = Sprite.Create(new Texture2D(4, 4), "empty");
        Full = Sprite.Create(new Texture2D(4, 4), "full");
        // The component sits on the canvas and not on the HUD panel, so switching the panel off
        // leaves it active.
        Hud = canvas.AddComponent<HUD_Menu>();
        Hud.fillBarEmpty = Empty;
        Hud.fillBarCompleted = Full;
        var bar = Widget(hud, "Bar").AddComponent<Image>();
        bar.type = Image.Type.Filled;
        bar.fillAmount = 0f;
        Hud.fillBarImage = bar;
        // The bar is its own button: a click on it runs TapToGetPowerUp on the same object.
        TapButton = bar.gameObject.AddComponent<Button>();
        TapButton.onClick.AddListener(bar.gameObject.AddComponent<TapToGetPowerUp>().Click);
        Hud.BarCompleted = Hidden(Widget(hud, "Full")).AddComponent<Image>();
        Hud.powerUpText = Hidden(Widget(hud, "Caption")).AddComponent<Text>();
        PauseButton = Widget(hud, "Pause").AddComponent<Image>().gameObject.AddComponent<Button>();
        PauseButton.onClick.AddListener(Hud.OnPauseButtonClick);

        new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // These two carry no component and no reference to them is kept, so their names are all
        // that a lookup has to go by.
        new SceneObject("CameraDefaultpoint");
        new SceneObject("CameraUpperPoint");
        var player = new SceneObject("Player") { tag = "Player" };
        player.AddComponent<Animator>();
        player.AddComponent<PlayerMovement>();
        Pickups = player.AddComponent<_Player_PickUps>();
        // The effects start hidden, so an active one shows that the handler switched it on.
        Pickups.shieldPrefab = Effect(player, "Shield");
        Pickups._BoosterPrefab = Effect(player, "Booster");
        Pickups.magnetGameObject = Effect(player, "Magnet");
        Pickups.magnetBar = Effect(player, "MagnetBar");
    }

    private static SceneObject Panel(SceneObject canvas, string name, bool active)
    {
        var panel = UiObject.Create(name, canvas.transform);
        panel.SetActive(active);
        return panel;
    }

    // Side by side, so no widget covers another's centre.
    private int widgets;

    /// <summary>
    /// The counter rises with each call, so the order of calls sets the places: Bar at x -300, Full
    /// at -180, Caption at -60 and Pause at 60. With a width of 100, that leaves gaps of 20.
    /// </summary>
    private SceneObject Widget(SceneObject parent, string name) =>
        UiObject.CreateAnchored(name, parent.transform, new Vector2(0.5f), new Vector2(-300f + 120f * widgets++, 0f), new Vector2(100f, 100f));

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    private static SceneObject Effect(SceneObject player, string name) => Hidden(new SceneObject(name, player.transform));

    /// <summary>
    /// This calls the bar's update directly, with no pickup involved, so the bar fills while the
    /// score's coin count stays as it was.
    /// </summary>
    public void Coin(int times = 1)
    {
        for (int i = 0; i < times; i++) Hud.UpdateFillingBar();
    }

    public int Plays(AudioClip clip) => Audio.Starts(clip);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds);
}
