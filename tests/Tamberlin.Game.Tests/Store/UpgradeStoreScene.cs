/*
 * Builds the store's surroundings on a fresh engine so that tests can buy, tap and read results in
 * one place. Launch registers Build as the scene's content, loads it at once and steps one frame
 * before handing the scene over. Tests then open the screen, go through Store or the rows'
 * controls, and compare labels, bars and PlayerPrefs. Passing the same preference store to a
 * second Launch carries the purchases across.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Localization;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Store;

/// <summary>
/// A launch of a scene with what the upgrade store works with: the saved-data facade, the score
/// manager with the main menu's balance, the sounds with a recorded click, and the store screen
/// filled by the game's own builder. A later launch over the same preference store is a restart.
/// </summary>
internal sealed class UpgradeStoreScene
{
    private const string SceneName = "Upgrade Store Test";

    /// <summary>The stored keys of each upgrade: level, duration, price.</summary>
    public static readonly IReadOnlyDictionary<StoreUpgrade, (string level, string duration, string price)> Keys =
        new Dictionary<StoreUpgrade, (string, string, string)>
        {
            // The blank at the start of this level key is part of it; without it the lookup would
            // miss the stored level.
            [StoreUpgrade.Magnet] = (" SMT", "MagnetTime", "ValidCoinsToBuyMagnet"),
            [StoreUpgrade.Shield] = ("SST", "Shield", "ValidCoinstoButShield"),
            [StoreUpgrade.FireEmoji] = ("SFET", "Booster", "ValidcoinsToBuyFire"),
            [StoreUpgrade.DoubleCoins] = ("SDCD", "DoubleCoins", "ValidCoinsToBuyDoubleCoins"),
        };

    private UpgradeStoreScene(GameEngine engine, RecordingAudioBackend audio)
    {
        Engine = engine;
        Audio = audio;
    }

    public GameEngine Engine { get; }
    public RecordingAudioBackend Audio { get; }
    public AudioClip Click { get; } = new("click", new float[800], 1000);
    /// <summary>
    /// This and the three properties below are null until Build has run, which happens inside
    /// Launch before the scene is returned.
    /// </summary>
    public _StoreManagers Store { get; private set; } = null!;
    public UpgradeStoreView View { get; private set; } = null!;
    public SubScreen Screen { get; private set; } = null!;
    public Text MenuBalance { get; private set; } = null!;

    public SceneObject Refusal => Store._Store!;

    public static UpgradeStoreScene Launch(IPreferenceStore preferences)
    {
        var audio = new RecordingAudioBackend();
        // With ThrowCallbackErrors on, an exception in a component's callback is meant to fail the
        // test instead of passing unnoticed.
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = preferences, AudioBackend = audio });
        var scene = new UpgradeStoreScene(engine, audio);
        engine.Scenes.Register(SceneName, _ => scene.Build());
        engine.Scenes.LoadNow(SceneName);
        engine.Step(GameFixture.Frame);
        return scene;
    }

    /// <summary>
    /// Starts from an empty preference store, as on a first launch.
    /// </summary>
    public static UpgradeStoreScene Launch() => Launch(new MemoryPreferenceStore());

    /// <summary>
    /// Works on the stored balance directly, bypassing the store and its labels. A test that sets
    /// it while the screen is hidden sees the new figure once Open shows the panel.
    /// </summary>
    public static int Coins
    {
        get => PlayerPrefs.GetInt("TotalCoins");
        set => PlayerPrefs.SetInt("TotalCoins", value);
    }

    /// <summary>
    /// Activates the panel and steps a frame, so the rows and balance can be read straight after.
    /// </summary>
    public void Open()
    {
        Screen.Panel.SetActive(true);
        Engine.Step(GameFixture.Frame);
    }

    /// <summary>
    /// The enum value is the row's index, so the rows must stay in the enum's order: Magnet,
    /// Shield, FireEmoji, DoubleCoins.
    /// </summary>
    public UpgradeRow Row(StoreUpgrade upgrade) => View.rows[(int)upgrade];

    /// <summary>
    /// Counts starts of this very clip, which Build hands to the sound manager as its button click.
    /// </summary>
    public int Clicks => Audio.Starts(Click);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds);

    /// <summary>The bar the store fills for <paramref name="upgrade"/>.</summary>
    public Image Bar(StoreUpgrade upgrade) => upgrade switch
    {
        StoreUpgrade.Magnet => Store.MagnetBar!,
        StoreUpgrade.Shield => Store.ShieldBar!,
        StoreUpgrade.FireEmoji => Store.fireBar!,
        _ => Store.DoubleCoinsBar!,
    };

    /// <summary>What the power-up timers read for <paramref name="upgrade"/>.</summary>
    public float PowerUpSeconds(StoreUpgrade upgrade) => upgrade switch
    {
        StoreUpgrade.Magnet => Store._MagnetsTime,
        StoreUpgrade.Shield => Store._ShieldTime,
        StoreUpgrade.FireEmoji => Store._BoosterTime,
        _ => Store._DoubleCoinsDistance,
    };

    private void Build()
    {
        new SceneObject("Saved Data").AddComponent<DataManager>();

        SceneSounds.Manager("Sound")._buttonClickSound = Click;

        // The store has to exist before the screen is filled, because Fill at the end of this
        // method takes both.
        Store = new SceneObject("Upgrade Store").AddComponent<_StoreManagers>();

        var canvas = UiObject.CreateCanvas("Canvas").transform;
        var score = new SceneObject("Score").AddComponent<_ScoreManager>();
        MenuBalance = UiObject.Create("Menu Balance", canvas).AddComponent<Text>();
        // Set before the first frame is stepped, so the score manager has its label from then on.
        score.total_Coins_Text_MainMenu = MenuBalance;

        var labels = new SceneObject("Localization").AddComponent<LocalizationScript>();
        Screen = StorePanels.UpgradeStore(canvas, labels);
        View = UpgradeStoreScreen.Fill(Screen, Store);
    }
}
