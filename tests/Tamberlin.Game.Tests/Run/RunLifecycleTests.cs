/*
 * Takes a built scene through the states of a run by calling the game manager directly and
 * stepping the engine between calls. AssertPhase compares path speed, player, dead flag and chunk
 * count after a transition, while the tests check panels and time scale themselves. The longest
 * test follows one run from the menu through death and restart back to the menu; the others start
 * fresh scenes for the paid revive, the way home without a player, the choice of player template
 * and the reward mode.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Run;

public sealed class RunLifecycleTests
{
    /// <summary>
    /// A null playerShown means no living player object, false one that exists but is hidden, true
    /// one that is active. The chunk count is the length of activePaths, whether or not a chunk is
    /// active.
    /// </summary>
    private static void AssertPhase(RunScene scene, float speed, bool? playerShown, bool dead, int chunks)
    {
        var game = scene.Game;
        Assert.Equal(speed, scene.Path.speed, 1e-5f);
        if (playerShown is null) Assert.False(EngineObject.Exists(game.activePlayer));
        else Assert.Equal(playerShown, game.activePlayer!.activeSelf);
        Assert.Equal(dead, game.isPlayerDead);
        Assert.Equal(chunks, scene.Path.activePaths.Count);
    }

    [Fact]
    public void A_run_goes_through_countdown_death_offer_game_over_restart_and_home()
    {
        var scene = RunScene.Build();
        var ui = scene.Ui;
        Assert.True(ui._MainMenu.activeSelf);
        AssertPhase(scene, 1.1f, null, dead: false, chunks: 0);

        // The run starts through PlayGame and not through a click on Play, so the test sets both
        // panels itself; the later check that death hides the HUD needs it shown first.
        ui._MainMenu.SetActive(false);
        ui._HudMenu.SetActive(true);
        scene.Game.PlayGame();
        // The countdown takes 4 s: 3.9 s stops just short of its end, and the 0.2 s further down
        // crosses it.
        scene.StepSeconds(3.9f);
        AssertPhase(scene, 0f, playerShown: false, dead: false, chunks: RunScene.BeachChunks);
        Assert.Equal(new Vector3(0f, -9.0004f, 0f), scene.Game.activePlayer!.transform.position);
        Assert.Same(scene.Game.activePlayer.transform.GetChild(0).gameObject, scene.Game.coinsPicker);

        scene.StepSeconds(0.2f);
        AssertPhase(scene, 1.1f, playerShown: true, dead: false, chunks: RunScene.BeachChunks);

        // Death: the offer slows time and the chunks keep moving.
        var z = scene.Path.activePaths[0].transform.position.Z;
        // The player object goes at once, but isPlayerDead stays false while the offer is open and
        // turns true only when it runs out.
        scene.Game.ShowSaveMePanel();
        scene.Engine.Step(GameFixture.Frame);
        // The path keeps its speed of 1.1; the slowdown comes from the time scale alone.
        Assert.Equal(0.25f, Time.timeScale);
        Assert.False(ui._HudMenu.activeSelf);
        AssertPhase(scene, 1.1f, null, dead: false, chunks: RunScene.BeachChunks);
        Assert.True(scene.Path.activePaths[0].transform.position.Z < z);

        // Nobody takes the offer: it runs out after 4 s of real time and the run is over.
        scene.StepSeconds(3.95f);
        // At a quarter of normal speed these 3.95 s are only about 1 s of game time, so the offer
        // must be counting real time. The next 0.1 s takes it past 4 s.
        Assert.False(scene.Game.isPlayerDead);
        scene.StepSeconds(0.1f);
        Assert.Equal(1f, Time.timeScale);
        AssertPhase(scene, 1.1f, null, dead: true, chunks: RunScene.BeachChunks);
        Assert.False(ui._GameOver.activeSelf);

        // The run stays on the road for about a second after the offer ends, chunks moving and no
        // screen shown; then the path is emptied, its speed drops to 0 and the game-over screen
        // appears.
        scene.StepSeconds(1.02f);
        AssertPhase(scene, 0f, null, dead: true, chunks: 0);
        Assert.True(ui._GameOver.activeSelf);
        Assert.False(ui._HudMenu.activeSelf);

        scene.Game.Restart();
        scene.Engine.Step(GameFixture.Frame);
        AssertPhase(scene, 0f, playerShown: false, dead: false, chunks: RunScene.BeachChunks);
        Assert.False(ui._GameOver.activeSelf);
        Assert.True(ui._HudMenu.activeSelf);
        scene.PassCountdown();
        AssertPhase(scene, 1.1f, playerShown: true, dead: false, chunks: RunScene.BeachChunks);

        // Kept from before the call, so that the check below is about the runner of this run and
        // not about whatever activePlayer holds afterwards.
        var running = scene.Game.activePlayer;
        scene.Game.ReturnToMainMenu();
        scene.Engine.Step(GameFixture.Frame);
        Assert.False(EngineObject.Exists(running));
        // Back in the menu the path has the same values as at the start of the test: speed 1.1 and
        // no chunks.
        AssertPhase(scene, 1.1f, null, dead: false, chunks: 0);
        Assert.True(ui._MainMenu.activeSelf);
        Assert.False(ui._HudMenu.activeSelf);
        Assert.False(ui._GameOver.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_revive_rebuilds_the_path_and_resumes_at_1_1_whatever_the_speed_was()
    {
        var scene = RunScene.Build(prefs: ("TotalCoins", 100));
        scene.Game.PlayGame();
        scene.PassCountdown();
        // Raised well above 1.1, so a revive that merely kept or restored the old speed would fail
        // the last check.
        scene.Path.speed = 2.0f;
        scene.StepSeconds(2f);
        scene.Game.ShowSaveMePanel();
        scene.Engine.Step(GameFixture.Frame);
        // A copy, so the check on the old chunks holds whether the rebuild refills this list or
        // replaces it.
        var oldChunks = scene.Path.activePaths.ToList();

        // The paid revive at its first price takes the whole balance.
        Tamberlin.Game.Revive.SaveMeScript.instance.SavePlayer();
        scene.Engine.Step(GameFixture.Frame);

        Assert.Equal(0, PlayerPrefs.GetInt("TotalCoins"));
        Assert.Equal(1f, Time.timeScale);
        Assert.All(oldChunks, c => Assert.False(EngineObject.Exists(c)));
        Assert.Equal(new Vector3(0f, -9f, 0f), scene.Path.activePaths[0].transform.position);
        Assert.Equal(new Vector3(0f, -9f, 114.22f), scene.Path.activePaths[1].transform.position);
        Assert.False(scene.Game.activePlayer!.GetComponent<Rigidbody>()!.useGravity);
        Assert.True(scene.Ui._HudMenu.activeSelf);
        AssertPhase(scene, 0f, playerShown: false, dead: false, chunks: RunScene.BeachChunks);

        scene.PassCountdown();
        AssertPhase(scene, 1.1f, playerShown: true, dead: false, chunks: RunScene.BeachChunks);
    }

    [Fact]
    public void Returning_home_with_no_player_still_shows_the_main_menu()
    {
        var scene = RunScene.Build();
        scene.Game.PlayGame();
        scene.PassCountdown();
        // The offer has already destroyed the player, so the way home starts with none to remove.
        scene.Game.ShowSaveMePanel();
        scene.Engine.Step(GameFixture.Frame);

        scene.Game.ReturnToMainMenu();
        scene.Engine.Step(GameFixture.Frame);

        Assert.True(scene.Ui._MainMenu.activeSelf);
        AssertPhase(scene, 1.1f, null, dead: false, chunks: 0);
    }

    /// <summary>
    /// Character 2 gives player2 in both modes. For the other characters tried, 0, 1 and 3, the
    /// mode decides: 0 gives player0 and 1 gives player1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "player2")]
    [InlineData(2, 1, "player2")]
    [InlineData(0, 0, "player0")]
    [InlineData(0, 1, "player1")]
    [InlineData(1, 1, "player1")]
    [InlineData(3, 0, "player0")]
    public void The_player_template_follows_the_character_and_the_scenery(int character, int mode, string template)
    {
        var scene = RunScene.Build(prefs: [("newPlayerSelected", character), ("_Mode", mode)]);

        scene.Game.PlayGame();

        Assert.Equal(template, scene.Game.activePlayer!.name);
    }

    [Fact]
    public void A_rewarded_completion_for_another_purpose_grants_no_double_coins()
    {
        var scene = RunScene.Build();
        var popup = EngineObject.FindObjectOfType<Tamberlin.Game.Score._ScoreManager>()!.rewrdedPopup.gameObject;

        // CURRMODE is static and tells the completion what the video was for, so it is set before
        // each call. The popup closing is the sign of a grant: the first two values leave it open,
        // and the last call closes it in the same scene, which shows that it could have reacted.
        _GameManager.CURRMODE = -1;
        scene.Game.RewardedVideoComplete();
        _GameManager.CURRMODE = _GameManager.CONTINIOUS;
        scene.Game.RewardedVideoComplete();
        Assert.True(popup.activeSelf);

        _GameManager.CURRMODE = _GameManager.COINS2X;
        scene.Game.RewardedVideoComplete();
        Assert.False(popup.activeSelf);
    }
}
