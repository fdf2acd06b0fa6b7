using System.Diagnostics;
using Tamberlin.Engine;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tamberlin.Game.Tests.Reliability;

/// <summary>
/// Random input over the real "MainLevel" scene, with the game's invariants checked after every
/// frame, and its progress: while the built-in player is at the controls, runs must keep starting.
/// The last seed plays on the real SQLite store in a folder of its own. By default a CI-sized share
/// of frames; TAMBERLIN_FUZZ_FRAMES=1000000 runs a million.
/// </summary>
public sealed class InputFuzzTests(ITestOutputHelper output)
{
    // About 70 s on the development machine; TAMBERLIN_FUZZ_FRAMES=1000000 runs the full million.
    private const int DefaultFrames = 600_000;
    private const int Seeds = 4;
    private const float MaxPathSpeed = 3f;

    // Frames before the object count settles: the scene's pools and the first runs fill up.
    private const int WarmUpFrames = 20_000;
    // Live objects allowed above the highest count seen during warm-up.
    private const int ObjectMargin = 400;
    private const int CountEvery = 50;

    // Game seconds the built-in player may be at the controls without a run scrolling: a death, the
    // revive offer, the game over and a countdown take under 30; lost on another screen, it taps its
    // way back after 12 (InputFuzzer.LostAfter).
    private const double MostStalledSeconds = 120;

    private static readonly float[] TimeScales = [0f, 0.25f, 1f];

    [Fact]
    public void Random_input_over_every_screen_keeps_the_game_sound_every_frame()
    {
        int total = FramesToRun(Environment.GetEnvironmentVariable("TAMBERLIN_FUZZ_FRAMES"));
        var clock = Stopwatch.StartNew();
        for (int s = 1; s <= Seeds; s++)
        {
            int frames = total / Seeds + (s <= total % Seeds ? 1 : 0);
            Fuzz(seed: 1000 + s, frames, realStore: s == Seeds);
        }
        output.WriteLine($"{total} frames over {Seeds} seeds in {clock.Elapsed.TotalSeconds:0.0} s ({total / clock.Elapsed.TotalSeconds:0} frames/s)");
    }

    private void Fuzz(int seed, int frames, bool realStore)
    {
        var clock = Stopwatch.StartNew();
        var folder = realStore ? Directory.CreateTempSubdirectory("tamberlin-fuzz-") : null;
        using var store = folder is null ? null : SqlitePreferenceStore.Open(Path.Combine(folder.FullName, "prefs.db"));
        try
        {
            Fuzz(seed, frames, store, folder?.FullName ?? "", clock);
        }
        finally
        {
            store?.Dispose();
            folder?.Delete(recursive: true);
        }
    }

    private void Fuzz(int seed, int frames, SqlitePreferenceStore? store, string folder, Stopwatch clock)
    {
        using var run = new MainLevelRun(seed, store: store, dataFolder: folder);
        var engine = run.Engine;
        var fuzzer = new InputFuzzer(seed);
        int warmUpPeak = 0, lowest = int.MaxValue, highest = 0, scrolling = 0, runsStarted = 0;
        double gameSeconds = 0, stalled = 0, mostStalled = 0;
        bool wasScrolling = false;
        var shown = new SortedDictionary<string, int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            float dt = fuzzer.Next(engine);
            try
            {
                engine.Step(dt);
            }
            catch (Exception e)
            {
                Fail(seed, frame, $"the frame threw {e}");
            }
            gameSeconds += dt;
            bool scrolls = CheckInvariants(engine, seed, frame);
            if (scrolls) scrolling++;
            if (scrolls && !wasScrolling) runsStarted++;
            wasScrolling = scrolls;
            stalled = scrolls || !fuzzer.Playing ? 0 : stalled + dt;
            mostStalled = Math.Max(mostStalled, stalled);
            if (stalled > MostStalledSeconds) Fail(seed, frame, $"no run has scrolled for {stalled:0} s of game time with the built-in player at the controls");

            if (frame % CountEvery != 0) continue;
            TallyScreens(shown);
            int objects = engine.Lifecycle.CountObjects();
            lowest = Math.Min(lowest, objects);
            highest = Math.Max(highest, objects);
            if (frame <= WarmUpFrames) warmUpPeak = Math.Max(warmUpPeak, objects);
            else if (objects > warmUpPeak + ObjectMargin)
                Fail(seed, frame, $"{objects} live objects, more than {ObjectMargin} above the {warmUpPeak} seen during warm-up");
        }
        // A run every two game minutes at the least; a healthy game starts one about every twenty seconds.
        Assert.True(runsStarted >= gameSeconds / 120, $"seed {seed}: only {runsStarted} runs started in {gameSeconds:0} s of game time");
        Assert.True(shown.ContainsKey(UI_Manager.instance._GameOver.name), $"seed {seed}: no game over was reached");
        if (store is not null)
        {
            // Whatever the fuzzing did reached the file and reads back as the game last saw it.
            Assert.Null(store.WriteFailure);
            int coins = DataManager.data.TotalCoins;
            store.Save();
            using var reopened = SqlitePreferenceStore.Open(Path.Combine(folder, "prefs.db"));
            Assert.Null(reopened.OpenReport.Message);
            Assert.Equal(coins, reopened.GetInt("TotalCoins"));
            Assert.Equal(store.GetInt("GP"), reopened.GetInt("GP"));
            Assert.True(reopened.GetInt("GP") > 0, $"seed {seed}: no game was recorded in the store");
        }
        output.WriteLine($"seed {seed}{(store is null ? "" : " (SQLite store)")}: {frames} frames, {gameSeconds:0} s of game time ({scrolling} frames scrolling, {runsStarted} runs started, " +
                         $"at most {mostStalled:0} s without a run while playing) in {clock.Elapsed.TotalSeconds:0.0} s; " +
                         $"{fuzzer.AutoplayPhases} autoplay and {fuzzer.ChaosPhases} chaos phases, {fuzzer.ButtonClicks} button clicks, {fuzzer.Resizes} resizes; " +
                         $"live objects {lowest}..{highest} (warm-up peak {warmUpPeak}); " +
                         $"screens (samples): {string.Join(", ", shown.Select(p => $"{p.Key} {p.Value}"))}");
    }

    // Which screens the fuzzing reached, sampled, so the printed figures show its reach.
    private static void TallyScreens(SortedDictionary<string, int> shown)
    {
        var ui = UI_Manager.instance;
        if (!EngineObject.Exists(ui)) return;
        SceneObject?[] panels = [ui._MainMenu, ui._GameOver, ui._PauseMenu, ui._HudMenu, ui._Store, ui._UpgradeStore, ui._ExitPanel,
                                 ui._ShowObjPanel, ui._ReviveVideo, ui._ModeSelection, ui._StatsPanel, ui._LoadingPanel, SaveMeScript.instance?._RewardedPanel];
        foreach (var panel in panels) Count(panel);
        foreach (var back in EngineObject.FindObjectsOfType<OnBackButtonClick>()) Count(back.gameObject);

        void Count(SceneObject? panel)
        {
            if (panel is null || !panel.activeInHierarchy) return;
            shown[panel.name] = shown.GetValueOrDefault(panel.name) + 1;
        }
    }

    /// <summary>Asserts what must hold after any frame; true when a run was scrolling.</summary>
    private static bool CheckInvariants(GameEngine engine, int seed, int frame)
    {
        float scale = Time.timeScale;
        if (Array.IndexOf(TimeScales, scale) < 0) Fail(seed, frame, $"time scale {scale}, not one the game sets (0, 0.25, 1)");

        int coins = DataManager.data.TotalCoins;
        if (coins < 0) Fail(seed, frame, $"the coin balance is {coins}");

        int scoreUpdates = engine.Invokes.Count("Score_Update");
        if (scoreUpdates > 1) Fail(seed, frame, $"{scoreUpdates} repeating Score_Update calls");

        var path = PathManager.get;
        if (!EngineObject.Exists(path)) return false;
        float speed = path.speed;
        if (speed is < 0f or > MaxPathSpeed or float.NaN) Fail(seed, frame, $"path speed {speed}");
        // The speed is set before a run builds its path (it is 1.1 over the menu): a run scrolls
        // once its path is built and moving.
        var chunks = path.activePaths;
        if (speed <= 0f || chunks.Count == 0) return false;
        int active = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            if (chunks[i].activeSelf) active++;
        }
        if (active != 2) Fail(seed, frame, $"{active} active chunks while the run scrolls at speed {speed}");
        return true;
    }

    private static void Fail(int seed, int frame, string what) => Assert.Fail($"seed {seed}, frame {frame}: {what}");

    private static int FramesToRun(string? setting)
    {
        if (string.IsNullOrEmpty(setting)) return DefaultFrames;
        if (!int.TryParse(setting, out int frames) || frames < Seeds)
            throw new ArgumentException($"TAMBERLIN_FUZZ_FRAMES \"{setting}\" is not a whole number of frames of at least {Seeds}");
        return frames;
    }
}
