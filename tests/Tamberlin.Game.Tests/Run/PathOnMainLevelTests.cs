using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Support;
using static Tamberlin.Game.Tests.Support.MainLevelSteps;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Tests.Run;

/// <summary>The path of the real scene: its first chunks, the countdown, recycling, the speed-up and the bend.</summary>
public sealed class PathOnMainLevelTests
{
    // One physics step a frame: a chunk's recycling check sees exactly the position a test gave it.
    private const float OneStep = GameClock.FixedStep;

    private static readonly Vector3 FirstChunk = new(0f, -9f, 0f);
    private static readonly Vector3 SecondChunk = new(0f, -9f, ChunkLength);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Play_lays_two_chunks_of_the_stored_set_counts_down_with_the_path_still_and_recycles_past_z_minus_120(int templeMode)
    {
        using var run = new MainLevelRun();
        // Set in the menu, as the mode screen does: the path reads it when Play builds it.
        PlayerPrefs.SetInt("templeMode", templeMode);
        var path = PathManager.get;
        var set = templeMode switch { 1 => path.templePath, 2 => path.newPath, _ => path.chunks };
        Assert.True(set.Length >= 2, $"set {templeMode} has {set.Length} chunk templates");

        double clickedAt = run.Engine.Clock.time;
        Assert.True(run.Engine.Pointer.Click(run.PlayButton));

        Assert.Equal(set.Select(t => t.name), path.activePaths.Select(c => c.name));
        Assert.Equal(FirstChunk, path.activePaths[0].transform.position);
        Assert.Equal(SecondChunk, path.activePaths[1].transform.position);
        Assert.Same(path.activePaths[1], PathManager.lastChunk);
        Assert.All(path.activePaths.Take(2), c => Assert.True(c.activeSelf));
        Assert.All(path.activePaths.Skip(2), c => Assert.False(c.activeSelf, $"{c.name} is not pooled"));

        // The countdown: one label a second, and not a unit of motion until it has gone.
        var label = Timer.time.timerText;
        var shown = new List<(double at, string? text)> { (0, label.gameObject.activeInHierarchy ? label.text : null) };
        while (run.Engine.Clock.time - clickedAt < 4.2)
        {
            run.Engine.Step(Dt);
            string? text = label.gameObject.activeInHierarchy ? label.text : null;
            if (text != shown[^1].text) shown.Add((run.Engine.Clock.time - clickedAt, text));
            if (text is null) continue;
            Assert.Equal(0f, path.speed);
            Assert.Equal(FirstChunk, path.activePaths[0].transform.position);
            Assert.False(_GameManager.Instance.activePlayer!.activeSelf);
        }
        Assert.Equal(["3", "2", "1", "Go!!", null], shown.Select(s => s.text));
        for (int i = 1; i < shown.Count; i++) Assert.InRange(shown[i].at, i, i + Dt + 1e-4);
        Assert.Equal(1.1f, path.speed);
        Assert.True(_GameManager.Instance.activePlayer!.activeSelf);

        // The line is z −120 itself: on it a chunk stays, a hundredth beyond it goes round.
        var trailing = run.TrailingChunk();
        var last = PathManager.lastChunk!;
        trailing.transform.position = new Vector3(0f, -9f, -120f);
        run.Engine.Step(OneStep);
        Assert.True(trailing.activeSelf);
        Assert.Same(last, PathManager.lastChunk);

        float speed = path.speed;
        trailing.transform.position = new Vector3(0f, -9f, -120.01f);
        run.Engine.Step(OneStep);
        var laid = PathManager.lastChunk!;
        Assert.NotSame(last, laid);
        Assert.Equal(2, run.ActiveChunks.Length);
        AssertLaidBeyond(last, laid);
        Assert.Equal(0.035f, path.speed - speed, 1e-5f);
    }

    [Fact]
    public void A_long_run_lays_each_chunk_one_length_ahead_speeds_up_0_035_a_chunk_to_just_above_2_2_and_resumes_after_a_stop()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        // Nothing on the road may end these four minutes: the runner is made untouchable.
        foreach (var collider in _GameManager.Instance.activePlayer!.GetComponentsInChildren<Collider>(true)) collider.enabled = false;
        var path = PathManager.get;
        var last = PathManager.lastChunk!;
        float speed = path.speed;
        int recycled = 0, risesAtTop = 0;

        // 33 chunks take about four minutes of game time; the last one already meets the top speed.
        while (recycled < 33)
        {
            run.Engine.Step(Dt);
            Assert.True(run.Engine.Clock.time < 300, $"only {recycled} chunks recycled in 300 s");
            Assert.Equal(2, run.ActiveChunks.Length);
            if (PathManager.lastChunk == last)
            {
                Assert.Equal(speed, path.speed);
                continue;
            }
            recycled++;
            var laid = PathManager.lastChunk!;
            AssertLaidBeyond(last, laid);
            float expected = speed <= 2.2f ? 0.035f : 0f;
            if (expected == 0f) risesAtTop++;
            Assert.Equal(expected, path.speed - speed, 1e-5f);
            (last, speed) = (laid, path.speed);
        }
        Assert.Equal(1, risesAtTop);
        Assert.InRange(speed, 2.2f + 1e-4f, 2.2f + 0.035f);

        path.StopGame();
        var stoppedAt = run.ActiveChunks.Select(c => c.transform.position.Z).ToArray();
        run.StepSeconds(2f);
        Assert.Equal(0f, path.speed);
        Assert.Equal(stoppedAt, run.ActiveChunks.Select(c => c.transform.position.Z));

        path.ResumeGame();
        Assert.Equal(speed, path.speed);
        var front = run.ActiveChunks.Min(c => c.transform.position.Z);
        run.StepSeconds(1f);
        Assert.Equal(10f * speed, front - run.ActiveChunks.Min(c => c.transform.position.Z), 0.05f);
    }

    [Fact]
    public void During_a_run_the_road_bends_from_30_s_on_one_phase_every_10_s_to_just_past_each_limit()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var turn = _GameManager.Instance.turn;
        var bend = EngineObject.FindObjectOfType<WorldBend>()!;

        var phases = new List<(double at, Direction direction)>();
        var bendBefore = new Dictionary<int, float>();
        var direction = turn.currentDirection;
        bool stepping = false;
        float widest = 0f;
        while (run.Engine.Clock.time < 91)
        {
            run.Engine.Step(Dt);
            double t = run.Engine.Clock.time;
            // The first phase holds the road straight, so it shows only as the bend's step call starting.
            if (!stepping && turn.IsInvoking(nameof(PathTurn.UpdatePath))) phases.Add((t, turn.currentDirection));
            stepping |= turn.IsInvoking(nameof(PathTurn.UpdatePath));
            if (turn.currentDirection != direction) phases.Add((t, turn.currentDirection));
            direction = turn.currentDirection;
            widest = MathF.Max(widest, MathF.Abs(bend.sidewaysBend));
            // The bend at the end of each 10 s phase, just before the next one starts.
            if (t % 10 > 9.9) bendBefore[(int)Math.Round(t)] = bend.sidewaysBend;
        }

        var expected = new (double at, Direction direction)[]
        {
            (30, Direction.Center), (40, Direction.Left), (50, Direction.LeftToCenter),
            (60, Direction.Right), (70, Direction.RightToCenter), (80, Direction.Center), (90, Direction.Left),
        };
        Assert.Equal(expected.Select(e => e.direction), phases.Select(p => p.direction));
        for (int i = 0; i < expected.Length; i++) Assert.InRange(phases[i].at, expected[i].at, expected[i].at + 3 * Dt);

        Assert.Equal(0f, bendBefore[40]);
        // Each phase stops on its first step past the limit; the left phase after a hold steps twice a frame.
        Assert.InRange(bendBefore[50] - 8f, 1e-6f, 2 * Dt);
        Assert.InRange(bendBefore[60], -Dt, -1e-6f);
        Assert.InRange(-8f - bendBefore[70], 1e-6f, Dt);
        Assert.InRange(bendBefore[80], 1e-6f, Dt);
        Assert.Equal(bendBefore[80], bendBefore[90]);
        Assert.True(widest <= 8f + 2 * Dt, $"the bend reached {widest}");
    }

    private static void AssertLaidBeyond(SceneObject last, SceneObject laid)
    {
        var p = laid.transform.position;
        Assert.Equal(0f, p.X);
        Assert.Equal(-9f, p.Y);
        Assert.Equal(last.transform.position.Z + ChunkLength, p.Z, 2e-3f);
    }
}
