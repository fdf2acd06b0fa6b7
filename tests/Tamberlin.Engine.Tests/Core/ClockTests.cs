/*
 * Checks how the static Time values follow the frames that the engine is stepped through. Sampler
 * copies the frame times in its Update and notes the real time at which its waits end, so a test
 * can step the engine first and read the fields afterwards. Time.timeScale is set after the engine
 * is created and before the steps it should affect.
 */
using System.Collections;

namespace Tamberlin.Engine.Tests.Core;

public sealed class ClockTests
{
    private sealed class Sampler : Behaviour
    {
        public float scaled, unscaled, smooth;
        /// <summary>
        /// Stays at -1 until the wait ends, so a wait that never finishes falls outside the
        /// expected range.
        /// </summary>
        public float realWaitEndedAt = -1f, gameWaitEndedAt = -1f;

        protected internal override void Update()
        {
            scaled = Time.deltaTime;
            unscaled = Time.unscaledDeltaTime;
            smooth = Time.smoothDeltaTime;
        }

        public IEnumerator RealWait(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            realWaitEndedAt = Time.realtimeSinceStartup;
        }

        public IEnumerator GameWait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            gameWaitEndedAt = Time.realtimeSinceStartup;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void Frame_time_follows_the_time_scale_and_unscaled_frame_time_does_not(float scale)
    {
        var engine = EngineFixture.NewEngine();
        var s = new SceneObject("clock").AddComponent<Sampler>();
        Time.timeScale = scale;
        engine.StepFrames(3);

        Assert.Equal(EngineFixture.Frame * scale, s.scaled, 6);
        Assert.Equal(EngineFixture.Frame, s.unscaled, 6);
        Assert.Equal(3 * EngineFixture.Frame * scale, Time.time, 5);
        Assert.Equal(3 * EngineFixture.Frame, Time.unscaledTime, 5);
    }

    [Fact]
    public void In_slow_motion_a_real_time_wait_ends_on_the_clock_and_a_game_time_wait_four_times_later()
    {
        var engine = EngineFixture.NewEngine();
        var s = new SceneObject("offer").AddComponent<Sampler>();
        Time.timeScale = 0.25f;
        // Both waits start together. At a scale of 0.25, one game second takes four real seconds,
        // so the 5 seconds stepped below are enough for both.
        s.StartCoroutine(s.RealWait(1f));
        s.StartCoroutine(s.GameWait(1f));
        engine.StepSeconds(5f);

        // A wait can only end on a frame, so up to two frames of lateness are allowed.
        Assert.InRange(s.realWaitEndedAt, 1f, 1f + 2 * EngineFixture.Frame);
        Assert.InRange(s.gameWaitEndedAt, 4f, 4f + 2 * EngineFixture.Frame);
    }

    [Fact]
    public void The_smoothed_frame_time_shrugs_off_one_long_frame_and_settles_on_a_new_rate()
    {
        var engine = EngineFixture.NewEngine();
        var s = new SceneObject("camera rig").AddComponent<Sampler>();
        engine.StepFrames(30);
        Assert.Equal(EngineFixture.Frame, s.smooth, 6);

        // One frame of 0.2 seconds shows up in full in deltaTime, while the smoothed value may
        // rise to 0.06 at most.
        engine.Step(0.2f);
        Assert.Equal(0.2f, s.scaled, 6);
        Assert.InRange(s.smooth, EngineFixture.Frame, 0.06f);

        // Sixty frames give the smoothed value time to settle on the new rate.
        engine.StepFrames(60, 1f / 30f);
        Assert.Equal(1f / 30f, s.smooth, 4);
        Time.timeScale = 0.5f;
        engine.StepFrames(60, 1f / 30f);
        // The smoothed time is scaled too: frames of 1/30 second at half speed settle on 1/60.
        Assert.Equal(1f / 60f, s.smooth, 4);
    }
}
