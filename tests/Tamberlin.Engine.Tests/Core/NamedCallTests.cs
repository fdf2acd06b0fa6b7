/*
 * Checks how components schedule their own methods, by name or by delegate, through Invoke and
 * InvokeRepeating, with small nested behaviours that count the calls they get. A test creates an
 * engine, adds a component to a new scene object, schedules calls and then steps the engine, since
 * due calls run during steps and not while they are being scheduled. Counters are compared with
 * the number of frames or time slots that have passed. Unknown names and foreign delegates are
 * expected to fail at scheduling time and leave nothing queued.
 */
using System.Collections;

namespace Tamberlin.Engine.Tests.Core;

public sealed class NamedCallTests
{
    /// <summary>Bends by the frame time on every call and stops all its calls past the limit, as the path turns do.</summary>
    private sealed class Bender : Behaviour
    {
        public float bend;
        public int calls;
        public float limit = float.MaxValue;
        public bool routineDone;

        public void UpdatePath()
        {
            // Counts the cancelling call too, so calls can exceed the number of times bend grew.
            calls++;
            // The limit is tested before adding, so bend ends just above it, by at most one frame
            // time.
            if (bend <= limit) bend += Time.deltaTime;
            else CancelInvoke(nameof(UpdatePath));
        }

        public IEnumerator Settle()
        {
            yield return new WaitForSeconds(0.5f);
            routineDone = true;
        }
    }

    [Fact]
    public void A_missing_method_is_reported_with_the_type_and_the_name()
    {
        EngineFixture.NewEngine();
        var b = new SceneObject("turn").AddComponent<Bender>();

        var ex = Assert.Throws<MissingMethodException>(() => b.Invoke("UpdatePaht", 1f));
        Assert.Contains("Bender", ex.Message, StringComparison.Ordinal);
        Assert.Contains("\"UpdatePaht\"", ex.Message, StringComparison.Ordinal);
        Assert.Throws<MissingMethodException>(() => b.InvokeRepeating("Nothing", 0f, 1f));
        // Neither failed attempt may leave a pending call behind.
        Assert.False(b.IsInvoking());
    }

    [Fact]
    public void Only_a_method_of_the_component_itself_can_be_scheduled_through_a_delegate()
    {
        EngineFixture.NewEngine();
        var a = new SceneObject("a").AddComponent<Bender>();
        var other = new SceneObject("b").AddComponent<Bender>();

        var ex = Assert.Throws<ArgumentException>(() => a.Invoke(other.UpdatePath, 1f));
        Assert.Contains("Bender(b)", ex.Message, StringComparison.Ordinal);
        // The lambda captures a, so the delegate's target is a closure object and not the
        // component; it is refused although it touches nothing but a.
        Assert.Throws<ArgumentException>(() => a.InvokeRepeating(() => a.calls++, 0f, 1f));
        Assert.False(a.IsInvoking());

        a.Invoke(a.UpdatePath, 1f);
        Assert.True(a.IsInvoking(nameof(Bender.UpdatePath)));
    }

    [Fact]
    public void A_routine_method_called_by_name_runs_as_a_timed_routine()
    {
        var engine = EngineFixture.NewEngine();
        var b = new SceneObject("turn").AddComponent<Bender>();
        // The routine starts at 0.25 s and then waits 0.5 s, so it ends near 0.75 s: still running
        // after 0.5 s, done after 0.8 s.
        b.Invoke(nameof(Bender.Settle), 0.25f);

        engine.StepSeconds(0.5f);
        Assert.Equal(1, engine.Routines.RunningCount);
        Assert.False(b.routineDone);
        engine.StepSeconds(0.3f);
        Assert.True(b.routineDone);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(90)]
    public void A_rate_shorter_than_the_frame_fires_once_per_frame_so_stepping_by_frame_time_keeps_real_pace(int fps)
    {
        var engine = EngineFixture.NewEngine();
        var b = new SceneObject("turn").AddComponent<Bender>();
        // 0.01 s is below the frame time at 30, 60 and 90 fps (1/90 is about 0.011), so two
        // seconds give 60, 120 or 180 calls, and adding one frame time per call sums to about 2.
        b.InvokeRepeating(nameof(Bender.UpdatePath), 0f, 0.01f);

        float dt = 1f / fps;
        engine.StepSeconds(2f, dt);
        Assert.Equal(2 * fps, b.calls);
        Assert.Equal(2f, b.bend, 2);
    }

    [Fact]
    public void Two_calls_side_by_side_bend_twice_as_fast_and_the_limit_stops_both()
    {
        var engine = EngineFixture.NewEngine();
        var b = new SceneObject("turn").AddComponent<Bender>();
        b.limit = 8f;
        b.InvokeRepeating(nameof(Bender.UpdatePath), 0f, 0.01f);
        b.InvokeRepeating(nameof(Bender.UpdatePath), 0f, 0.01f);

        // 3.9 s is 234 frames with two calls in each: 468 / 60 = 7.8, still under the limit of 8.
        engine.StepSeconds(3.9f);
        Assert.InRange(b.bend, 7.7f, 7.9f);
        // The first call that finds bend above 8 cancels by name, which removes both schedules at
        // once.
        engine.StepSeconds(1f);
        Assert.False(b.IsInvoking(nameof(Bender.UpdatePath)));
        Assert.InRange(b.bend, 8f, 8f + 2f * EngineFixture.Frame);
    }

    [Fact]
    public void A_rate_longer_than_the_frame_keeps_its_schedule_and_catches_up_after_a_long_frame()
    {
        var engine = EngineFixture.NewEngine();
        var b = new SceneObject("score").AddComponent<Bender>();
        b.InvokeRepeating(nameof(Bender.UpdatePath), 0f, 0.15f);

        engine.StepSeconds(3f);
        Assert.Equal(21, b.calls); // at 0, 0.15, ..., 3.0: 40 m every 3 s for a 2 m step
        // One 0.3 s step crosses the slots at 3.15 and 3.3, so two calls run within it.
        engine.Step(0.3f);
        Assert.Equal(23, b.calls);
    }

    private class BaseCaller : Behaviour
    {
        public int baseCalls;

        public void FromBase() => baseCalls++;
    }

    private sealed class DerivedCaller : BaseCaller
    {
        public int ownCalls;

        public void Own() => ownCalls++;
    }

    [Fact]
    public void A_call_by_name_reaches_the_component_it_was_scheduled_on_for_every_one_of_its_type()
    {
        var engine = EngineFixture.NewEngine();
        var a = new SceneObject("a").AddComponent<DerivedCaller>();
        var b = new SceneObject("b").AddComponent<DerivedCaller>();
        var plain = new SceneObject("c").AddComponent<BaseCaller>();
        a.Invoke(nameof(DerivedCaller.Own), 0f);
        b.Invoke(nameof(DerivedCaller.Own), 0f);
        // Inherited methods are found by name too; this call must raise the counter of b and leave
        // that of a at zero.
        b.Invoke(nameof(BaseCaller.FromBase), 0f);
        plain.Invoke(nameof(BaseCaller.FromBase), 0f);
        plain.Invoke(nameof(BaseCaller.FromBase), 0.1f);

        engine.StepSeconds(0.5f);
        Assert.Equal((1, 0), (a.ownCalls, a.baseCalls));
        Assert.Equal((1, 1), (b.ownCalls, b.baseCalls));
        Assert.Equal(2, plain.baseCalls);
        // Lookup goes by the component's actual type: a BaseCaller has no Own, though its subclass
        // does.
        Assert.Throws<MissingMethodException>(() => plain.Invoke(nameof(DerivedCaller.Own), 0f));
    }
}
