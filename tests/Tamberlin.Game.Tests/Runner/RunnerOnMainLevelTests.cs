/*
 * Drives the spawned runner on the main level through simulated input and checks how tilt and
 * finger strokes turn into movement. Tilt is written to the engine's next input, while strokes
 * come from Finger, either whole or phase by phase. Results are read from the body's position, the
 * animator's Jump and Slide flags, the pending reset calls and the hit box. Each test starts a run
 * and passes the countdown first, and the swipe tests wait another half second before the first
 * touch.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Support;
using Tamberlin.Game.Worlds.Beach;
using static Tamberlin.Game.Tests.Support.MainLevelSteps;

namespace Tamberlin.Game.Tests.Runner;

/// <summary>The real runner template after Play: tilt steering, and swipes judged with its own limits.</summary>
public sealed class RunnerOnMainLevelTests
{
    /// <summary>
    /// Farthest sideways position the clamp allows before a frame's step is added.
    /// </summary>
    private const float Band = 0.85f;
    /// <summary>
    /// Sideways speed per second when the tilt's unit vector points fully to one side.
    /// </summary>
    private const float Gain = 3.5f;

    /// <summary>
    /// The values are 0, 1 and 2, so combining them with |= keeps both: a stroke that jumped and
    /// slid gives 3, which equals no expected value.
    /// </summary>
    public enum Act { None, Jump, Slide }

    private static SceneObject Runner => _GameManager.Instance.activePlayer!;

    private static Animator Animations => Runner.GetComponent<Animator>()!;

    [Theory]
    [InlineData(0f, -1f, 0f)]        // held level
    [InlineData(1f, 0f, Gain)]       // full tilt right
    [InlineData(-1f, 0f, -Gain)]     // full tilt left
    [InlineData(0.6f, -0.8f, 2.1f)]  // part tilt: the x of the unit vector times the gain
    public void Tilt_steers_the_runner_by_the_gain_and_holds_it_on_the_road_at_the_band_edge(float ax, float az, float perSecond)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var body = Runner.transform;
        var hitbox = body.Find("Hitbox")!.gameObject.GetComponent<BoxCollider>()!;
        float x0 = body.position.X;
        Assert.Equal(0f, x0);

        run.Engine.Input.Next.acceleration = new Vector3(ax, 0f, az);
        // Short enough to stay inside the band: the fastest case covers 3.5 * 0.2 = 0.7, below
        // 0.85, so the speed is measured without the clamp.
        run.StepSeconds(0.2f);
        Assert.Equal(perSecond * 0.2f, body.position.X - x0, 1e-4f);

        // By now 1.2 s have passed, in which even the part tilt would cover 2.1 * 1.2 = 2.52, so
        // each tilted case has reached the edge.
        run.StepSeconds(1f);
        // The clamp comes before each frame's step, so the edge is passed by one frame's step.
        float held = perSecond == 0f ? 0f : MathF.Sign(perSecond) * (Band + MathF.Abs(perSecond) * Dt);
        Assert.Equal(held, body.position.X, 1e-4f);
        // Steering may change X only; height and depth must stay where the runner started.
        Assert.Equal(-9.0004f, body.position.Y, 1e-4f);
        Assert.Equal(-3.2f, body.position.Z, 1e-4f);
        // Both sides of the hit box are checked, so the overshoot past the band must still leave
        // its whole width on the road.
        Assert.InRange(hitbox.bounds.min.X, -BeachLayout.RoadHalfWidth, BeachLayout.RoadHalfWidth);
        Assert.InRange(hitbox.bounds.max.X, -BeachLayout.RoadHalfWidth, BeachLayout.RoadHalfWidth);
    }

    [Theory]
    // Stroke in multiples of the runner's _MinSwipeDist, over a share of its _MaxTime.
    [InlineData(0f, 2f, 0.5f, 5, 1, Act.Jump)]
    [InlineData(0.4f, -2f, 0.5f, 5, 1, Act.Slide)]
    [InlineData(0f, 2f, 0.5f, 5, 2, Act.None)]     // a second finger on the screen
    [InlineData(2f, 2f, 0.5f, 5, 1, Act.None)]     // exactly diagonal
    [InlineData(-3f, 1f, 0.5f, 5, 1, Act.None)]    // sideways: steering is the tilt's
    [InlineData(0f, 0.95f, 0.5f, 5, 1, Act.None)]  // too short
    [InlineData(0f, -2f, 2f, 20, 1, Act.None)]     // long enough only at 1.1 times the time limit
    public void Only_quick_long_vertical_one_finger_strokes_act_by_the_runners_own_limits(float dx, float dy, float ofMaxTime, int movedFrames, int fingers, Act expected)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        run.StepSeconds(0.5f);
        var swipe = Runner.GetComponent<SwipeInput>()!;
        // The strokes below are multiples of these limits, so a zero would shrink them to nothing
        // and the refused cases would pass for the wrong reason.
        Assert.True(swipe._MaxTime > 0f && swipe._MinSwipeDist > 0f, "the runner template has no swipe limits");

        var acted = Act.None;
        // The stroke is scaled by the runner's own limits: (0, 2) at 0.5 travels twice the minimum
        // distance upward in half the allowed time. The flags are gathered with |=, so an act seen
        // in one call is kept even if its flag is down in a later one.
        Finger.Stroke(run.Engine, new Vector2(dx, dy) * swipe._MinSwipeDist, ofMaxTime * swipe._MaxTime, movedFrames, fingers, () =>
        {
            if (Animations.GetBool("Jump")) acted |= Act.Jump;
            if (Animations.GetBool("Slide")) acted |= Act.Slide;
        });

        Assert.Equal(expected, acted);
    }

    /// <summary>
    /// Began and Moved each take a whole frame, so at 1/3 s the move arrives a third of a second
    /// after the touch and must still count as quick.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 3f, 1f)]
    [InlineData(1f / 3f, -1f)]
    public void A_jump_or_slide_key_stroke_passes_the_runners_limits_even_at_the_slowest_frame(float frame, float upOrDown)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        run.StepSeconds(0.5f);

        Finger.Put(TouchPhase.Began, Vector2.Zero);
        run.Engine.Step(frame);
        Finger.Put(TouchPhase.Moved, new Vector2(0f, upOrDown * Finger.KeyStroke));
        run.Engine.Step(frame);

        // Both flags are checked in each case, so a stroke must raise its own and leave the other
        // down.
        Assert.Equal(upOrDown > 0f, Animations.GetBool("Jump"));
        Assert.Equal(upOrDown < 0f, Animations.GetBool("Slide"));
    }

    [Fact]
    public void A_second_upward_swipe_inside_0_2_s_is_refused_and_the_next_one_lifts_the_runner_off_the_road()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        run.StepSeconds(0.5f);
        const float frame = 0.04f;
        var up = new Vector2(0f, Finger.KeyStroke);
        var hitbox = Runner.transform.Find("Hitbox")!.gameObject.GetComponent<BoxCollider>()!;
        float ground = hitbox.bounds.min.Y;

        // Jump at the first stroke's move; the second stroke moves 0.12 s later.
        Finger.Stroke(run.Engine, up, frame, 1);
        Finger.Stroke(run.Engine, up, frame, 1);
        // One pending reset shows that the second stroke was refused, as an accepted jump would
        // have scheduled another.
        Assert.Equal(1, run.Engine.Invokes.Count(nameof(PlayerMovement.ResetJump)));
        Assert.True(Animations.GetBool("Jump"));
        // 0.24 s after the jump, 0.12 s after the refused one.
        run.Engine.StepFrames(2, frame);
        Assert.False(Animations.GetBool("Jump"));

        // With the flag down again, this stroke has to be accepted.
        Finger.Stroke(run.Engine, up, frame, 1);
        float highest = 0f;
        for (int i = 0; i < 12; i++)
        {
            run.Engine.Step(Dt);
            // Keeps the peak over the frames, so the test need not know on which one it falls.
            // Starting from zero, a runner that never rises fails the range.
            highest = MathF.Max(highest, hitbox.bounds.min.Y - ground);
        }
        Assert.InRange(highest, 1.3f, 1.8f);
    }

    [Fact]
    public void A_downward_swipe_slides_on_each_moved_frame_and_the_first_reset_ends_the_flag_while_the_runner_ducks()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        run.StepSeconds(0.5f);
        const float frame = 0.04f;
        var hitbox = Runner.transform.Find("Hitbox")!.gameObject.GetComponent<BoxCollider>()!;
        float top = hitbox.bounds.max.Y;

        // The phases are put by hand to get exactly two Moved frames, each 100 further down than
        // the position before.
        Finger.Put(TouchPhase.Began, Vector2.Zero);
        run.Engine.Step(frame);
        Finger.Put(TouchPhase.Moved, new Vector2(0f, -100f));
        run.Engine.Step(frame);
        Finger.Put(TouchPhase.Moved, new Vector2(0f, -200f));
        run.Engine.Step(frame);
        // Each Moved frame slid and scheduled its own reset, so two are pending.
        Assert.Equal(2, run.Engine.Invokes.Count(nameof(PlayerMovement.ResetSlide)));
        Finger.Put(TouchPhase.Ended, new Vector2(0f, -200f));
        run.Engine.Step(frame);
        // 0.08 s after the first slide, neither reset has cleared the flag yet.
        Assert.True(Animations.GetBool("Slide"));
        // 0.12 s after the first slide: its reset has run, the second's is still due.
        run.Engine.Step(frame);
        Assert.False(Animations.GetBool("Slide"));
        Assert.Equal(1, run.Engine.Invokes.Count(nameof(PlayerMovement.ResetSlide)));

        float lowest = 0f;
        for (int i = 0; i < 8; i++)
        {
            run.Engine.Step(Dt);
            // Holds the deepest drop as a negative number, so -0.6 means the top came down by 0.6.
            lowest = MathF.Min(lowest, hitbox.bounds.max.Y - top);
        }
        Assert.True(lowest < -0.6f, $"the hit box top came down only {-lowest}");
        // Leaves time for the slide to end, after which the hit box must be back at its running
        // height.
        run.StepSeconds(1f);
        Assert.Equal(top, hitbox.bounds.max.Y, 1);
    }
}
