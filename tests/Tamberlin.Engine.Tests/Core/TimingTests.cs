/*
 * Checks how stepped time drives delayed and repeating calls, coroutines, per-frame updates and
 * physics steps, and also the ranges of the random source. The nested component raises a counter
 * per kind of callback, and tests compare the counters after stepping the engine by a known time.
 * A delayed call outlives deactivation while a coroutine does not, and a zero time scale stops
 * both but not Update or real-time waits. The random tests need no engine and draw from seeded
 * sources.
 */
using System.Collections;

namespace Tamberlin.Engine.Tests.Core;

public sealed class TimingTests
{
    private sealed class Timed : Behaviour
    {
        public int fired, repeated, routineSteps, updates, fixedSteps;
        public float fixedDelta;

        public void Fire() => fired++;

        public void Tick() => repeated++;

        protected internal override void Update() => updates++;

        protected internal override void FixedUpdate()
        {
            fixedSteps++;
            // Read inside the physics step, where deltaTime must hold the step length and not the
            // frame time.
            fixedDelta = Time.deltaTime;
        }

        public IEnumerator Every(float seconds)
        {
            // The loop has no end of its own, so when the steps stop growing it is the engine that
            // held or ended the routine.
            while (true)
            {
                yield return new WaitForSeconds(seconds);
                routineSteps++;
            }
        }
    }

    [Fact]
    public void A_delayed_call_fires_on_time_even_while_its_object_is_inactive()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("t").AddComponent<Timed>();
        t.Invoke(nameof(Timed.Fire), 0.5f);
        t.gameObject.SetActive(false);

        // 0.45 s is 27 frames, three short of the due time; the next 6 frames pass it.
        engine.StepSeconds(0.45f);
        Assert.Equal(0, t.fired);
        engine.StepSeconds(0.1f);
        Assert.Equal(1, t.fired);
        engine.StepSeconds(1f);
        Assert.Equal(1, t.fired);
    }

    [Fact]
    public void A_delayed_call_is_dropped_when_its_object_is_destroyed()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("t").AddComponent<Timed>();
        t.Invoke(nameof(Timed.Fire), 0.5f);
        // Destroyed before any step, so the call is dropped while still pending; IsInvoking must
        // still answer for the destroyed component.
        EngineObject.Destroy(t.gameObject);
        engine.StepSeconds(1f);
        Assert.Equal(0, t.fired);
        Assert.False(t.IsInvoking(nameof(Timed.Fire)));
    }

    [Fact]
    public void Repeating_calls_keep_their_period_and_stop_when_cancelled_by_name()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("t").AddComponent<Timed>();
        t.InvokeRepeating(nameof(Timed.Tick), 0f, 0.15f);
        t.Invoke(nameof(Timed.Fire), 5f);

        // 151 frames of 0.01 s reach 1.51 s, one frame past the slot at 1.5, so float rounding
        // does not decide the count.
        engine.StepFrames(151, 0.01f);
        Assert.Equal(11, t.repeated); // at 0, 0.15, ..., 1.5

        t.CancelInvoke(nameof(Timed.Tick));
        engine.StepSeconds(1f);
        Assert.Equal(11, t.repeated);
        // Cancelling one name leaves the other pending: about 2.5 s have passed and Fire is due at
        // 5 s.
        Assert.True(t.IsInvoking(nameof(Timed.Fire)));
        Assert.Equal(1, engine.Invokes.Count(nameof(Timed.Fire)));
    }

    [Fact]
    public void Time_scale_zero_freezes_delayed_calls_routines_and_physics_but_not_per_frame_steps()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("t").AddComponent<Timed>();
        t.Invoke(nameof(Timed.Fire), 0.1f);
        t.StartCoroutine(t.Every(0.1f));
        // One frame before the freeze gives the baselines; it is shorter than 0.1 s, so neither
        // the call nor the routine has acted yet.
        engine.Step(EngineFixture.Frame);
        int fixedBefore = t.fixedSteps, updatesBefore = t.updates;

        Time.timeScale = 0f;
        engine.StepSeconds(2f);
        Assert.Equal(0, t.fired);
        Assert.Equal(0, t.routineSteps);
        Assert.Equal(fixedBefore, t.fixedSteps);
        // Two seconds are 120 frames, and Update runs in all of them.
        Assert.Equal(updatesBefore + 120, t.updates);

        Time.timeScale = 1f;
        engine.StepSeconds(0.2f);
        Assert.Equal(1, t.fired);
        // With the frame before the freeze, about 0.217 s of scaled time have passed, room for one
        // or two waits of 0.1 s once they are rounded to frames.
        Assert.InRange(t.routineSteps, 1, 2);
        Assert.True(t.fixedSteps > fixedBefore);
    }

    [Fact]
    public void Physics_steps_see_the_step_length_as_frame_time_and_follow_the_time_scale()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("t").AddComponent<Timed>();
        engine.StepSeconds(1f);
        Assert.Equal(GameClock.FixedStep, t.fixedDelta);
        // About 50 physics steps fit in a second, so a quarter scale gives 12.5, which is why 12
        // or 13 are accepted below.
        Assert.InRange(t.fixedSteps, 49, 50);

        Time.timeScale = 0.25f;
        int before = t.fixedSteps;
        engine.StepSeconds(1f);
        Assert.InRange(t.fixedSteps - before, 12, 13);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_deactivated()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("t").AddComponent<Timed>();
        var co = t.StartCoroutine(t.Every(0.1f));
        engine.StepSeconds(0.25f);
        Assert.Equal(2, t.routineSteps);

        t.gameObject.SetActive(false);
        // The handle reports done right after deactivation, with no step in between, and
        // activating the object again does not resume the routine.
        Assert.True(co.IsDone);
        t.gameObject.SetActive(true);
        engine.StepSeconds(1f);
        Assert.Equal(2, t.routineSteps);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale()
    {
        var engine = EngineFixture.NewEngine();
        var t = new SceneObject("t").AddComponent<Timed>();
        bool done = false;
        IEnumerator Wait()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            done = true;
        }
        t.StartCoroutine(Wait());
        Time.timeScale = 0f;
        // These 36 frames add 0.6 s of unscaled stepped time, enough for the wait, while scaled
        // time stands still.
        engine.StepSeconds(0.6f);
        Assert.True(done);
    }

    /// <summary>
    /// The pairs allow 0 to 2, 5 alone, and -2 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 6)]
    [InlineData(-2, 2)]
    public void Integer_ranges_exclude_the_upper_bound(int min, int max)
    {
        var rng = new RandomSource(7);
        var seen = new HashSet<int>();
        // With at most four possible values, 2000 draws make a missing one very unlikely, and the
        // fixed seed makes the outcome repeat.
        for (int i = 0; i < 2000; i++) seen.Add(rng.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void Float_ranges_stay_inside_both_ends_and_a_seed_repeats_its_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 1000; i++)
        {
            var x = a.Range(-1f, 1f);
            Assert.InRange(x, -1f, 1f);
            // Both sources must make the same calls in the same order for equal seeds to give
            // equal values.
            Assert.Equal(x, b.Range(-1f, 1f));
        }
        // A range with equal ends returns that value.
        Assert.Equal(3f, a.Range(3f, 3f));
    }
}
