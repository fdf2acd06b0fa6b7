/*
 * Lets AutoPlayer play the real level without a window and checks that it starts runs, steers,
 * survives, and starts again after a death. The loops share one order: AutoPlayer.Update acts on
 * the engine, Engine.Step advances the game by the same frame time, and then the static game
 * objects are read. The survival test repeats this for several seeds through Survive, with its
 * size set by Plan.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tamberlin.Game.Tests.Autoplay;

public sealed class AutoPlayerTests(ITestOutputHelper output)
{
    [Fact]
    public void Headless_it_presses_play_and_gets_through_the_opening_chunk_inside_the_band()
    {
        using var run = new MainLevelRun();
        var autoPlayer = new AutoPlayer(seed: 3);
        float widest = 0f;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            autoPlayer.Update(run.Engine, GameFixture.Frame);
            run.Engine.Step(GameFixture.Frame);
            var player = _GameManager.Instance.activePlayer;
            // No runner is active before play starts, so those frames say nothing about steering.
            if (!EngineObject.Exists(player) || !player!.activeInHierarchy) continue;
            widest = MathF.Max(widest, MathF.Abs(player.transform.position.X));
        }

        Assert.Equal(1, autoPlayer.RunsStarted);
        Assert.True(EngineObject.Exists(_GameManager.Instance.activePlayer), "the run ended within 20 s");
        Assert.True(PathManager.get.speed > 1.1f);
        // The lower bound proves that it steered at all; a runner left in the middle would give 0.
        Assert.InRange(widest, 0.1f, 0.95f);
    }

    [Fact]
    public void A_player_that_gives_up_dies_then_lets_the_revive_offer_run_out_and_plays_again()
    {
        using var run = new MainLevelRun(seed: 2);
        // The same seed goes to the level and the player, and giving up after 3 s forces the death
        // this test needs.
        var autoPlayer = new AutoPlayer(seed: 2, giveUpAfter: 3f);
        bool offered = false, gameOver = false;
        // Stops as soon as a second run starts; the frame count is the fallback if that does not
        // happen.
        for (int frame = 0; frame < 120 * 60 && autoPlayer.RunsStarted < 2; frame++)
        {
            autoPlayer.Update(run.Engine, GameFixture.Frame);
            run.Engine.Step(GameFixture.Frame);
            // The panels show for a while and go again, so the flags latch: one frame with the
            // panel active is enough. The pattern also covers a missing panel.
            offered |= SaveMeScript.instance._RewardedPanel is { activeInHierarchy: true };
            gameOver |= UI_Manager.instance._GameOver.activeInHierarchy;
        }

        Assert.True(offered, "no revive offer within 120 s");
        Assert.True(gameOver, "no game over within 120 s");
        Assert.Equal(2, autoPlayer.RunsStarted);
    }

    /// <summary>
    /// How long autoplay runs last: by default three seeds of three minutes, enough to show that it
    /// dodges. TAMBERLIN_SURVIVAL="20x600" measures 20 seeds of up to 600 s of game time each.
    /// </summary>
    [Fact]
    public void Autoplay_runs_last_minutes_on_average()
    {
        var (seeds, limit) = Plan(Environment.GetEnvironmentVariable("TAMBERLIN_SURVIVAL"));
        var lasted = new List<float>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            float t = Survive(seed, limit, out var autoPlayer);
            lasted.Add(t);
            output.WriteLine($"seed {seed}: {t:0.0} s, {autoPlayer.Strokes} jumps and slides, {autoPlayer.BarsTapped} power bars");
        }
        float average = lasted.Average();
        output.WriteLine($"average survival over {seeds} seeds (limit {limit:0} s): {average:0.0} s, shortest {lasted.Min():0.0} s, {lasted.Count(t => t >= limit)} reached the limit");
        // The bar depends on the limit: the default 180 s asks for an average above 90 s, while
        // 600 s asks for 120 s, since 300 is capped.
        Assert.True(average > Math.Min(120f, limit * 0.5f), $"autoplay survived {average:0.0} s on average");
    }

    private static (int seeds, float limit) Plan(string? setting)
    {
        // An unset or empty variable means the default plan; anything else must parse in full or
        // the test stops with an error, so a typing mistake does not quietly run the default.
        if (string.IsNullOrEmpty(setting)) return (3, 180f);
        var parts = setting.Split('x');
        // "20x600" splits into 20 seeds and 600 s. The invariant culture makes "3x90.5" mean the
        // same on every machine.
        if (parts.Length != 2 || !int.TryParse(parts[0], out int seeds) || !float.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out float limit) || seeds < 1 || limit <= 0f)
            throw new ArgumentException($"TAMBERLIN_SURVIVAL \"{setting}\" is not seeds x seconds, like \"20x600\"");
        return (seeds, limit);
    }

    // Seconds of game time from the end of the countdown until the runner is gone.
    private static float Survive(int seed, float limit, out AutoPlayer autoPlayer)
    {
        using var run = new MainLevelRun(seed);
        autoPlayer = new AutoPlayer(seed);
        float alive = 0f;
        // The runner is also missing before the first run, so its absence ends the loop only once
        // it has been seen running.
        bool started = false;
        for (int frame = 0; alive < limit; frame++)
        {
            autoPlayer.Update(run.Engine, GameFixture.Frame);
            run.Engine.Step(GameFixture.Frame);
            var player = _GameManager.Instance.activePlayer;
            // A path speed of 0 marks the countdown or a halt, which must not count as survival.
            bool running = EngineObject.Exists(player) && player!.activeInHierarchy && PathManager.get.speed > 0f;
            if (running)
            {
                started = true;
                // Scaled by timeScale, so paused frames add nothing and slowed ones add less. The
                // sum may pass the limit by a part of a frame, which is why callers count t >=
                // limit.
                alive += GameFixture.Frame * Time.timeScale;
            }
            else if (started && !EngineObject.Exists(player)) break;
        }
        return alive;
    }
}
