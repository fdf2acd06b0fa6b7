/*
 * Drives the real main level scene through its opening and then through a longer run. Each test
 * owns a MainLevelRun for its length and checks state through the game's singletons, such as
 * PathManager.get and UI_Manager.instance, so the scene has to be built before any of them is
 * read. The first test goes from the Play click to moving chunks, the second checks that recycling
 * keeps two chunks in play.
 */
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Tests.Scenes;

public sealed class MainLevelSceneTests
{
    [Fact]
    public void Play_runs_the_countdown_and_then_the_beach_scrolls_on_two_chunks()
    {
        using var run = new MainLevelRun();
        Assert.True(UI_Manager.instance._MainMenu.activeSelf);
        Assert.Empty(PathManager.get.activePaths);

        Assert.True(run.Engine.Pointer.Click(run.PlayButton));
        run.Engine.StepFrames(2);
        Assert.False(UI_Manager.instance._MainMenu.activeSelf);
        Assert.True(UI_Manager.instance._HudMenu.activeSelf);
        Assert.Equal(0f, PathManager.get.speed);
        Assert.True(Timer.time.timerText.gameObject.activeInHierarchy);

        // With the two frames above this makes 246 frames, about 4.1 s at 60 a second, which is
        // just past the end of the countdown.
        run.Engine.StepFrames(4 * 60 + 4);
        Assert.False(Timer.time.timerText.gameObject.activeInHierarchy);
        var player = _GameManager.Instance.activePlayer!;
        Assert.True(player.activeInHierarchy);
        Assert.Equal(1.1f, PathManager.get.speed, 3);

        var chunks = run.ActiveChunks;
        Assert.Equal(2, chunks.Length);
        float before = chunks.Min(c => c.transform.position.Z);
        run.Engine.StepFrames(60);
        float after = chunks.Min(c => c.transform.position.Z);
        // At speed 1.1 the road moves about 11 units a second. The range leaves room for the speed
        // rising during that second.
        Assert.InRange(before - after, 10f, 12.5f);
        Assert.All(chunks, c => Assert.Equal(-9f, c.transform.position.Y, 3));

        // The runner stays on the road at its running place while the world goes by.
        var feet = player.transform.Find("Model")!.position;
        Assert.Equal(0f, feet.Y, 1);
        Assert.Equal(-3.2f, player.transform.position.Z, 1);
    }

    [Fact]
    public void The_run_keeps_going_past_recycled_chunks_with_two_chunks_active()
    {
        using var run = new MainLevelRun();
        run.PlayThroughCountdown();
        // Nobody steers here: a shield keeps the hazards from ending the run.
        _GameManager.Instance.activePlayer!.GetComponent<Tamberlin.Game.Pickups._Player_PickUps>()!.shieldActive = true;
        // About 12 s of running at 11 units a second and more: the first chunks have gone round.
        run.Engine.StepFrames(12 * 60);
        Assert.Equal(2, run.ActiveChunks.Length);
        Assert.True(PathManager.get.speed > 1.1f, $"speed {PathManager.get.speed} did not rise");
        // Looks for a chunk near the runner, so two active chunks that are both far ahead would
        // not pass.
        Assert.Contains(run.ActiveChunks, c => c.transform.position.Z < 20f);
    }
}
