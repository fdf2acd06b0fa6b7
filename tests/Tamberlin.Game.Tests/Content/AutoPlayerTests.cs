/*
 * Runs AutoPlayer on the headless level for 1200 frames and checks that it really uses its moves.
 * Each frame the player acts, the engine steps, and the runner's sideways position and animator
 * state are recorded for the assertions at the end.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Content;

public sealed class AutoPlayerTests
{
    [Fact]
    public void Headless_it_presses_play_steers_in_the_band_and_jumps_and_slides()
    {
        using var run = new MainLevelRun();
        var autoPlayer = new AutoPlayer(seed: 3);
        var states = new HashSet<string>();
        float widest = 0f;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            autoPlayer.Update(run.Engine, GameFixture.Frame);
            run.Engine.Step(GameFixture.Frame);
            var player = _GameManager.Instance.activePlayer;
            if (!EngineObject.Exists(player) || !player!.activeInHierarchy) continue;
            widest = MathF.Max(widest, MathF.Abs(player.transform.position.X));
            // The states gather in a set, because a jump or slide is over long before the loop
            // ends. A null state name is skipped.
            if (player.GetComponent<Animator>()!.currentStateName is { } state) states.Add(state);
        }

        Assert.Equal(1, autoPlayer.RunsStarted);
        Assert.True(PathManager.get.speed > 1.1f);
        // Strokes counts what the autoplayer did; the state names below show that the runner
        // answered.
        Assert.True(autoPlayer.Strokes >= 3, $"{autoPlayer.Strokes} strokes");
        Assert.Contains("Jump", states);
        Assert.Contains("Slide", states);
        Assert.InRange(widest, 0.1f, 0.9f);
    }
}
