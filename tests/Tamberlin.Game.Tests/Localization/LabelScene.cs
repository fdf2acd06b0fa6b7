using System.Reflection;
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Tests.Localization;

/// <summary>
/// A canvas with one label per field of the localization script and the game's phrase table.
/// <see cref="Restart"/> builds a new engine over the same store, as the next launch of the game would.
/// </summary>
internal sealed class LabelScene
{
    public const string Unwritten = "-";
    private const string Name = "Labels";

    /// <summary>Every label field and the phrase it shows, in the order the labels are written.</summary>
    public static readonly (string field, string phrase)[] Rows =
    [
        ("_PlayButtonMainMenu", "Play"), ("_GameoverText", "Game Over"), ("_Score_Text_GameOver", "Score"),
        ("_Distance_Text_GameOver", "Distance"), ("_HighScoreText_GameOver", "High Score"), ("_Coin_Text_Gameover", "Coins"),
        ("_ReplayButtonText_GameOver", "Restart"), ("_HomeButtonText_GameOver", "Home"), ("_StoreButtonText_Gameover", "Store"),
        ("_BackButton_LangMenu", "Back"), ("_backText_US", "Back"), ("_StatsBack", "Back"),
        ("_PauseButtonText_PauseMenu", "Resume"), ("_ResumeButtonText_PauseMenu", "Resume"), ("_HUD_Score", "Score"),
        ("_HUD_Distance", "Distance"), ("_RestartButtonText_PauseMenu", "Restart"), ("_HomeButtonText_PauseMenu", "Home"),
        ("_UpgrdeText", "Store"), ("_Total_Coins", "Total Coins"), ("_Total_Games_Played", "Total Games"),
        ("_Total_Distance_Covered", "Total Distance"), ("_HIghestScore", "Highest Score"), ("_BestDistanceCovered", "Best Distance"),
        ("_HighestCoins", "Highest Coins"), ("StatsText", "Stats"), ("LifetimeStats", "Life Time Stats"),
        ("BestStats", "Best Distance"), ("TapToPlay", "Tap To Play"), ("Tamberlin", "Tamberlin"),
        ("Languages", "Languages"), ("Objectives", "Objectives"), ("ExitText", "Do You Really Want To Exit?"),
        ("Yes", "Yes"), ("No", "No"),
    ];

    private readonly Func<ILocalization> localization;
    private readonly string[] leftOut;
    private readonly Action<LocalizationScript, Transform>? extra;

    /// <param name="localization">The phrase table each launch gets; the game's own when not given.</param>
    /// <param name="leftOut">Label fields the scene leaves unset.</param>
    /// <param name="extra">More content built on the canvas with the script.</param>
    public LabelScene(Func<ILocalization>? localization = null, string[]? leftOut = null, Action<LocalizationScript, Transform>? extra = null)
    {
        this.localization = localization ?? GamePhrases.Load;
        this.leftOut = leftOut ?? [];
        this.extra = extra;
        Restart();
    }

    public MemoryPreferenceStore Store { get; } = new();

    public GameEngine Engine { get; private set; } = null!;

    public LocalizationScript Script { get; private set; } = null!;

    public Dictionary<string, Text> Labels { get; } = [];

    public ILocalization Phrases => Engine.Services.Localization;

    public string? StoredLanguage => Store.HasKey("CurrentLang") ? Store.GetString("CurrentLang") : null;

    /// <summary>A new engine over the same store, the scene loaded and its first frame run.</summary>
    public void Restart()
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = Store });
        Engine.Services.Localization = localization();
        Engine.Scenes.Register(Name, _ => Build());
        Engine.Scenes.LoadNow(Name);
        Engine.StepFrames(1);
    }

    /// <summary>The text each label shows, by field.</summary>
    public Dictionary<string, string> Texts() => Labels.ToDictionary(l => l.Key, l => l.Value.text);

    /// <summary>What each label should show in <paramref name="language"/> of the game's table.</summary>
    public static Dictionary<string, string> Expected(string language)
    {
        var phrases = GamePhrases.Languages.Single(l => l.Name == language).Phrases;
        return Rows.ToDictionary(r => r.field, r => phrases[r.phrase]);
    }

    private void Build()
    {
        Labels.Clear();
        var canvas = UiObject.CreateCanvas("Canvas");
        Script = new SceneObject("Localization").AddComponent<LocalizationScript>();
        foreach (var (field, _) in Rows)
        {
            if (leftOut.Contains(field)) continue;
            var label = UiObject.Create(field, canvas.transform).AddComponent<Text>();
            label.text = Unwritten;
            var slot = typeof(LocalizationScript).GetField(field, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"LocalizationScript has no label field {field}");
            slot.SetValue(Script, label);
            Labels[field] = label;
        }
        extra?.Invoke(Script, canvas.transform);
    }
}
