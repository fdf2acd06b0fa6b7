using System.Globalization;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// The keyboard alone plays the whole game in the window: scripts of keys only go through the menus of a
/// first start and through a run to its end, and every shot's --dump-ui must name the control the keys act
/// on, with its ring drawn. A window that loses the focus mid-run pauses until the player resumes.
/// The games play side by side (<see cref="KeyboardTours"/>).
/// </summary>
public sealed class KeyboardWindowTests(KeyboardTours tours, ITestOutputHelper output) : IClassFixture<KeyboardTours>
{
    private static readonly FocusShot[] MenuShots =
    [
        new("consent.png", "Consent/Card/Accept", "Consent Required!"),
        new("daily-bonus.png", "DailyBonusPanel/Card/Day 1 Bonus", "Daily Bonus"),
        new("daily-bonus-claimed.png", "DailyBonusPanel/Card/Close"),
        new("main-menu.png", "MainMenu/Play Button", "2100"),
        new("menu-missions.png", "MainMenu/Missions Button"),
        new("missions.png", "MissionsPanel/Card/Back"),
        new("menu-back-from-missions.png", "MainMenu/Play Button"),
        new("menu-stats.png", "MainMenu/Stats Button"),
        new("statistics.png", "StatsPanel/Card/Back", "Life Time Stats"),
        new("menu-languages.png", "MainMenu/Languages Button"),
        new("languages.png", "Languages/Card/English", "Languages"),
        new("languages-german-focused.png", "Languages/Card/German"),
        new("languages-german.png", "Languages/Card/German", "Sprachen"),
        new("languages-back.png", "Languages/Card/Back"),
        new("main-menu-german.png", "MainMenu/Play Button", "Spielen"),
        new("languages-again.png", "Languages/Card/German", "Sprachen"),
        new("languages-english-focused.png", "Languages/Card/English"),
        new("languages-english.png", "Languages/Card/English", "Languages"),
        new("main-menu-english.png", "MainMenu/Play Button", "Play"),
        new("menu-store.png", "MainMenu/Store Button"),
        new("upgrades.png", "UpgradeStore/Card/Magnet/Buy", "Magnet"),
        new("upgrades-back.png", "UpgradeStore/Card/Back"),
        new("menu-character.png", "MainMenu/Character Button"),
        new("characters.png", "Choices/Choice 0"),
        new("characters-next.png", "Choices/Choice 1"),
        new("characters-back.png", "CharacterSelectionPanel/Card/Back"),
        new("menu-scenery.png", "MainMenu/Scenery Button"),
        new("scenery.png", "ModeSelectionPanel/Card/Beach Card", "Scenery"),
        new("scenery-snow.png", "ModeSelectionPanel/Card/Snow Card"),
        new("scenery-back.png", "ModeSelectionPanel/Card/Back"),
        new("menu-settings.png", "MainMenu/Settings Button"),
        new("settings.png", "Settings Popup/Card/Settings Yes"),
        new("privacy.png", "Privacy Popup/Card/Privacy Close", "Privacy"),
        new("privacy-accept.png", "Privacy Popup/Card/Privacy Accept"),
        new("privacy-accepted.png", "Privacy Popup/Card/Privacy Close", "Accepted"),
        new("privacy-ok.png", "Privacy Popup/Card/Privacy OK"),
        new("main-menu-last.png", "MainMenu/Settings Button"),
        new("exit.png", "ExitPanel/Card/No"),
    ];

    private static readonly FocusShot[] RunShots =
    [
        new("main-menu.png", "MainMenu/Play Button"),
        new("run.png", null, "Distance"),
        new("pause.png", "PauseMenu/Card/Resume"),
        new("resumed.png", null, "Distance"),
        new("revive.png", "Revive Panel/Card/Revive With Coins", "SAVE ME!", "100"),
        new("revived-by-coins.png", null, "Distance"),
        new("revive-again.png", "Revive Panel/Card/Revive With Coins", "200"),
        new("revive-down.png", "Revive Panel/Card/Revive With Video"),
        new("revive-no-thanks.png", "Revive Panel/Card/No Thanks"),
        new("game-over.png", "GameOver/Restart", "Game Over"),
        new("game-over-store.png", "GameOver/Store"),
        new("store.png", "Store/Card/Upgrades"),
        new("store-home.png", "Store/Card/Home"),
        new("main-menu-again.png", "MainMenu/Play Button"),
        new("exit.png", "ExitPanel/Card/No"),
    ];

    private static readonly FocusShot[] FocusLossShots =
    [
        new("before.png", null, "Distance"),
        new("away.png", "PauseMenu/Card/Resume", "Resume"),
        new("away-later.png", "PauseMenu/Card/Resume"),
        new("back.png", "PauseMenu/Card/Resume"),
        new("resumed.png", null, "Distance"),
        new("running.png", null, "Distance"),
    ];

    [OwnServerFact]
    public async Task The_keys_alone_reach_every_screen_of_a_first_start_and_leave_by_the_exit_question()
    {
        var played = await Play(Tour.KeysMenus, MenuShots);
        AssertEndedByItself(played.Run);
    }

    [OwnServerFact]
    public async Task The_keys_alone_play_a_run_through_a_pause_a_revive_with_coins_and_a_declined_offer_to_the_store_and_out()
    {
        var played = await Play(Tour.KeysRun, RunShots);
        AssertEndedByItself(played.Run);

        // The revive cost 100 of the 500; the run's coins were banked at its end.
        int runCoins = int.Parse(played.Shots["game-over.png"].TextOf("Results/Coins/Value"), CultureInfo.InvariantCulture);
        Assert.Equal((500 - 100 + runCoins).ToString(CultureInfo.InvariantCulture), played.Shots["main-menu-again.png"].TextOf("Coin Total/Value"));
    }

    [OwnServerFact(MovesTheFocus = true)]
    public async Task A_window_that_loses_the_focus_mid_run_pauses_and_goes_on_only_when_the_player_resumes()
    {
        var played = await Play(Tour.FocusLoss, FocusLossShots);
        AssertEndedByItself(played.Run);
        var shots = played.Shots;

        // Paused with the focus gone and still paused with it back, until Enter on Resume.
        Assert.All(new[] { "away.png", "away-later.png", "back.png" }, name => Assert.Null(shots[name].Find("HUD/Distance")));
        int before = Metres(shots["before.png"]), resumed = Metres(shots["resumed.png"]), running = Metres(shots["running.png"]);
        output.WriteLine($"distance: {before} m before the focus went, {resumed} m at the resume, {running} m 4 s later");
        // 4.5 s away at some 13 m/s would be 60 m. What may count: the moment before the pause took hold, the
        // half second the pause lets the score count on, and the start of the resume's countdown.
        Assert.True(resumed - before < 20, $"the run went on while the window was away: {before} m before, {resumed} m at the resume");
        Assert.True(running - resumed >= 4, $"the run did not go on after the resume: {resumed} m, then {running} m");
    }

    private static int Metres(TourShot shot) =>
        int.Parse(shot.TextOf("HUD/Distance").Replace(" m", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);

    private static void AssertEndedByItself(GameRun run)
    {
        // The exit question's Yes ends the game: it does not run into the time limit.
        Assert.Equal(0, run.ExitCode);
        Assert.True(run.Duration.TotalSeconds < Tour.Limit, $"the game did not end by itself: {run}");
    }

    // The tour's steps are keys, waits and shots, and every shot shows the focus the table names.
    private async Task<(GameRun Run, Dictionary<string, TourShot> Shots)> Play(Tour tour, FocusShot[] expected)
    {
        var notKeys = tour.Steps.Where(step => step.Split(' ', 3) is not [_, "key" or "wait" or "shot", _]).ToList();
        Assert.True(notKeys.Count == 0, $"{tour.Script} has steps that are not keys: {string.Join("; ", notKeys)}");

        var played = await tours.Played(tour);
        output.WriteLine(played.Run.ToString());
        Assert.True(File.Exists(played.Dump), $"no --dump-ui file was written\n{played.Run}");
        var shots = TourShot.Load(played.Dump).ToDictionary(s => s.Name);
        Assert.Equal(expected.Select(e => e.Shot).Order(), tour.Shots.Order());

        var faults = ExpectedShots.Faults(shots, expected);
        Assert.True(faults.Count == 0, string.Join("\n", faults) + $"\n{played.Run}");
        return (played.Run, shots);
    }
}
