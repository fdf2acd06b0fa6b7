using System.Globalization;
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// A scripted walk through the game: its script (next to the tests), its command line and the saved data
/// it starts from. Playing it writes the store, the script with its shots in the data folder, a
/// configuration without ad failures, and the --dump-ui file at <see cref="DumpOf"/>.
/// </summary>
internal sealed class Tour(string script, string[] arguments, Action<SqlitePreferenceStore> fill)
{
    /// <summary>What --quit-after allows a tour; each ends well before by itself.</summary>
    public const double Limit = 100;

    private const string ConfigFile = """{ "ads": { "standInLoadFailureChance": 0 } }""";

    private static readonly string[] RunArguments = ["--scene", "MainLevel", "--seed", "7"];

    /// <summary>A first start two days after the last one, with 2000 coins: consent is asked and the daily bonus is due.</summary>
    public static readonly Tour Menus = new("TourMenus.txt", [], FirstStart);

    /// <summary>A run with 500 coins, consent given and the tutorial done.</summary>
    public static readonly Tour Run = new("TourRun.txt", RunArguments, RunStart);

    /// <summary>The menus of <see cref="Menus"/> with the keyboard alone.</summary>
    public static readonly Tour KeysMenus = new("TourKeysMenus.txt", [], FirstStart);

    /// <summary>A run as <see cref="Run"/>'s with the keyboard alone.</summary>
    public static readonly Tour KeysRun = new("TourKeysRun.txt", RunArguments, RunStart);

    /// <summary>A run, started as <see cref="Run"/>'s, whose window loses the focus and gets it back.</summary>
    public static readonly Tour FocusLoss = new("TourFocusLoss.txt", RunArguments, RunStart);

    /// <summary>The main menu of a run's start, where the test clicks the gear with a press and release sent together.</summary>
    public static readonly Tour QuickClick = new("TourQuickClick.txt", RunArguments, RunStart);

    /// <summary>A start from the loading screen with ads on, consent given and 500 coins.</summary>
    public static readonly Tour Banners = new("TourBanners.txt", [], store =>
    {
        store.SetInt("ConsentValue", 2);
        store.SetInt("TotalCoins", 500);
        store.SetInt("RemoveAds", 0);
    });

    /// <summary>The Controls card in German, from the settings popup and from a run's pause menu; consent given, the tutorial done.</summary>
    public static readonly Tour Controls = new("TourControls.txt", ["--scene", "MainLevel", "--seed", "7"], store =>
    {
        store.SetInt("ConsentValue", 2);
        store.SetInt("Tutorial", 1);
        store.SetInt("RemoveAds", 1);
        store.SetString("CurrentLang", "German");
    });

    /// <summary>
    /// A first start in <paramref name="language"/> (stored as the player's choice) with 2000 coins and the
    /// tutorial done: the menus, then a run to its game over and the store.
    /// </summary>
    public static Tour InLanguage(string language) => new("TourLanguages.txt", ["--seed", "7"], store =>
    {
        store.SetInt("TotalCoins", 2000);
        store.SetInt("RemoveAds", 1);
        store.SetInt("Tutorial", 1);
        store.SetString(LocalizationScript.CurrentLangKey, language);
        store.SetString("GAME_LAST_OPENED", DateTime.Now.AddDays(-2).ToString("G", CultureInfo.CurrentCulture));
    });

    public string Script => script;

    /// <summary>The script's steps, one a line, without comments.</summary>
    public IEnumerable<string> Steps => ScriptLines().Where(line => line.Length > 0 && !line.StartsWith('#'));

    /// <summary>The file names of the shots the script takes, in order.</summary>
    public IEnumerable<string> Shots => ScriptLines().Select(line => line.Split(' ', 3)).Where(IsShot).Select(parts => parts[2]);

    public static string DumpOf(TempDataFolder data) => data.File("ui.json");

    /// <param name="ownScreen">The screen of an X server of the game's own (see <see cref="GameProcess.Run"/>), or null for this display.</param>
    /// <param name="alongside">Another X client's part while the game plays (see <see cref="GameProcess.Run"/>).</param>
    public GameRun Play(TempDataFolder data, IEnumerable<string> extraArguments, string? ownScreen = null, Action<XDisplay>? alongside = null)
    {
        using (var store = SqlitePreferenceStore.Open(data.File("prefs.db")))
        {
            fill(store);
            store.Save();
        }
        var scriptPath = data.File(script);
        File.WriteAllLines(scriptPath, ScriptLines().Select(line => InFolder(line, data)));
        var config = data.File("config.json");
        File.WriteAllText(config, ConfigFile);
        return GameProcess.Run([.. arguments, .. extraArguments, "--data-dir", data.Path, "--config", config, "--input-script", scriptPath,
            "--dump-ui", DumpOf(data), "--quit-after", Limit.ToString(CultureInfo.InvariantCulture)],
            timeout: TimeSpan.FromSeconds(Limit + 30), ownScreen: ownScreen, alongside: alongside);
    }

    private static void FirstStart(SqlitePreferenceStore store)
    {
        store.SetInt("TotalCoins", 2000);
        store.SetInt("RemoveAds", 1);
        store.SetString("GAME_LAST_OPENED", DateTime.Now.AddDays(-2).ToString("G", CultureInfo.CurrentCulture));
    }

    private static void RunStart(SqlitePreferenceStore store)
    {
        store.SetInt("ConsentValue", 2);
        store.SetInt("TotalCoins", 500);
        store.SetInt("Tutorial", 1);
        store.SetInt("RemoveAds", 1);
    }

    private string[] ScriptLines() => File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "EndToEnd", script));

    private static bool IsShot(string[] parts) => parts.Length == 3 && parts[1] == "shot";

    private static string InFolder(string line, TempDataFolder data)
    {
        var parts = line.Split(' ', 3);
        return IsShot(parts) ? $"{parts[0]} shot {data.File(parts[2])}" : line;
    }
}
