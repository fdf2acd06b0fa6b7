using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Support;

/// <summary>Coarse steps through the real scene, so long runs stay quick.</summary>
internal static class MainLevelSteps
{
    /// <summary>Large enough to keep long runs fast, small enough for every timing these tests read.</summary>
    public const float Dt = 0.05f;

    public const float ChunkLength = 114.22f;

    public static void StepSeconds(this MainLevelRun run, float seconds, float dt = Dt)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) run.Engine.Step(dt);
    }

    /// <summary>Steps with the runner kept safe from every hazard (as a shield keeps it), so a run lasts as long as a test needs.</summary>
    public static void StepProtected(this MainLevelRun run, float seconds, float dt = Dt)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            _GameManager.Instance.activePlayer!.GetComponent<_Player_PickUps>()!.shieldActive = true;
            run.Engine.Step(dt);
        }
    }

    /// <summary>Presses Play and steps just past the 4 s countdown: the runner is shown and the path moves.</summary>
    public static void PlayAndCountDown(this MainLevelRun run)
    {
        Assert.True(run.Engine.Pointer.Click(run.PlayButton), "the Play button did not take the click");
        run.StepSeconds(4.1f);
        Assert.True(_GameManager.Instance.activePlayer!.activeSelf, "the countdown did not show the runner");
    }

    /// <summary>After a restart: steps through its countdown until the runner is shown.</summary>
    public static void PlayAndCountDownAfterRestart(this MainLevelRun run)
    {
        run.StepSeconds(4.1f);
        Assert.True(_GameManager.Instance.activePlayer!.activeSelf, "the countdown did not show the runner");
    }

    /// <summary>The active chunk that is not the last one laid: the one the runner is on or has passed.</summary>
    public static SceneObject TrailingChunk(this MainLevelRun run) => run.ActiveChunks.Single(c => c != PathManager.lastChunk);
}
