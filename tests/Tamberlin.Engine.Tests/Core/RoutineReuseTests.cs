/*
 * Exercises timed calls and coroutines on one worker component, whose trace list and ended counter
 * record what ran and in which order. Tests start work through StartTimedCall, Invoke or
 * StartCoroutine, step the engine and compare these records. Two of them stop a component's work
 * by deactivating it, start new work on another component, and check that neither gets the other's
 * progress. RunningCount is read at the end of some tests to show that finished or failed work
 * does not stay registered.
 */
using System.Collections;
using Tamberlin.Engine.Tests.Presentation;

namespace Tamberlin.Engine.Tests.Core;

/// <summary>Timed calls and routines nobody holds a handle to run on reused records; nesting still works.</summary>
public sealed class RoutineReuseTests
{
    private sealed class Worker : Behaviour
    {
        public readonly List<string> trace = [];
        public int ended;
        public readonly Action end;

        /// <summary>
        /// Set here because a field initializer cannot refer to the instance field ended.
        /// </summary>
        public Worker() => end = () => ended++;

        public IEnumerator Ticks()
        {
            // The marks come near 0.2, 0.4 and 0.6 s, so a test can stop the routine after a known
            // tick.
            for (int i = 0; i < 3; i++)
            {
                yield return new WaitForSeconds(0.2f);
                trace.Add($"tick{i}");
            }
        }

        public IEnumerator Outer()
        {
            trace.Add("outer-start");
            // Yields a bare enumerator, which must run to its end before this routine resumes; the
            // later yield waits on a coroutine handle instead.
            yield return Middle();
            trace.Add("outer-after-middle");
            yield return StartCoroutine(Inner("handle"));
            trace.Add("outer-end");
        }

        private IEnumerator Middle()
        {
            yield return Inner("a");
            trace.Add("middle");
            yield return Inner("b");
        }

        private IEnumerator Inner(string tag)
        {
            yield return null;
            trace.Add(tag);
        }

        public IEnumerator Throws()
        {
            // The pause puts the throw in the second advance of the routine, so it comes when the
            // routine is resumed and not when it is started.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    private static Worker NewWorker(string name) => new SceneObject(name).AddComponent<Worker>();

    /// <summary>
    /// Half a second is 30 frames and one second is 60, with a frame of slack on either side; a
    /// zero delay must still wait for the first step instead of running inside StartTimedCall.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, 31)]
    [InlineData(1f, 59, 61)]
    [InlineData(0f, 0, 1)]
    public void A_timed_call_runs_once_when_its_time_is_up(float seconds, int framesBefore, int framesAfter)
    {
        var engine = EngineFixture.NewEngine();
        var w = NewWorker("w");
        w.StartTimedCall(seconds, w.end);
        Assert.Equal(0, w.ended);

        engine.StepFrames(framesBefore);
        Assert.Equal(0, w.ended);
        engine.StepFrames(framesAfter - framesBefore);
        Assert.Equal(1, w.ended);
        engine.StepSeconds(2f);
        Assert.Equal(1, w.ended);
        Assert.Equal(0, engine.Routines.RunningCount);
    }

    [Fact]
    public void A_timed_call_cut_off_by_deactivation_never_runs_even_when_its_record_is_reused()
    {
        var engine = EngineFixture.NewEngine();
        var first = NewWorker("first");
        var second = NewWorker("second");
        first.StartTimedCall(0.5f, first.end);
        // Half of the delay has passed, so a call that survived deactivation would come due in
        // another 0.25 s and show up in first.ended at the check after 0.6 s.
        engine.StepSeconds(0.25f);
        first.gameObject.SetActive(false);
        engine.StepFrames(1);

        // The stopped record is free again: the next call takes it over.
        second.StartTimedCall(0.5f, second.end);
        first.gameObject.SetActive(true);
        first.StartTimedCall(1f, first.end);
        engine.StepSeconds(0.6f);
        Assert.Equal(0, first.ended);
        Assert.Equal(1, second.ended);
        // Now 1.1 s after the restart, so the new one-second call of first has run, once.
        engine.StepSeconds(0.5f);
        Assert.Equal(1, first.ended);
        Assert.Equal(1, second.ended);
    }

    [Fact]
    public void A_routine_called_by_name_and_stopped_is_not_resumed_by_the_one_that_reuses_its_record()
    {
        var engine = EngineFixture.NewEngine();
        var stopped = NewWorker("stopped");
        var later = NewWorker("later");
        stopped.Invoke(nameof(Worker.Ticks), 0f);
        engine.StepSeconds(0.3f);
        Assert.Equal(["tick0"], stopped.trace);
        // Stops the routine at 0.3 s, between tick0 and tick1.
        stopped.gameObject.SetActive(false);
        engine.StepFrames(1);

        later.Invoke(nameof(Worker.Ticks), 0f);
        stopped.gameObject.SetActive(true);
        // Long enough for the three ticks of later, which take about 0.6 s; stopped is active
        // again but must not continue.
        engine.StepSeconds(1f);
        Assert.Equal(["tick0"], stopped.trace);
        Assert.Equal(["tick0", "tick1", "tick2"], later.trace);
    }

    [Fact]
    public void Nested_routines_run_inner_first_and_the_outer_one_goes_on_after_each()
    {
        var engine = EngineFixture.NewEngine();
        var w = NewWorker("w");
        var co = w.StartCoroutine(w.Outer());
        // The whole chain pauses for a frame three times, once per Inner, so ten steps leave ample
        // room.
        engine.StepFrames(10);

        Assert.True(co.IsDone);
        Assert.Equal(["outer-start", "a", "middle", "b", "outer-after-middle", "handle", "outer-end"], w.trace);
        Assert.Equal(0, engine.Routines.RunningCount);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_while_the_others_go_on()
    {
        // Built directly because NewEngine turns ThrowCallbackErrors on, while here errors must be
        // logged and stepping must carry on.
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = false });
        using var log = new LogCapture();
        var w = NewWorker("w");
        var broken = w.StartCoroutine(w.Throws());
        w.StartCoroutine(w.Ticks());
        w.StartTimedCall(0.1f, () => throw new InvalidOperationException("broken call"));
        w.StartTimedCall(0.2f, w.end);

        engine.StepSeconds(1f);
        Assert.True(broken.IsDone);
        Assert.Equal(["tick0", "tick1", "tick2"], w.trace);
        Assert.Equal(1, w.ended);
        Assert.Contains(log.Lines, l => l.Contains("broken routine", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("broken call", StringComparison.Ordinal));
        // The broken routine and the broken call count as ended too.
        Assert.Equal(0, engine.Routines.RunningCount);
    }
}
