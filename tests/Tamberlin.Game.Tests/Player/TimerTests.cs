/*
 * Checks the countdown that runs before the player starts or resumes running. Each test builds a
 * PlayerScene, stops the path, starts the countdown through RestartWait or StartTimer and steps
 * the engine past its four seconds. The path has to be stopped after its speed is set, because a
 * resumed run gets back the speed it had before the stop.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Tests.Player;

public sealed class TimerTests
{
    private const float Dt = PlayerScene.Dt;

    public enum Countdown { Start, Resume }

    /// <summary>
    /// RestartWait ends at 1.1 even when the run had reached 1.8, while StartTimer gives back the
    /// speed from before StopGame.
    /// </summary>
    [Theory]
    [InlineData(Countdown.Start, 1.8f, 1.1f)]
    [InlineData(Countdown.Resume, 1.8f, 1.8f)]
    [InlineData(Countdown.Resume, 1.1f, 1.1f)]
    public void Counts_3_2_1_Go_a_second_apart_with_the_path_still_then_shows_the_player_and_sets_the_speed(
        Countdown kind, float runningSpeed, float speedAfter)
    {
        var scene = PlayerScene.Build();
        scene.Path.speed = runningSpeed;
        scene.Path.StopGame();
        double t0 = scene.Now;
        if (kind == Countdown.Start) scene.Timer.RestartWait(scene.Player);
        else scene.Timer.StartTimer(scene.Player);

        // Read before any step, so "3" has to be on the label as soon as the countdown is started.
        var shown = new List<(string text, double at)> { (scene.Label.text, t0) };
        double? ended = null;
        // The checks come before the step, so they cover the state right after the call and each
        // frame up to the last one of the countdown. The 5 s limit ends the loop if the label
        // never hides, and the null check below then fails.
        while (ended is null && scene.Now < t0 + 5)
        {
            Assert.Equal(0f, scene.Path.speed);
            Assert.False(scene.Player.activeSelf);
            Assert.False(scene.Hud.interactable);
            Assert.True(scene.Label.gameObject.activeSelf);
            Assert.True(GameplaySoundsMuted(scene));
            scene.Engine.Step(Dt);
            if (!scene.Label.gameObject.activeSelf) ended = scene.Now;
            else if (scene.Label.text != shown[^1].text) shown.Add((scene.Label.text, scene.Now));
        }

        Assert.Equal(["3", "2", "1", "Go!!"], shown.Select(s => s.text));
        // A change is seen only after a whole step, so text i may come up to one frame late:
        // "Go!!" between 3 s and 3 s plus Dt.
        for (int i = 0; i < shown.Count; i++) Assert.InRange(shown[i].at - t0, i, i + Dt);
        Assert.NotNull(ended);
        Assert.InRange(ended.Value - t0, 4, 4 + Dt);
        Assert.Equal(4, scene.Starts(scene.TickClip));
        Assert.Equal(speedAfter, scene.Path.speed);
        Assert.True(scene.Player.activeSelf);
        Assert.True(scene.Hud.interactable);
        Assert.False(GameplaySoundsMuted(scene));
        // Coming back shows the hit pose for 0.3 s.
        Assert.True(scene.Animator.GetBool("Die"));
        scene.StepSeconds(0.3f);
        Assert.False(scene.Animator.GetBool("Die"));
    }

    [Fact]
    public void The_pause_control_is_locked_while_counting_and_a_stopped_clock_holds_the_countdown()
    {
        var scene = PlayerScene.Build();
        scene.Path.StopGame();
        scene.Timer.StartTimer(scene.Player);
        scene.StepSeconds(1.5f);

        Assert.False(scene.Engine.Pointer.Click(scene.PauseButton));
        // Five stepped seconds would outlast the whole countdown, yet "2", due from 1 s to 2 s,
        // must stay.
        Time.timeScale = 0f;
        scene.StepSeconds(5f);
        Assert.Equal("2", scene.Label.text);
        Assert.Equal(0f, scene.Path.speed);
        Assert.False(scene.Player.activeSelf);

        Time.timeScale = 1f;
        // 1.5 s had run before the stop, so this reaches 4.1 s, just past the end.
        scene.StepSeconds(2.6f);
        Assert.False(scene.Label.gameObject.activeSelf);
        Assert.Equal(1.1f, scene.Path.speed);
        Assert.True(scene.Engine.Pointer.Click(scene.PauseButton));
        Assert.Equal(1, scene.PauseClicks);
    }

    [Fact]
    public void A_player_removed_during_the_countdown_stays_gone_and_the_countdown_still_ends()
    {
        var scene = PlayerScene.Build();
        scene.Path.StopGame();
        scene.Timer.RestartWait(scene.Player);
        scene.StepSeconds(2f);

        // Removed at 2 s, halfway through; the next 2.1 s take the countdown past its end without
        // a player to show.
        EngineObject.Destroy(scene.Player);
        scene.StepSeconds(2.1f);

        Assert.False(EngineObject.Exists(scene.Player));
        Assert.False(scene.Label.gameObject.activeSelf);
        Assert.True(scene.Hud.interactable);
        Assert.Equal(1.1f, scene.Path.speed);
    }

    private static bool GameplaySoundsMuted(PlayerScene scene)
    {
        // True only when both the effects and the music source are muted. The tick source is left
        // out, since the ticks belong to the countdown.
        var sound = _SoundManager.Instance;
        return sound._audioSource.mute && sound.BG_Source.mute;
    }
}
