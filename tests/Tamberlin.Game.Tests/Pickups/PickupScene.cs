/*
 * Builds a playable run in code and gives the pickup tests short ways to act on it and read it.
 * StartRun is the only way in: it resets static state, stores preferences, lets Populate assemble
 * the objects, then starts the game and steps past the countdown. Afterwards tests drive the game
 * clock with the stepping methods, meet objects through Touch or Place, and read the outcome from
 * the exposed components. Properties about the player look it up through the run manager at each
 * read, so they follow a revived player. Audio goes to a recording backend, where started clips
 * are counted.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Player;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Pickups;

/// <summary>
/// A run of one player template with every effect object, in a scene with what the pickup handler
/// calls: score, HUD with power bar and caption, sounds with recorded clips, path, store durations,
/// the sky coin row, the revive offer. The path has no chunks, so its speed is only what the
/// power-ups and the countdowns make it.
/// </summary>
internal sealed class PickupScene
{
    public const float Dt = GameFixture.Frame;
    /// <summary>
    /// Away from the origin, so the sky coin row's holder has a position of its own.
    /// </summary>
    public static readonly Vector3 SkyRowHolder = new(0f, -6f, 0f);

    public GameEngine Engine { get; }
    public RecordingAudioBackend Audio { get; }
    public AudioClip CoinClip { get; } = SceneSounds.Clip("coin");
    public AudioClip ObjectClip { get; } = SceneSounds.Clip("object");
    public AudioClip DeathClip { get; } = SceneSounds.Clip("death");

    /// <summary>
    /// These are null only between the constructor and Populate; StartRun runs both before it hands
    /// the scene to a test.
    /// </summary>
    public _GameManager Game { get; private set; } = null!;
    public PathManager Path { get; private set; } = null!;
    public _ScoreManager Score { get; private set; } = null!;
    public _StoreManagers Store { get; private set; } = null!;
    public HUD_Menu Hud { get; private set; } = null!;
    public UI_Manager Ui { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public GenerateUpperCoins SkyRow { get; private set; } = null!;
    public SceneObject MagnetBar { get; private set; } = null!;

    /// <summary>
    /// Private, because a scene that was not populated and stepped by StartRun has no player yet.
    /// </summary>
    private PickupScene(GameEngine engine, RecordingAudioBackend audio)
    {
        Engine = engine;
        Audio = audio;
    }

    /// <summary>Builds the scene and steps a run through its start countdown; <paramref name="mode"/> is the stored scenery.</summary>
    public static PickupScene StartRun(int mode = 0)
    {
        // Static fields outlive a test, so references into an earlier test's scene are dropped
        // before the new one is built.
        _GameManager.Instance = null!;
        AdsManagerWrapper.Instance = null!;
        var audio = new RecordingAudioBackend();
        // The fixed seed makes random draws repeat from run to run.
        var engine = new GameEngine(new EngineOptions { Seed = 5, ThrowCallbackErrors = true, AudioBackend = audio });
        var scene = new PickupScene(engine, audio);
        // Both preferences must be stored before the first step. With ads removed, the run
        // manager's banner request on its first frame does not bring in the ad manager.
        PlayerPrefs.SetInt("RemoveAds", 1);
        PlayerPrefs.SetInt("_Mode", mode);
        scene.Populate();
        // One frame passes before PlayGame, so the new components have begun their work when the
        // run starts.
        engine.Step(Dt);
        scene.Game.PlayGame();
        // The countdown takes 4 s; the extra tenth makes sure the player is active and the path is
        // moving.
        scene.StepSeconds(4.1f);
        // Countdown and start sounds are forgotten, so tests count from zero.
        scene.Audio.Clear();
        return scene;
    }

    /// <summary>
    /// Read anew on each use, since a revive replaces the player. A test that needs the old one
    /// after that must keep its own reference.
    /// </summary>
    public SceneObject PlayerObject => Game.activePlayer!;
    public _Player_PickUps Pickups => PlayerObject.GetComponent<_Player_PickUps>()!;
    public PlayerMovement Movement => PlayerObject.GetComponent<PlayerMovement>()!;
    /// <summary>
    /// Finds effect objects by the names given in PlayerTemplate, hidden ones included; renaming
    /// one there breaks the properties below.
    /// </summary>
    public SceneObject Child(string name) => PlayerObject.transform.Find(name)!.gameObject;
    public SceneObject Shield => Child("ShieldBubble");
    public SceneObject Flames => Child("BoosterFlames");
    public SceneObject MagnetEffect => Child("MagnetEffect");
    public SceneObject Balloon => Child("Balloon");
    public SceneObject Model => Child("Model");
    public SceneObject Puff => Child("Puff");
    /// <summary>
    /// Null while the holder has no child, which is how tests see that no flight has spawned a row.
    /// </summary>
    public SceneObject? SkyRowClone => SkyRow.transform.childCount > 0 ? SkyRow.transform.GetChild(0).gameObject : null;
    public float Bar => Hud.fillBarImage.fillAmount;
    public Text Caption => Hud.powerUpText;
    public double Now => Engine.Clock.time;

    /// <summary>
    /// Assembles everything without stepping the engine, so all references are assigned before the
    /// first frame runs.
    /// </summary>
    private void Populate()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();

        var soundManager = SceneSounds.Manager("SoundManager");
        // Separate clips for the three sounds let Starts tell a coin, an object and a death apart.
        soundManager._coinsPickIp = CoinClip;
        soundManager._objectPickUp = ObjectClip;
        soundManager._deathSound = DeathClip;

        Camera = ChaseCamera.Build();

        var canvas = UiObject.CreateCanvas("Canvas");
        var panels = new Dictionary<string, SceneObject>();
        foreach (var name in new[] { "MainMenu", "GameOver", "PauseMenu", "HudMenu" })
        {
            var panel = UiObject.Create(name, canvas.transform);
            // Only the HUD starts visible, so the death test can recognise the end of a run by the
            // HUD being switched off.
            panel.SetActive(name == "HudMenu");
            panels[name] = panel;
        }
        var hudPanel = panels["HudMenu"];
        var hudGroup = hudPanel.AddComponent<CanvasGroup>();
        Hud = hudPanel.AddComponent<HUD_Menu>();
        Hud.fillBarImage = UiObject.Create("PowerBar", hudPanel.transform).AddComponent<Image>();
        Hud.fillBarImage.fillAmount = 0f;
        Hud.BarCompleted = UiObject.Create("BarFull", hudPanel.transform).AddComponent<Image>();
        Hud.BarCompleted.gameObject.SetActive(false);
        Hud.powerUpText = UiObject.Create("Caption", hudPanel.transform).AddComponent<Text>();
        Hud.powerUpText.gameObject.SetActive(false);
        // The magnet bar belongs to the HUD, not to the player, so it survives a player's
        // destruction and has to be switched off explicitly.
        MagnetBar = UiObject.Create("MagnetBar", hudPanel.transform);
        MagnetBar.SetActive(false);

        Score = new SceneObject("ScoreManager").AddComponent<_ScoreManager>();
        new SceneObject("Tutorial").AddComponent<TutorialManager>();
        new SceneObject("Objectives").AddComponent<_ObjectiveManager>();
        Store = new SceneObject("Store").AddComponent<_StoreManagers>();

        Countdown.Build(canvas.transform, hudGroup);

        Path = new SceneObject("PathManager").AddComponent<PathManager>();
        new SceneObject("Bend").AddComponent<WorldBend>();
        new SceneObject("PathTurn").AddComponent<PathTurn>();

        var skyHolder = new SceneObject("UpperCoins");
        // The holder is placed before the generator is added, so the generator finds it at its
        // final position.
        skyHolder.transform.position = SkyRowHolder;
        SkyRow = skyHolder.AddComponent<GenerateUpperCoins>();
        SkyRow.upperCoinsPrefab = SkyRowTemplate();

        Ui = new SceneObject("UI_Manager").AddComponent<UI_Manager>();
        Ui._MainMenu = panels["MainMenu"];
        Ui._GameOver = panels["GameOver"];
        Ui._PauseMenu = panels["PauseMenu"];
        Ui._HudMenu = hudPanel;

        new SceneObject("SaveMe").AddComponent<SaveMeScript>();

        var checkpoint = new SceneObject("CheckPoint");
        // The runner starts where the player scene's one stands.
        checkpoint.transform.position = PlayerScene.RunningSpot;
        Game = new SceneObject("GameManager").AddComponent<_GameManager>();
        Game._CheckPoint = checkpoint.transform;
        var template = PlayerTemplate(MagnetBar);
        // The same template fills all three slots, so whichever character is selected, the same
        // runner appears.
        Game.player = [template, template, template];
    }

    // The character template as content must build it: the coin picker first, the effect objects hidden.
    private static SceneObject PlayerTemplate(SceneObject magnetBar)
    {
        var template = SceneObject.CreateTemplate("Runner");
        template.tag = "Player";
        new SceneObject("CoinsPicker", template.transform);
        var model = new SceneObject("Model", template.transform);
        var shield = Hidden("ShieldBubble", template);
        var flames = Hidden("BoosterFlames", template);
        // Left active here, unlike the shield, flames, balloon and puff, which Hidden switches
        // off.
        var magnet = new SceneObject("MagnetEffect", template.transform);
        var balloon = Hidden("Balloon", template);
        var puff = Hidden("Puff", template).AddComponent<ParticleSystem>();

        template.AddComponent<Animator>();
        // Without gravity the runner is not pulled down from its place, as the scene has no
        // ground.
        template.AddComponent<Rigidbody>().useGravity = false;
        template.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1.5f, 0.5f);
        template.AddComponent<PlayerMovement>();
        var pickups = template.AddComponent<_Player_PickUps>();
        // Each effect field must point at the child of the matching name, because tests check the
        // children while the handler switches the fields.
        pickups.shieldPrefab = shield;
        pickups._BoosterPrefab = flames;
        pickups.magnetGameObject = magnet;
        pickups.magnetBar = magnetBar;
        pickups._BallonObject = balloon;
        pickups.player = model;
        pickups.effects = puff;
        return template;
    }

    private static SceneObject Hidden(string name, SceneObject parent)
    {
        var go = new SceneObject(name, parent.transform);
        go.SetActive(false);
        return go;
    }

    private static SceneObject SkyRowTemplate()
    {
        var row = SceneObject.CreateTemplate("SkyCoins");
        row.AddComponent<UpperCoinMovement>();
        // Three coins at 0, 3 and 6 along the row, with the same tag as ordinary coins.
        for (int i = 0; i < 3; i++)
        {
            var coin = new SceneObject($"SkyCoin{i}", row.transform) { tag = "coin" };
            coin.transform.localPosition = new Vector3(0f, 0f, 3f * i);
        }
        return row;
    }

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds, Dt);

    /// <summary>Steps until the game clock has reached <paramref name="time"/>.</summary>
    public void StepUntil(double time)
    {
        // Steps whole frames, so it may overshoot by up to one; a time already reached takes no
        // step. The small tolerance avoids an extra frame from rounding.
        for (int frames = 0; Now < time - 1e-6; frames++)
        {
            // At time scale 0 the game clock does not move, and without this limit the loop would
            // never end.
            if (frames > 100_000) throw new InvalidOperationException($"game time stands still at {Now}");
            Engine.Step(Dt);
        }
    }

    /// <summary>Puts an object tagged <paramref name="tag"/> on the player and steps until the physics has met them.</summary>
    public SceneObject Touch(string tag)
    {
        var thing = Place(tag);
        // Game time moves on by two frames, so a power-up starts slightly later than the moment
        // before the call.
        Engine.StepFrames(2);
        return thing;
    }

    /// <summary>Puts an object tagged <paramref name="tag"/> on the player; the next physics step meets them.</summary>
    public SceneObject Place(string tag)
    {
        var thing = new SceneObject($"Touched {tag}") { tag = tag };
        thing.transform.position = PlayerObject.transform.position;
        // As a trigger it reports the overlap without pushing the player off its place.
        thing.AddComponent<BoxCollider>().isTrigger = true;
        return thing;
    }

    /// <summary>Touches each tag in turn; the game time just before each touch, by tag.</summary>
    public Dictionary<string, double> TouchAll(params string[] tags)
    {
        var started = new Dictionary<string, double>();
        foreach (var tag in tags)
        {
            // Noted before the touch, which itself takes two frames. A tag passed twice keeps only
            // its later time.
            started[tag] = Now;
            Touch(tag);
        }
        return started;
    }

    /// <summary>The coins one ordinary coin is worth now (it is collected to find out).</summary>
    public int CoinWorth()
    {
        // Asking has side effects: the coins are kept, the bar rises a step, the coin sound starts
        // and two frames pass. Take any coin balance or sound count first.
        int before = Score._Coins;
        Touch("coin");
        return Score._Coins - before;
    }

    /// <summary>A loose coin with its spin and magnet behaviour.</summary>
    public SceneObject Coin(Vector3 position)
    {
        // It has no collider, unlike an object from Place, so it is not met by physics as it
        // stands.
        var coin = new SceneObject("Coin") { tag = "coin" };
        coin.transform.position = position;
        coin.AddComponent<RotateScript>();
        return coin;
    }

    public int Starts(AudioClip clip) => Audio.Starts(clip);

    /// <summary>True when every sign of the power-up is on, false when every one is off, null when they disagree.</summary>
    public bool? PowerUpOn(string tag)
    {
        // Reading several signs at once catches a power-up that ended only in part. With
        // shieldActive true but the bubble hidden the result is null, which fails both Assert.True
        // and Assert.False. Double coins has no flag here, so that case collects a coin and moves
        // the game on.
        var p = Pickups;
        bool[] signs = tag switch
        {
            "Shield" => [p.shieldActive, Shield.activeSelf],
            "Booster" => [p.boostUp, Flames.activeSelf],
            "Magnet" => [p.Magnetpick, Game.isMagnetPick, MagnetEffect.activeSelf, MagnetBar.activeSelf],
            "Sunglasses" => [CoinWorth() == 2],
            _ => throw new ArgumentException(tag),
        };
        // No list is empty, so All cannot be true by default; the single sign of double coins can
        // never give null.
        return signs.All(s => s) ? true : signs.Any(s => s) ? null : false;
    }
}
