/*
 * Steps tweens frame by frame and checks where they stand, when they complete and what becomes of
 * their handles. Thirty fixture frames make up 0.5 s, which is the basis for the frame counts
 * throughout. Handles returned by the DO methods are used after their tween has ended, and the
 * engine's tween counters show whether the pooled state went back.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class TweenTests
{
    /// <summary>
    /// Three different components, one of them negative, so a swapped or dropped axis would fail
    /// the comparison.
    /// </summary>
    private static readonly Vector3 Target = new(4f, -2f, 8f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBack)]
    public void A_move_arrives_exactly_at_its_duration_and_completes_once(Ease ease)
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("banner").transform;
        t.position = new Vector3(0f, 1f, 0f);
        int completed = 0;
        t.DOMove(Target, 0.5f).SetEase(ease).OnComplete(() => completed++);

        // One frame short of the duration. The comparison after the next frame is exact, so the
        // last update must land on the end value itself, even for OutBack, which overshoots on the
        // way.
        engine.StepFrames(29);
        Assert.NotEqual(Target, t.position);
        Assert.Equal(0, completed);
        engine.StepFrames(1);
        Assert.Equal(Target, t.position);
        Assert.Equal(1, completed);
        // Another full duration passes to show that the callback does not run again.
        engine.StepFrames(30);
        Assert.Equal(1, completed);
        Assert.Equal(0, engine.Animation.Tweens.ActiveCount);
    }

    [Fact]
    public void A_delay_postpones_the_start_and_the_start_is_read_when_it_begins()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("popup").transform;
        var tween = t.DOLocalMove(new Vector3(10f, 0f, 0f), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        engine.StepFrames(15);
        // Moved halfway through the delay of 30 frames. The tween then starts from 6, so half its
        // duration gives 6 + (10 - 6) / 2 = 8; a start read at creation would give 5.
        t.localPosition = new Vector3(6f, 0f, 0f);
        engine.StepFrames(15);
        Assert.Equal(6f, t.localPosition.X, 4);
        engine.StepFrames(15);
        Assert.Equal(8f, t.localPosition.X, 3);
        engine.StepFrames(15);
        Assert.Equal(10f, t.localPosition.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Game_time_tweens_freeze_at_time_scale_zero_and_real_time_ones_do_not()
    {
        var engine = EngineFixture.NewEngine();
        var frozen = new SceneObject("frozen").transform;
        var realTime = new SceneObject("real").transform;
        frozen.DOMove(Target, 0.5f);
        realTime.DOMove(Target, 0.5f).SetUpdate(true);
        engine.Clock.timeScale = 0f;
        // One frame more than the real-time tween needs, while the game-time tween must not move
        // at all.
        engine.StepFrames(31);
        Assert.Equal(Vector3.Zero, frozen.position);
        Assert.Equal(Target, realTime.position);

        engine.Clock.timeScale = 1f;
        // The frozen tween finishes within its 30 frames once time runs again.
        engine.StepFrames(30);
        Assert.Equal(Target, frozen.position);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tween_without_completing_it()
    {
        var engine = EngineFixture.NewEngine();
        var go = new SceneObject("coin");
        int completed = 0;
        var tween = go.transform.DOMove(Target, 0.5f).OnComplete(() => completed++);
        engine.StepFrames(5);
        EngineObject.Destroy(go);
        // Far more than the 25 frames the tween had left, so a surviving one would have completed
        // by now.
        engine.StepFrames(60);
        Assert.False(tween.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(0, engine.Animation.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_stops_where_it_stands_or_jumps_to_the_end_and_a_stale_handle_touches_nothing()
    {
        var engine = EngineFixture.NewEngine();
        var a = new SceneObject("a").transform;
        int completed = 0;
        var first = a.DOMove(Target, 1f).OnComplete(() => completed++);
        engine.StepFrames(10);
        // Killed without the complete flag, the tween leaves the object where it is and skips its
        // callback.
        first.Kill();
        var stoppedAt = a.position;
        engine.StepFrames(10);
        Assert.Equal(stoppedAt, a.position);
        Assert.Equal(0, completed);

        // The pool hands the killed tween's state to the next one; the old handle must not reach it.
        var second = a.DOMove(Vector3.Zero, 1f).OnComplete(() => completed++);
        // Were the old handle still to reach the shared state, this would finish the second tween
        // and raise the count early.
        first.Kill(complete: true);
        Assert.True(second.IsActive);
        // Killing with complete set jumps to the end value and runs the callback, which accounts
        // for the single completion.
        second.Kill(complete: true);
        Assert.Equal(Vector3.Zero, a.position);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Punch_scale_swings_out_and_returns_to_the_original_scale()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("button").transform;
        t.localScale = new Vector3(2f, 2f, 2f);
        t.DOPunchScale(new Vector3(0.35f, 0.35f, 0.35f), 0.5f, 2, 1f);
        // Starting values lie on the far side of the expected range, so the first frame replaces
        // both.
        float largest = 0f, smallest = 10f;
        for (int i = 0; i < 29; i++)
        {
            engine.Step(EngineFixture.Frame);
            largest = MathF.Max(largest, t.localScale.X);
            smallest = MathF.Min(smallest, t.localScale.X);
        }
        engine.Step(EngineFixture.Frame);
        Assert.Equal(new Vector3(2f, 2f, 2f), t.localScale);
        // The peak may reach at most 2 + 0.35 = 2.35, and the low point must fall below 2, which
        // proves a swing to the other side.
        Assert.InRange(largest, 2.15f, 2.35f);
        Assert.InRange(smallest, 1.8f, 1.95f);
    }

    [Fact]
    public void A_repeated_punch_costs_no_new_tween_objects()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("pulse").transform;
        // Read before the first punch, so even that one must be served by a tween object that
        // already exists.
        int made = engine.Animation.Tweens.CreatedCount;
        // More rounds than the pool holds, so a tween that never went back would show.
        for (int round = 0; round < 40; round++)
        {
            var handle = t.DOPunchScale(new Vector3(0.35f), 0.5f, 2, 1f);
            // Ten frames longer than the punch lasts, so it has ended before the next round asks
            // for a tween.
            engine.StepFrames(40);
            Assert.False(handle.IsActive);
        }
        Assert.Equal(made, engine.Animation.Tweens.CreatedCount);
    }
}
