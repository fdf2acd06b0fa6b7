/*
 * Follows the timed bending of the path over a minute or more of engine time. Run steps a scene
 * frame by frame, collecting the moments when PathTurn changes phase and the sideways bend that
 * WorldBend holds at the end of each second. The tests then compare these records with the
 * expected timetable, with a margin of two frames on the times.
 */
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Run;

public sealed class PathTurnTests
{
    private const float Dt = GameFixture.Frame;

    private sealed record Change(double Time, Direction Direction);

    // Steps the scene to `until` seconds, noting every phase change and the bend after each frame.
    private static (List<Change> changes, Dictionary<int, float> bendAt) Run(RunScene scene, double until, Action<RunScene, double>? during = null)
    {
        var changes = new List<Change>();
        var bendAt = new Dictionary<int, float>();
        bool wasInvoking = false;
        var last = scene.Turn.currentDirection;
        while (scene.Engine.Clock.time < until)
        {
            scene.Engine.Step(Dt);
            var t = scene.Engine.Clock.time;
            during?.Invoke(scene, t);
            bool invoking = scene.Turn.IsInvoking(nameof(PathTurn.UpdatePath));
            // The opening phase can keep the direction the scene already had, so the moment
            // UpdatePath starts being invoked is noted too, but only while the list is empty.
            if (scene.Turn.currentDirection != last || (invoking && !wasInvoking && changes.Count == 0))
                changes.Add(new Change(t, scene.Turn.currentDirection));
            last = scene.Turn.currentDirection;
            wasInvoking = invoking;
            // Later frames overwrite earlier ones, so bendAt[49] is the bend just before second
            // 50. The tiny addition keeps a time such as 39.9999999999 from counting as second 39.
            bendAt[(int)Math.Floor(t + 1e-9)] = scene.Bend.sidewaysBend;
        }
        return (changes, bendAt);
    }

    // Each phase stops on the first step beyond its limit: past it by at most one frame's time.
    private static void AssertJustPast(float bend, float limit, int side)
    {
        // The side is the direction of travel: with limit -8 and side -1, a bend of -8.01 is 0.01
        // beyond.
        float beyond = (bend - limit) * side;
        Assert.True(beyond > 0f && beyond <= Dt + 1e-5f, $"bend {bend} is not just past {limit}");
    }

    [Fact]
    public void The_cycle_starts_after_30_s_and_moves_on_every_10_s_to_just_past_each_limit()
    {
        var scene = RunScene.Build();
        var (changes, bendAt) = Run(scene, 91);

        var expected = new (double, Direction)[]
        {
            (30, Direction.Center), (40, Direction.Left), (50, Direction.LeftToCenter),
            (60, Direction.Right), (70, Direction.RightToCenter), (80, Direction.Center), (90, Direction.Left),
        };
        Assert.Equal(expected.Length, changes.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Item2, changes[i].Direction);
            Assert.InRange(changes[i].Time, expected[i].Item1, expected[i].Item1 + 2 * Dt);
        }

        Assert.Equal(0f, bendAt[39]);
        // After a Center phase two step calls run side by side: the left bend grows 2 a second.
        Assert.Equal(2f, bendAt[41] - bendAt[40], 0.05f);
        AssertJustPast(bendAt[49], 8f, +1);
        AssertJustPast(bendAt[59], 0f, -1);
        AssertJustPast(bendAt[69], -8f, -1);
        AssertJustPast(bendAt[79], 0f, +1);
        // The second Center phase leaves the small overshoot in place rather than snapping it to
        // zero.
        Assert.Equal(bendAt[79], bendAt[89]);
    }

    [Fact]
    public void A_game_over_straightens_the_world_and_the_cycle_goes_on_where_it_stood()
    {
        var scene = RunScene.Build();
        var (changes, bendAt) = Run(scene, 59.5, (s, t) =>
        {
            // The window is one frame wide, so the reset happens once, in the middle of the Left
            // phase.
            if (t >= 43 && t < 43 + Dt) s.Turn.PathTurnReset();
        });

        Assert.Equal(0f, bendAt[43]);
        Assert.Contains(changes, c => c.Direction == Direction.Center && c.Time >= 43 && c.Time < 44);
        // The phase after the reset is the one that follows Left, at its usual time, so the reset
        // neither restarts nor delays the cycle.
        Assert.Equal(Direction.LeftToCenter, changes[^1].Direction);
        Assert.InRange(changes[^1].Time, 50, 50 + 2 * Dt);
        AssertJustPast(bendAt[58], 0f, -1);
    }
}
