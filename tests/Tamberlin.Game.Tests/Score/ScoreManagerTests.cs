/*
 * Tests the score manager's counting, popups and game-over bookkeeping in a small scene built by
 * hand. ScoreScene.Build makes the manager with its texts and a run manager that holds a hidden
 * player object; StartRun resets the score and shows the player, after which stepping frames makes
 * the repeating Score_Update call count. A tick adds 2 m, and the score is twice the sum of the
 * metres and 50 per coin. Some tests step frames to check timing, others set the distance and call
 * Score_Update directly to land on an exact value.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Tests.SavedData;

namespace Tamberlin.Game.Tests.Score;

public sealed class ScoreManagerTests
{
    /// <summary>
    /// Frames that make up one second of game time, so 3 * 60 frames give 3 / 0.15 = 20 ticks.
    /// </summary>
    private const int TicksPerSecondAt60 = 60;

    /// <summary>The facades, a score manager with its texts, and a run manager whose player object the test shows and hides.</summary>
    private sealed class ScoreScene
    {
        public GameEngine Engine = null!;
        public _ScoreManager Score = null!;
        public SceneObject Player = null!;
        public Text BestScoreText = null!;

        /// <summary>
        /// The objects are made inside the callback so that they belong to the scene being built.
        /// The preferences are written after that but before the first frame is stepped. Calling it
        /// again, as the popup test does, gives a fresh scene to work with.
        /// </summary>
        public static ScoreScene Build(params (string key, int value)[] prefs)
        {
            var scene = new ScoreScene();
            scene.Engine = FacadeScene.Build(alsoInScene: () =>
            {
                var score = new SceneObject("ScoreManager").AddComponent<_ScoreManager>();
                new SceneObject("Missions").AddComponent<_ObjectiveManager>();
                var canvas = UiObject.CreateCanvas("Canvas");
                Text Label(string name) => UiObject.Create(name, canvas.transform).AddComponent<Text>();
                score.ScoreTextHud = Label("Score");
                score.CoinsTextHud = Label("Coins");
                score.DistanceTextHud = Label("Distance");
                score.HighScoreTextOnHUD = Label("Best");
                score.BestScoreText = Label("NewBest");
                score.DistancePopUp = Label("DistancePopUp");
                score._InPanel = new SceneObject("In").transform;
                score._OutPanel = new SceneObject("Out").transform;
                // The two markers sit at different heights, 100 and -100, so a test can tell from
                // the popup's Y alone whether it is in or out.
                score._InPanel.position = new Vector3(0f, 100f, 0f);
                score._OutPanel.position = new Vector3(0f, -100f, 0f);
                score.total_Coins_Text_MainMenu = Label("MenuCoins");
                score.Coins_Text_GO = Label("GameOverCoins");
                score.scoreText_GO = Label("GameOverScore");
                score.Total_GamesPlayed = Label("GamesPlayed");
                score.rewrdedPopup = UiObject.Create("DoubleCoins", canvas.transform).AddComponent<Image>();
                scene.Score = score;
                scene.BestScoreText = score.BestScoreText;

                // The run manager's flags are all the counting reads; it never wakes here.
                var holder = new SceneObject("GameManager");
                // Switched off before the component is added, which keeps the run manager from
                // waking.
                holder.SetActive(false);
                var game = holder.AddComponent<_GameManager>();
                scene.Player = new SceneObject("Player");
                // Hidden until StartRun, so that no distance is counted before a run begins.
                scene.Player.SetActive(false);
                game.activePlayer = scene.Player;
                // Set by hand because the sleeping run manager does not register itself.
                _GameManager.Instance = game;
            });
            foreach (var (key, value) in prefs) PlayerPrefs.SetInt(key, value);
            scene.Engine.Step(GameFixture.Frame);
            return scene;
        }

        public void StartRun()
        {
            Score.ResetScore();
            Player.SetActive(true);
        }

        public void Frames(int n) => Engine.StepFrames(n);
    }

    [Fact]
    public void The_first_tick_after_ResetScore_comes_at_once_then_one_every_015_s_of_game_time()
    {
        var scene = ScoreScene.Build();
        // A full second with the player hidden and no reset must leave the distance at 0.
        scene.Frames(TicksPerSecondAt60);
        Assert.Equal(0, scene.Score._DistanceCovered);

        scene.StartRun();
        scene.Frames(1);
        Assert.Equal(2, scene.Score._DistanceCovered);
        // 2 m with no coins at a multiplier of 2 gives 2 * (2 + 50 * 0) = 4.
        Assert.Equal(4, scene.Score._Score);
        Assert.Equal("2 m", scene.Score.DistanceTextHud!.text);
        Assert.Equal("4", scene.Score.ScoreTextHud!.text);

        // 3 s more: 20 ticks, 40 m.
        scene.Frames(3 * TicksPerSecondAt60);
        Assert.Equal(42, scene.Score._DistanceCovered);

        // Frames still pass while game time stands still, so this shows that the ticks follow game
        // time and not frames.
        Time.timeScale = 0f;
        scene.Frames(TicksPerSecondAt60);
        Assert.Equal(42, scene.Score._DistanceCovered);
        Time.timeScale = 1f;

        // The countdown hides the player object: no counting, but the repeating call stays.
        scene.Player.SetActive(false);
        scene.Frames(TicksPerSecondAt60);
        Assert.Equal(42, scene.Score._DistanceCovered);
        scene.Player.SetActive(true);
        scene.Frames(9);
        // Nine frames are 0.15 s, so one tick is due and a second may fall in at the edge: 42 + 2
        // or 42 + 4.
        Assert.InRange(scene.Score._DistanceCovered, 44, 46);

        // The run manager's field still refers to the destroyed object here. Counting has to stop
        // as it does for a hidden player, and without an error.
        EngineObject.Destroy(scene.Player);
        scene.Frames(TicksPerSecondAt60);
        Assert.InRange(scene.Score._DistanceCovered, 44, 46);
    }

    [Fact]
    public void Restarting_leaves_exactly_one_counting_call()
    {
        var scene = ScoreScene.Build();
        scene.StartRun();
        scene.Frames(100);
        // Two resets in a row on top of a running count: each must replace the repeating call and
        // not add to it.
        scene.Score.ResetScore();
        scene.Score.ResetScore();
        Assert.Equal(1, scene.Engine.Invokes.Count(nameof(_ScoreManager.Score_Update)));
        // One frame for the first tick and 180 for twenty more, 21 * 2 = 42 m. A leftover second
        // call would show as a larger distance.
        scene.Frames(1 + 3 * TicksPerSecondAt60);
        Assert.Equal(42, scene.Score._DistanceCovered);
    }

    [Fact]
    public void The_countdown_of_a_restarted_run_shows_the_new_runs_counters()
    {
        var scene = ScoreScene.Build();
        scene.StartRun();
        // Coins and the frames after them make all three counters differ from zero, so the zeros
        // below can come only from the reset.
        scene.Score.Coins_Update(3);
        scene.Frames(100);

        // The countdown hides the player, so the new run's first tick waits for it.
        scene.Player.SetActive(false);
        scene.Score.ResetScore();
        scene.Frames(30);

        Assert.Equal(("0", "0", "0 m"), (scene.Score.ScoreTextHud!.text, scene.Score.CoinsTextHud!.text, scene.Score.DistanceTextHud!.text));
    }

    [Fact]
    public void Coins_are_worth_50_metres_each_times_the_multiplier()
    {
        var scene = ScoreScene.Build();
        scene.StartRun();
        scene.Score.Coins_Update(10);
        Assert.Equal("10", scene.Score.CoinsTextHud!.text);
        // The direct call below adds 2 m to make 100, so the score is 2 * (100 + 50 * 10) = 1200.
        // No frame is stepped, so the repeating call cannot add a tick of its own.
        scene.Score._DistanceCovered = 98;
        scene.Score.Score_Update();
        Assert.Equal(1200, scene.Score._Score);
        Assert.Equal(1200, scene.Score._MaxScore);
        Assert.Equal("1200", scene.Score.HighScoreTextOnHUD!.text);
    }

    [Fact]
    public void The_distance_popup_shows_at_every_500_m_and_not_before()
    {
        var scene = ScoreScene.Build();
        scene.StartRun();
        var popup = scene.Score.DistancePopUp!;
        // The first call reaches 498 and must stay silent, the second reaches 500 exactly.
        scene.Score._DistanceCovered = 496;
        scene.Score.Score_Update();
        Assert.Equal("", popup.text);
        scene.Score.Score_Update();
        Assert.Equal("500 m", popup.text);
        // After 40 frames the popup rests at the In marker, and 80 frames later, 2 s in all, it is
        // back at the Out marker. The ticks that go on meanwhile add under 30 m, far from the next
        // mark.
        scene.Frames(40);
        Assert.Equal(100f, popup.transform.position.Y, 1e-3f);
        scene.Frames(80);
        Assert.Equal(-100f, popup.transform.position.Y, 1e-3f);
    }

    [Fact]
    public void The_new_best_popup_never_shows_in_the_first_run_and_once_for_15_s_in_later_ones()
    {
        var first = ScoreScene.Build();
        first.StartRun();
        first.Frames(TicksPerSecondAt60);
        Assert.True(first.Score._MaxScore > 0);
        Assert.False(first.BestScoreText.gameObject.activeSelf);

        // FTP set to 1 marks that a run has been played before. The stored 20 is measured against
        // the score, not the metres: 10 m scores 20 and only equals it, 12 m scores 24 and beats
        // it.
        var later = ScoreScene.Build(("FTP", 1), ("BestDistance", 20));
        later.StartRun();
        later.Frames(TicksPerSecondAt60);
        Assert.True(later.BestScoreText.gameObject.activeSelf);
        // The old best of 20 fell at 12 m, 0.75 s in; the popup goes 1.5 s after that.
        later.Frames(TicksPerSecondAt60 + 30);
        Assert.False(later.BestScoreText.gameObject.activeSelf);
        later.Frames(3 * TicksPerSecondAt60);
        Assert.False(later.BestScoreText.gameObject.activeSelf);
    }

    [Fact]
    public void Game_over_banks_the_coins_into_the_balance_stored_at_that_moment_and_stores_the_run()
    {
        // Each stored value is different, so a total added to the wrong record would show: LTC
        // becomes 7 + 30, TotalDistance 1000 + 42, GP 3 + 1, and BD is replaced by the longer 42.
        var scene = ScoreScene.Build(("TotalCoins", 100), ("LTC", 7), ("TotalDistance", 1000), ("GP", 3), ("BD", 10));
        scene.StartRun();
        scene.Score.Coins_Update(30);
        scene.Frames(1 + 3 * TicksPerSecondAt60);
        Assert.Equal(42, scene.Score._DistanceCovered);

        // Spent in the store during the run.
        DataManager.data.TotalCoins = 40;
        scene.Score.UpdateScore_GO();
        // 40 + 30. A balance remembered from the start of the run would give 130 and undo the
        // spending.
        Assert.Equal(70, DataManager.data.TotalCoins);
        Assert.Equal("70", scene.Score.total_Coins_Text_MainMenu!.text);
        Assert.Equal(1, DataManager.data.FirstTimePlay);
        Assert.Equal(scene.Score._MaxScore, DataManager.data.BestScore);
        Assert.Equal(2 * (42 + 50 * 30), DataManager.data.BestScore);
        Assert.Equal(37, DataManager.data.LifeTimeCoins);
        Assert.Equal(1042, DataManager.data.TotalDistance);
        Assert.Equal(4, DataManager.data.GamesPlayed);
        Assert.Equal(42, DataManager.data.BestDistance);
        Assert.Equal(30, DataManager.data.HighestCoins);
        Assert.Equal("4", scene.Score.Total_GamesPlayed!.text);
        // Game over must cancel the repeating call, because the player object is still shown here
        // and would let it go on counting.
        Assert.Equal(0, scene.Engine.Invokes.Count(nameof(_ScoreManager.Score_Update)));

        // The double-coins reward: twice the run's coins again, the records keep the plain count.
        scene.Score.RewardDoubleCoins();
        // 70 + 2 * 30 = 130, so together with the coins banked at game over the run pays three
        // times its coins.
        Assert.Equal(130, DataManager.data.TotalCoins);
        Assert.Equal("60", scene.Score.Coins_Text_GO!.text);
        Assert.Equal(30, DataManager.data.HighestCoins);
        Assert.Equal(37, DataManager.data.LifeTimeCoins);

        scene.Frames(TicksPerSecondAt60);
        Assert.Equal(42, scene.Score._DistanceCovered);
    }

    [Fact]
    public void It_works_without_any_texts()
    {
        // Builds the same objects as ScoreScene but leaves every label, marker and popup unset, so
        // each method called below has to cope with null references.
        FacadeScene.Build(alsoInScene: () =>
        {
            new SceneObject("ScoreManager").AddComponent<_ScoreManager>();
            new SceneObject("Missions").AddComponent<_ObjectiveManager>();
        });
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        var game = holder.AddComponent<_GameManager>();
        // Active from the start, so ticks count as soon as ResetScore has run.
        game.activePlayer = new SceneObject("Player");
        _GameManager.Instance = game;
        var engine = GameEngine.Current;
        engine.StepFrames(2);
        var score = _ScoreManager.Instance;
        score.ResetScore();
        score.Coins_Update(1);
        // The next tick makes 500, which takes the counting through the distance popup's branch
        // with no popup to show.
        score._DistanceCovered = 498;
        engine.StepFrames(TicksPerSecondAt60);
        score.UpdateScore_GO();
        score.RewardDoubleCoins();
        score.UpdateRedDiamonds();
        score.TotalCoinsUpdate(5);
        // 1 coin banked at game over and 2 from the doubling. The 5 passed to TotalCoinsUpdate do
        // not enter the stored total.
        Assert.Equal(3, DataManager.data.TotalCoins);
        Assert.Equal(1, DataManager.data.RedDiamonds);
    }
}
