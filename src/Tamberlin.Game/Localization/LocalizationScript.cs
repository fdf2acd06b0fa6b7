namespace Tamberlin.Game.Localization;

/// <summary>
/// Writes the game's fixed labels in the player's language: restores the stored language on the
/// first frame, switches and stores it when the languages screen picks one, and rewrites every label
/// it knows from the phrase table. A label left unset by the scene is skipped; a phrase the current
/// language lacks keeps the label's old text, with one warning per language and phrase.
/// </summary>
public sealed class LocalizationScript : Behaviour
{
    /// <summary>Where the chosen language's name is stored.</summary>
    public const string CurrentLangKey = "CurrentLang";

    /// <summary>Preference key of the chosen language's name.</summary>
    public string currentLang;

    public Text? _PlayButtonMainMenu;
    public Text? _GameoverText;
    public Text? _Score_Text_GameOver;
    public Text? _Distance_Text_GameOver;
    public Text? _HighScoreText_GameOver;
    public Text? _Coin_Text_Gameover;
    public Text? _ReplayButtonText_GameOver;
    public Text? _HomeButtonText_GameOver;
    public Text? _StoreButtonText_Gameover;
    public Text? _BackButton_LangMenu;
    public Text? _backText_US;
    public Text? _StatsBack;
    public Text? _PauseButtonText_PauseMenu;
    public Text? _ResumeButtonText_PauseMenu;
    public Text? _HUD_Score;
    public Text? _HUD_Distance;
    public Text? _RestartButtonText_PauseMenu;
    public Text? _HomeButtonText_PauseMenu;
    public Text? _UpgrdeText;
    public Text? _Total_Coins;
    public Text? _Total_Games_Played;
    public Text? _Total_Distance_Covered;
    public Text? _HIghestScore;
    public Text? _BestDistanceCovered;
    public Text? _HighestCoins;
    public Text? StatsText;
    public Text? LifetimeStats;
    public Text? BestStats;
    public Text? TapToPlay;
    public Text? Tamberlin;
    public Text? Languages;
    public Text? Objectives;
    public Text? ExitText;
    public Text? Yes;
    public Text? No;

    // Each label and the phrase written into it, in the order they are written.
    private static readonly LabelRow[] Rows =
    [
        new(s => s._PlayButtonMainMenu, "Play"),
        new(s => s._GameoverText, "Game Over"),
        new(s => s._Score_Text_GameOver, "Score"),
        new(s => s._Distance_Text_GameOver, "Distance"),
        new(s => s._HighScoreText_GameOver, "High Score"),
        new(s => s._Coin_Text_Gameover, "Coins"),
        new(s => s._ReplayButtonText_GameOver, "Restart"),
        new(s => s._HomeButtonText_GameOver, "Home"),
        new(s => s._StoreButtonText_Gameover, "Store"),
        new(s => s._BackButton_LangMenu, "Back"),
        new(s => s._backText_US, "Back"),
        new(s => s._StatsBack, "Back"),
        new(s => s._PauseButtonText_PauseMenu, "Resume"),
        new(s => s._ResumeButtonText_PauseMenu, "Resume"),
        new(s => s._HUD_Score, "Score"),
        new(s => s._HUD_Distance, "Distance"),
        new(s => s._RestartButtonText_PauseMenu, "Restart"),
        new(s => s._HomeButtonText_PauseMenu, "Home"),
        new(s => s._UpgrdeText, "Store"),
        new(s => s._Total_Coins, "Total Coins"),
        new(s => s._Total_Games_Played, "Total Games"),
        new(s => s._Total_Distance_Covered, "Total Distance"),
        new(s => s._HIghestScore, "Highest Score"),
        new(s => s._BestDistanceCovered, "Best Distance"),
        new(s => s._HighestCoins, "Highest Coins"),
        new(s => s.StatsText, "Stats"),
        new(s => s.LifetimeStats, "Life Time Stats"),
        new(s => s.BestStats, "Best Distance"),
        new(s => s.TapToPlay, "Tap To Play"),
        new(s => s.Tamberlin, "Tamberlin"),
        new(s => s.Languages, "Languages"),
        new(s => s.Objectives, "Objectives"),
        new(s => s.ExitText, "Do You Really Want To Exit?"),
        new(s => s.Yes, "Yes"),
        new(s => s.No, "No"),
    ];

    /// <summary>Every phrase the labels use, once each, in the order the labels first use them: what each language must provide.</summary>
    public static IReadOnlyList<string> PhraseNames { get; } = [.. Rows.Select(r => r.Phrase).Distinct()];

    // Language and phrase pairs already reported missing, so a gap is logged once rather than on every change.
    [NonSerialized] private HashSet<(string language, string phrase)>? reported;

    public LocalizationScript() => currentLang = CurrentLangKey;

    private static ILocalization Package => GameEngine.Current.Services.Localization;

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(currentLang)) Package.SetCurrentLanguage(PlayerPrefs.GetString(currentLang));
        ChangeWords();
    }

    public void OnValueChanged(string lang)
    {
        Package.SetCurrentLanguage(lang);
        PlayerPrefs.SetString(currentLang, lang);
        ChangeWords();
    }

    public void ChangeWords()
    {
        var package = Package;
        foreach (var row in Rows)
        {
            if (row.Label(this) is not { } label) continue;
            if (package.GetPhrase(row.Phrase) is { } text) label.text = text;
            else ReportMissing(package.CurrentLanguage, row.Phrase);
        }
    }

    private void ReportMissing(string language, string phrase)
    {
        reported ??= [];
        if (reported.Add((language, phrase))) Log.Warning($"Language '{language}' has no phrase '{phrase}'; its labels keep their text.");
    }

    private readonly record struct LabelRow(Func<LocalizationScript, Text?> Label, string Phrase);
}
