/*
 * Assembles a small game scene in code and hands it to tests that drive a run. Build clears the
 * static state, creates a seeded engine, stores the preferences, lets Populate add the objects and
 * then steps one frame, and that order matters because components may read what came before them.
 * Tests then act through the exposed managers, advance time with StepSeconds or PassCountdown, and
 * ask ActiveChunks or RearChunk where the path stands. The managers sit in static fields that
 * Build resets, so building a second scene takes them away from the first.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Player;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Run;

/// <summary>
/// A small game scene with what a run needs: facades, sound, score, countdown, the path with three
/// chunk sets, the bend, the panels, the revive offer, the ad manager and the run manager.
/// </summary>
internal sealed class RunScene
{
    /// <summary>
    /// The three counts differ, so a set can be recognised by its length alone.
    /// </summary>
    public const int BeachChunks = 4;
    public const int TempleChunks = 3;
    public const int NewChunks = 2;

    public GameEngine Engine { get; }
    /// <summary>
    /// Null only until Populate assigns it; Build returns the scene after that, so a caller does
    /// not meet the null.
    /// </summary>
    public _GameManager Game { get; private set; } = null!;
    public PathManager Path { get; private set; } = null!;
    public PathTurn Turn { get; private set; } = null!;
    public WorldBend Bend { get; private set; } = null!;
    public UI_Manager Ui { get; private set; } = null!;

    private RunScene(GameEngine engine) => Engine = engine;

    /// <summary>Builds the scene; <paramref name="prefs"/> are stored before anything wakes.</summary>
    public static RunScene Build(IAdsSdk? ads = null, params (string key, int value)[] prefs)
    {
        // Runs before the engine exists, so it cannot wipe anything the new scene's components set
        // on waking.
        ForgetLastEngine();
        var services = new PlatformServices();
        if (ads is not null) services.Ads = ads;
        // The fixed seed keeps the engine's random choices the same from one test run to the next.
        var engine = new GameEngine(new EngineOptions { Seed = 7, ThrowCallbackErrors = true, Services = services });
        // Pairs are written in order, so a key given twice ends with its last value.
        foreach (var (key, value) in prefs) PlayerPrefs.SetInt(key, value);
        var scene = new RunScene(engine);
        scene.Populate();
        // One frame passes before the scene is handed over, so a test starts from components that
        // have been stepped, not merely added.
        engine.Step(GameFixture.Frame);
        return scene;
    }

    // Single instances outlive an engine in a test process; a new scene must not meet the last one's.
    private static void ForgetLastEngine()
    {
        _GameManager.Instance = null!;
        AdsManagerWrapper.Instance = null!;
        // Plain static values need the same reset as the instances, or a test would depend on
        // which one ran before it.
        PathManager.lastChunk = null;
        _GameManager.CURRMODE = -1;
        AdsUtility.CPCheck = 0;
    }

    /// <summary>
    /// Later objects use pieces made earlier: the canvas carries the panels, and the HUD's group
    /// goes to the countdown. The game manager is added last, when everything else is in the scene.
    /// </summary>
    private void Populate()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();

        SceneSounds.Manager("SoundManager");

        var canvas = UiObject.CreateCanvas("Canvas");
        var panels = new Dictionary<string, SceneObject>();
        // These names are also the dictionary keys read when the UI manager is wired below, so a
        // name changed here alone makes that lookup throw. The panels start inactive, which leaves
        // showing them to the game's code.
        foreach (var name in new[] { "MainMenu", "GameOver", "PauseMenu", "HudMenu", "Store", "UpgradeStore", "ExitPanel", "Loading" })
        {
            var panel = UiObject.Create(name, canvas.transform);
            panel.SetActive(false);
            panels[name] = panel;
        }
        var hudGroup = panels["HudMenu"].AddComponent<CanvasGroup>();

        var score = new SceneObject("ScoreManager").AddComponent<_ScoreManager>();
        score.rewrdedPopup = UiObject.Create("DoubleCoins", canvas.transform).AddComponent<Image>();
        new SceneObject("Missions").AddComponent<_ObjectiveManager>();

        new SceneObject("Tutorial").AddComponent<TutorialManager>();

        Countdown.Build(canvas.transform, hudGroup);

        var pathObject = new SceneObject("PathManager");
        Path = pathObject.AddComponent<PathManager>();
        Path.speed = 1.1f;
        Path.chunks = ChunkSet("beach", BeachChunks);
        Path.templePath = ChunkSet("temple", TempleChunks);
        Path.newPath = ChunkSet("new", NewChunks);

        Bend = new SceneObject("Bend").AddComponent<WorldBend>();
        Turn = new SceneObject("PathTurn").AddComponent<PathTurn>();

        // The panel fields are filled after AddComponent returns, so code that runs during
        // AddComponent cannot see them yet; they are in place by the first step.
        var ui = new SceneObject("UI_Manager").AddComponent<UI_Manager>();
        ui._MainMenu = panels["MainMenu"];
        ui._GameOver = panels["GameOver"];
        ui._PauseMenu = panels["PauseMenu"];
        ui._HudMenu = panels["HudMenu"];
        ui._Store = panels["Store"];
        ui._UpgradeStore = panels["UpgradeStore"];
        ui._ExitPanel = panels["ExitPanel"];
        ui._LoadingPanel = panels["Loading"];
        Ui = ui;

        new SceneObject("SaveMe").AddComponent<SaveMeScript>();
        new SceneObject("Challenge").AddComponent<_DailyChallengeManager>();
        new SceneObject("ObjectHandler").AddComponent<ObjectHandler>();
        new SceneObject("Ads").AddComponent<AdsManagerWrapper>();

        var checkpoint = new SceneObject("CheckPoint");
        // The height matches the body Y of -9.0004 that RunnerOnMainLevelTests expects of the
        // runner on the main level.
        checkpoint.transform.position = new System.Numerics.Vector3(0f, -9.0004f, 0f);
        var game = new SceneObject("GameManager").AddComponent<_GameManager>();
        game._CheckPoint = checkpoint.transform;
        game.player = [PlayerTemplate("player0"), PlayerTemplate("player1"), PlayerTemplate("player2")];
        Game = game;
    }

    /// <summary>
    /// Makes count templates named by prefix and index, so "new" with 2 gives new0 and new1. A
    /// count of zero gives an empty array.
    /// </summary>
    private static SceneObject[] ChunkSet(string prefix, int count)
    {
        var set = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            var chunk = SceneObject.CreateTemplate($"{prefix}{i}");
            chunk.AddComponent<Path_Chunk>();
            // Only the first chunk of a set gets the tag "1"; the others keep the default tag.
            if (i == 0) chunk.tag = "1";
            set[i] = chunk;
        }
        return set;
    }

    /// <summary>
    /// Builds a bare player with just a tag, a body and a child. The child needs no variable,
    /// because passing the template's transform as its parent is what attaches it.
    /// </summary>
    private static SceneObject PlayerTemplate(string name)
    {
        var template = SceneObject.CreateTemplate(name);
        template.tag = "Player";
        new SceneObject("CoinsPicker", template.transform);
        template.AddComponent<Rigidbody>();
        return template;
    }

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds);

    /// <summary>Steps until the countdown has handed the path its speed.</summary>
    public void PassCountdown() => StepSeconds(4.1f);

    /// <summary>
    /// Copies the matching chunks into a new list, so stepping the engine later does not change a
    /// list already taken. RearChunk needs at least one entry in it, since First throws on an empty
    /// sequence.
    /// </summary>
    public List<SceneObject> ActiveChunks() => Path.activePaths.Where(c => c.activeSelf).ToList();

    /// <summary>The active chunk nearest the player's back.</summary>
    public SceneObject RearChunk() => ActiveChunks().OrderBy(c => c.transform.position.Z).First();
}
