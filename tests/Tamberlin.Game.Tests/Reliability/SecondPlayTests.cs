/*
 * Calls PlayGame a second time in the middle of a run and compares the runner object and the path
 * count with those noted before, so a respawned runner or a second path would show.
 */
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Reliability;

public sealed class SecondPlayTests
{
    [Fact]
    public void Play_while_a_run_is_under_way_keeps_its_runner_and_its_one_path()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var runner = _GameManager.Instance.activePlayer;
        int built = PathManager.get.activePaths.Count;

        _GameManager.Instance.PlayGame();
        run.StepSeconds(1f);

        Assert.Same(runner, _GameManager.Instance.activePlayer);
        Assert.Equal(built, PathManager.get.activePaths.Count);
        Assert.Equal(2, run.ActiveChunks.Length);
    }
}
