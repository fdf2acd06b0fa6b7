using System.Globalization;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Consent;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// A scripted player goes through every screen in the window, one game for the menus and one for a run,
/// and each screenshot is checked against what the --dump-ui file says the player saw then.
/// </summary>
public sealed class TourWindowTests(ITestOutputHelper output)
{
    // A first start two days after the last one: consent is asked and the daily bonus is due. The tour
    // clicks, so the menu invites a click.
    private static readonly TourScreen[] MenuScreens =
    [
        new("loading.png", ["Tamberlin", "Loading..."], []),
        new("consent.png", ["Consent Required!"], ["Consent/Card/Accept", "Consent/Card/Decline", "Consent/Card/Privacy Policy"]),
        new("daily-bonus.png", ["Daily Bonus", "Click to avail Bonus"], ["Day 1 Bonus", "DailyBonusPanel/Card/Close"], Gone: ["Consent/Card/Accept"]),
        new("daily-bonus-claimed.png", ["Daily Bonus", "Day 1"], ["DailyBonusPanel/Card/Close"]),
        new("main-menu.png", ["Tamberlin", "Click To Play", "2100"],
            ["Play Button", "Store Button", "Stats Button", "Languages Button", "Scenery Button", "Character Button", "Exit Button"],
            Gone: ["DailyBonusPanel/Card/Close"]),
        new("upgrades.png", ["Magnet", "Shield", "Booster", "2100"], ["UpgradeStore/Card/Back", "Magnet/Buy"]),
        new("statistics.png", ["Stats", "Life Time Stats", "Total Games", "Highest Score"], ["StatsPanel/Card/Back"]),
        new("scenery.png", ["Scenery", "Beach", "Snow", "Temple"], ["Beach Card", "Snow Card", "Temple Card", "ModeSelectionPanel/Card/Back"]),
        new("characters.png", [], ["Choices/Choice 0", "Choices/Choice 1", "Choices/Choice 2", "CharacterSelectionPanel/Card/Confirm"]),
        new("languages.png", ["Languages", "English", "Español", "Français", "Deutsch", "Português", "Italiano"],
            ["Languages/Card/English", "Languages/Card/Spanish", "Languages/Card/Back"]),
        new("languages-spanish.png", ["Idiomas", "Atrás"], ["Languages/Card/English"]),
        new("main-menu-spanish.png", ["Haz clic para jugar", "Jugar", "Tienda"], ["Play Button"]),
        new("exit.png", ["¿Seguro que quieres salir?"], ["ExitPanel/Card/Yes", "ExitPanel/Card/No"]),
    ];

    // 500 coins, no steering: the runner meets the first hazard on the road three times.
    private static readonly TourScreen[] RunScreens =
    [
        new("run.png", ["Distance", "Score"], ["HUD/Pause"]),
        new("pause.png", ["Resume", "Restart", "Home"], ["PauseMenu/Card/Resume", "PauseMenu/Card/Restart", "PauseMenu/Card/Home"]),
        new("resumed.png", ["Distance"], [], Gone: ["PauseMenu/Card/Resume"]),
        new("revive.png", ["SAVE ME!", "REVIVE", "WATCH VIDEO", "NO THANKS", "100"], ["Revive With Coins", "Revive With Video", "No Thanks"]),
        new("revived-by-coins.png", ["Distance"], [], Gone: ["Revive With Coins"]),
        new("revive-again.png", ["SAVE ME!", "200"], ["Revive With Coins", "Revive With Video", "No Thanks"]),
        new("revive-video.png", [], [], Ad: "rewarded"),
        new("revived-by-video.png", ["Distance"], [], Gone: ["Revive With Video"]),
        new("revive-last.png", ["SAVE ME!"], ["No Thanks"]),
        new("game-over.png", ["Game Over", "Score", "Distance", "Coins", "High Score"],
            ["GameOver/Restart", "GameOver/Home", "GameOver/Store", "GameOver/Double Coins"], Gone: ["No Thanks"]),
        new("double-coins-video.png", [], [], Ad: "rewarded"),
        new("double-coins-paid.png", ["Game Over"], ["GameOver/Restart", "GameOver/Store"], Gone: ["GameOver/Double Coins"]),
        new("store.png", [], ["Store/Card/Upgrades", "Store/Card/Home"]),
        new("store-upgrades.png", ["Magnet", "Shield", "Booster"], ["UpgradeStore/Card/Back"]),
    ];

    [DisplayFact]
    public void The_menus_of_a_first_start_show_each_screen_and_the_exit_question_ends_the_game()
    {
        using var data = new TempDataFolder();
        var shots = Play(data, Tour.Menus, MenuScreens);
        Assert.Equal("Loading", shots["loading.png"].Scene);
        Assert.Equal("MainLevel", shots["exit.png"].Scene);
    }

    [DisplayFact]
    public void A_run_pauses_dies_three_times_is_revived_by_coins_and_by_video_and_ends_in_the_store()
    {
        using var data = new TempDataFolder();
        var shots = Play(data, Tour.Run, RunScreens);

        // The coins revive cost 100 of the 500; the run's coins were paid, then paid again by the video.
        int runCoins = int.Parse(shots["game-over.png"].TextOf("Results/Coins/Value"), CultureInfo.InvariantCulture);
        Assert.Equal((500 - 100 + 2 * runCoins).ToString(CultureInfo.InvariantCulture), shots["store-upgrades.png"].TextOf("Balance/Value"));
    }

    // Plays the tour with its shots in the data folder, and checks every screen it lists.
    private Dictionary<string, TourShot> Play(TempDataFolder data, Tour tour, TourScreen[] screens)
    {
        var run = tour.Play(data, []);
        output.WriteLine(run.ToString());
        var dump = Tour.DumpOf(data);

        Assert.True(File.Exists(dump), $"no --dump-ui file was written\n{run}");
        var shots = TourShot.Load(dump).ToDictionary(s => s.Name);
        var faults = ExpectedShots.Faults(shots, screens);
        Assert.True(faults.Count == 0, string.Join("\n", faults) + $"\n{run}");
        // The exit question's Yes ends the game: it does not run into the time limit.
        Assert.Equal(0, run.ExitCode);
        Assert.True(run.Duration.TotalSeconds < Tour.Limit, $"the game did not end by itself: {run}");
        return shots;
    }
}
