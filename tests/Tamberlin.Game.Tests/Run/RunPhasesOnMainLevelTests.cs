/*
 * Plays one run on the real scene from a table of phases, from the menu through two deaths, a
 * restart and a paid revive to the menu again. For each row the test performs the entry action,
 * steps the row's seconds, then compares speed, time scale, dead flag, runner, path and panel. The
 * rows share one scene and build on each other, so their order and durations belong together.
 * Speed, chunk position and runner from before a row are kept to judge what changed in it.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;
using static Tamberlin.Game.Tests.Support.MainLevelSteps;

namespace Tamberlin.Game.Tests.Run;

/// <summary>A whole run on the real scene, checked phase by phase against the run's table of speeds and flags.</summary>
public sealed class RunPhasesOnMainLevelTests
{
    /// <summary>
    /// None means no living runner object, Hidden one that exists but is inactive, as during a
    /// countdown.
    /// </summary>
    private enum Runner { None, Hidden, Shown }

    /// <summary>
    /// Fresh asks for the first two chunks at their exact starting places; Moving asks only for two
    /// active chunks.
    /// </summary>
    private enum Path { None, Fresh, Moving }

    /// <summary>
    /// The order matters: AssertPanel uses the first three values as indexes into its array of
    /// panels, and Nothing, being 3, matches none of them.
    /// </summary>
    private enum Panel { MainMenu, Hud, GameOver, Nothing }

    /// <param name="Seconds">Real seconds stepped after <paramref name="Enter"/>.</param>
    /// <param name="Speed">Path speed; null: as it was, with the chunks still moving.</param>
    private sealed record Phase(string Name, Action<MainLevelRun>? Enter, float Seconds, float? Speed, Runner Runner, bool Dead, Path Path, Panel Panel, float TimeScale = 1f);

    /// <summary>
    /// The durations straddle the time limits. An offer stepped 3.9 s and then 0.2 s is 0.1 s past
    /// its 4 s end; 0.8 s more makes 0.9 s of waiting, and the last 0.2 s makes 1.1 s, just after
    /// the game-over screen is due at 1 s. The countdown rows use the same 3.9 s and 0.2 s around
    /// their 4 s.
    /// </summary>
    private static readonly Phase[] Table =
    [
        new("main menu at the start", null, 0f, 1.1f, Runner.None, false, Path.None, Panel.MainMenu),
        new("countdown after Play", r => Assert.True(r.Engine.Pointer.Click(r.PlayButton)), 3.9f, 0f, Runner.Hidden, false, Path.Fresh, Panel.Hud),
        new("running", null, 0.2f, 1.1f, Runner.Shown, false, Path.Moving, Panel.Hud),
        new("revive offer after a death", _ => _GameManager.Instance.ShowSaveMePanel(), 3.9f, null, Runner.None, false, Path.Moving, Panel.Nothing, 0.25f),
        new("game over, waiting: the offer ran out after 4 s", null, 0.2f, null, Runner.None, true, Path.Moving, Panel.Nothing),
        new("game over, still waiting", null, 0.8f, null, Runner.None, true, Path.Moving, Panel.Nothing),
        new("game-over screen 1 s after the run ended", null, 0.2f, 0f, Runner.None, true, Path.None, Panel.GameOver),
        new("countdown after Restart", _ => _GameManager.Instance.Restart(), 3.9f, 0f, Runner.Hidden, false, Path.Fresh, Panel.Hud),
        new("running again", null, 0.2f, 1.1f, Runner.Shown, false, Path.Moving, Panel.Hud),
        new("revive offer after the next death", _ => _GameManager.Instance.ShowSaveMePanel(), 1f, null, Runner.None, false, Path.Moving, Panel.Nothing, 0.25f),
        new("countdown after a paid revive", PayForRevive, 3.9f, 0f, Runner.Hidden, false, Path.Fresh, Panel.Hud),
        new("running after the revive", null, 0.2f, 1.1f, Runner.Shown, false, Path.Moving, Panel.Hud),
        new("main menu after the way home", _ => _GameManager.Instance.ReturnToMainMenu(), Dt, 1.1f, Runner.None, false, Path.None, Panel.MainMenu),
    ];

    [Fact]
    public void A_run_passes_through_every_phase_with_its_speed_flags_and_screens()
    {
        using var run = new MainLevelRun();
        float speed = PathManager.get.speed;
        foreach (var phase in Table)
        {
            float front = Front();
            // Read before the entry action, which may destroy this runner or put a new one in its
            // place.
            var runner = _GameManager.Instance.activePlayer;
            phase.Enter?.Invoke(run);
            run.StepSeconds(phase.Seconds);

            string at = phase.Name;
            var path = PathManager.get;
            Assert.True(Math.Abs((phase.Speed ?? speed) - path.speed) < 1e-5f, $"{at}: path speed {path.speed}");
            if (phase.Speed is null) Assert.True(Front() < front, $"{at}: the chunks stood still");
            Assert.True(Math.Abs(phase.TimeScale - Time.timeScale) < 1e-6f, $"{at}: time scale {Time.timeScale}");
            Assert.True(phase.Dead == _GameManager.Instance.isPlayerDead, $"{at}: isPlayerDead {_GameManager.Instance.isPlayerDead}");
            AssertRunner(at, phase.Runner, runner);
            AssertPath(at, phase.Path);
            AssertPanel(at, phase.Panel);
            // Carried to the next row, where a null Speed means unchanged: the offer after
            // "running" expects 1.1 from here.
            speed = path.speed;
        }
    }

    private static void PayForRevive(MainLevelRun run)
    {
        PlayerPrefs.SetInt("TotalCoins", 100);
        SaveMeScript.instance.SavePlayer();
        // The earlier offer ran out unpaid, so the first price still applies and takes all 100
        // coins. The balance is read before any step, so the charge has to happen within the call.
        Assert.Equal(0, PlayerPrefs.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Gives the lowest z of the active chunks, which falls as the road moves. With none active it
    /// is NaN, and since comparisons with NaN are false, a row that needs movement then fails.
    /// Recycling the trailing chunk would raise the value, so such rows must end before a chunk
    /// passes z −120, about 11 s away at speed 1.1.
    /// </summary>
    private static float Front() =>
        PathManager.get.activePaths.Where(c => c.activeSelf).Select(c => c.transform.position.Z).DefaultIfEmpty(float.NaN).Min();

    // A runner that gives way to a new one (revive, restart, home) is destroyed, not left behind.
    private static void AssertRunner(string at, Runner expected, SceneObject? before)
    {
        var runner = _GameManager.Instance.activePlayer;
        bool exists = EngineObject.Exists(runner);
        var actual = !exists ? Runner.None : runner!.activeSelf ? Runner.Shown : Runner.Hidden;
        Assert.True(expected == actual, $"{at}: runner {actual}");
        // Skipped when there was no runner before or the field still holds the same object, which
        // is the case in rows that only let time pass.
        if (before is not null && !ReferenceEquals(before, runner)) Assert.False(EngineObject.Exists(before), $"{at}: the old runner is still there");
        // The coin picker has to move to the new runner with each rebuild; one left from the old
        // runner would fail here.
        if (exists) Assert.Same(runner!.transform.GetChild(0).gameObject, _GameManager.Instance.coinsPicker);
    }

    private static void AssertPath(string at, Path expected)
    {
        var chunks = PathManager.get.activePaths;
        if (expected == Path.None)
        {
            Assert.True(chunks.Count == 0, $"{at}: {chunks.Count} chunks left");
            return;
        }
        // activePaths also holds the inactive chunks waiting in the pool, so only the active ones
        // are counted.
        Assert.True(chunks.Count(c => c.activeSelf) == 2, $"{at}: {chunks.Count(c => c.activeSelf)} chunks active");
        if (expected != Path.Fresh) return;
        // Compared without tolerance: 3.9 s into a countdown the path must not have moved at all.
        Assert.True(chunks[0].transform.position == new Vector3(0f, -9f, 0f), $"{at}: first chunk at {chunks[0].transform.position}");
        Assert.True(chunks[1].transform.position == new Vector3(0f, -9f, ChunkLength), $"{at}: second chunk at {chunks[1].transform.position}");
    }

    private static void AssertPanel(string at, Panel expected)
    {
        var ui = UI_Manager.instance;
        // Listed in the order of the Panel values. GameOver is 2, so it expects hidden, hidden,
        // shown; Nothing expects all three hidden.
        var shown = new[] { ui._MainMenu.activeSelf, ui._HudMenu.activeSelf, ui._GameOver.activeSelf };
        for (int i = 0; i < shown.Length; i++)
            Assert.True(shown[i] == ((int)expected == i), $"{at}: {(Panel)i} {(shown[i] ? "shown" : "hidden")}");
    }
}
