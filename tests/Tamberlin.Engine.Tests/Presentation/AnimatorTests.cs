/*
 * Checks how an Animator plays a small state machine on a two-object character, reading results
 * from the body part's transform and the animator's state. Most tests build the Run, Jump and Die
 * controller, attach it to a fresh character or a template, then alternate parameter changes with
 * stepped engine time. Because the clips move the body relative to its rest pose, its height shows
 * which state is in force: 1 for Run, 3 for Jump and values between during a blend. An engine is
 * created before any scene object, and frame counts assume 60 frames per second.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Bone 0 in the pose callbacks is this entry, matched by name to the child that Runner
    /// creates, so the two names must stay equal.
    /// </summary>
    private static readonly string[] BodyBones = ["Body"];

    // Run keeps the body at its rest height and swings it sideways; Jump lifts it 2 units and lasts 0.5 s.
    private static AnimatorStateMachine RunnerController()
    {
        var run = new AnimationClipData("Run", 1f, WrapMode.Loop, BodyBones,
            (pose, t) => pose.MoveFromRest(0, new Vector3(MathF.Sin(t * MathF.Tau) * 0.1f, 0f, 0f)));
        var jump = new AnimationClipData("Jump", 0.5f, WrapMode.Once, BodyBones,
            (pose, t) => pose.MoveFromRest(0, new Vector3(0f, 2f, 0f)));
        var die = new AnimationClipData("Die", 1f, WrapMode.ClampForever, BodyBones,
            (pose, t) => pose.RotateFromRest(0, new Vector3(90f * t, 0f, 0f)));
        var c = new AnimatorStateMachine("Runner");
        c.AddBool("Jump");
        c.AddBool("Die");
        c.AddState("Run", run);
        c.AddState("Jump", jump);
        c.AddState("Die", die);
        // Blends over 0.2 s, which the tests rely on when they count frames: 6 frames is half way
        // and 13 frames is past the end.
        c.AddTransition("Run", "Jump", 0.2f, new AnimatorCondition("Jump"));
        // Leaves only when Jump is false and the clip has reached normalized time 1, then blends
        // for 0.1 s. With the 0.5 s clip, Run is fully back about 0.6 s after the jump began.
        c.AddExitTransition("Jump", "Run", 0.1f, 1f, new AnimatorCondition("Jump", false));
        // A zero blend makes the cut immediate, whichever state or blend is running.
        c.AddAnyStateTransition("Die", 0f, new AnimatorCondition("Die"));
        return c;
    }

    /// <summary>
    /// The body rests at height 1 rather than 0 so that an offset from rest cannot be mistaken for
    /// an absolute position: Jump's offset of 2 must give 3.
    /// </summary>
    private static (Animator animator, Transform body) Runner(AnimatorController controller)
    {
        var player = new SceneObject("Player");
        var body = new SceneObject("Body", player.transform).transform;
        body.localPosition = new Vector3(0f, 1f, 0f);
        var animator = player.AddComponent<Animator>();
        animator.controller = controller;
        return (animator, body);
    }

    [Fact]
    public void A_bool_moves_the_controller_to_its_state_and_the_pose_arrives_after_the_blend()
    {
        var engine = EngineFixture.NewEngine();
        var (animator, body) = Runner(RunnerController());
        engine.StepFrames(30);
        Assert.Equal("Run", animator.currentStateName);
        Assert.Equal(1f, body.localPosition.Y, 5);

        animator.SetBool("Jump", true);
        engine.StepFrames(6); // 0.1 s into a 0.2 s blend
        Assert.True(animator.isInTransition);
        // The target state is already reported as current while the blend is still running.
        Assert.Equal("Jump", animator.currentStateName);
        // Half way through the blend the height is near 1 + 2 × 0.5 = 2. One frame shifts it by
        // about 0.17, so the range tolerates a small timing difference.
        Assert.InRange(body.localPosition.Y, 1.6f, 2.4f);

        engine.StepFrames(7);
        Assert.False(animator.isInTransition);
        Assert.Equal(3f, body.localPosition.Y, 5);

        // The flag is cleared 0.2 s after the jump (as the game does); the clip plays out, then blends back.
        animator.SetBool("Jump", false);
        // Jump has run for 13 frames, about 0.22 s, so this ends near 0.72 s, beyond the 0.5 s
        // clip plus its 0.1 s blend.
        engine.StepSeconds(0.5f);
        Assert.Equal("Run", animator.currentStateName);
        Assert.Equal(1f, body.localPosition.Y, 5);
    }

    [Fact]
    public void An_any_state_transition_interrupts_and_holds_a_clamped_clip()
    {
        var engine = EngineFixture.NewEngine();
        var (animator, body) = Runner(RunnerController());
        engine.StepFrames(2);
        animator.SetBool("Jump", true);
        // Three frames is 0.05 s, so Die arrives while the 0.2 s blend into Jump is still under
        // way.
        engine.StepFrames(3);
        animator.SetBool("Die", true);
        // Twice the clip's length, so the pose must be held at its end. Die also stays true
        // throughout, so a state that kept re-entering itself would never reach the full tilt.
        engine.StepSeconds(2f);
        Assert.Equal("Die", animator.currentStateName);
        var tilt = Vector3.Transform(Vector3.UnitY, body.localRotation);
        // A 90° turn about x lays the up vector along z; the absolute value leaves the direction
        // of the fall out of the check.
        Assert.Equal(1f, MathF.Abs(tilt.Z), 3);
    }

    [Fact]
    public void Speed_scales_playback_and_zero_freezes_it()
    {
        var engine = EngineFixture.NewEngine();
        var (animator, _) = Runner(RunnerController());
        engine.StepFrames(1);
        animator.speed = 2f;
        engine.StepSeconds(0.25f);
        // One frame at normal speed gives 1/60, then 0.25 s at double speed adds 0.5. Run lasts 1
        // s, so clip seconds and normalized time are the same number here.
        Assert.Equal(0.5f + 1f / 60f, animator.normalizedTime, 3);
        animator.speed = 0f;
        engine.StepSeconds(1f);
        Assert.Equal(0.5f + 1f / 60f, animator.normalizedTime, 3);
    }

    [Fact]
    public void Deactivating_starts_the_animator_over_with_the_rest_pose_and_default_parameters()
    {
        var engine = EngineFixture.NewEngine();
        var (animator, body) = Runner(RunnerController());
        animator.SetBool("Jump", true);
        // 0.4 s is past the 0.2 s blend but short of the clip's 0.5 s end, so the body stands at
        // Jump's full height.
        engine.StepSeconds(0.4f);
        Assert.Equal(3f, body.localPosition.Y, 4);

        animator.gameObject.SetActive(false);
        // Read without stepping the engine: deactivation itself must put the rest pose back.
        Assert.Equal(new Vector3(0f, 1f, 0f), body.localPosition);
        animator.gameObject.SetActive(true);
        // The bool was declared without a default value and reads false again, so the next step
        // stays in Run instead of jumping once more.
        Assert.False(animator.GetBool("Jump"));
        engine.StepFrames(1);
        Assert.Equal("Run", animator.currentStateName);
    }

    [Fact]
    public void A_reenabled_animator_plays_as_a_new_one_would_from_the_pose_it_finds()
    {
        var engine = EngineFixture.NewEngine();
        var (animator, body) = Runner(RunnerController());
        animator.SetBool("Jump", true);
        engine.StepSeconds(0.1f);
        Assert.True(animator.isInTransition);

        // Switched off mid-blend, the part moved while off: the next life starts from that pose.
        animator.enabled = false;
        body.localPosition = new Vector3(0f, 5f, 0f);
        animator.enabled = true;
        // State, blend and time are checked before any step, so enabling alone must have reset
        // them.
        Assert.Equal("Run", animator.currentStateName);
        Assert.False(animator.isInTransition);
        Assert.Equal(0f, animator.normalizedTime);
        engine.StepFrames(1);
        // Run adds no height, so 5 shows that the moved position became the new rest pose. The old
        // rest height would have given 1.
        Assert.Equal(5f, body.localPosition.Y, 4);

        animator.SetBool("Jump", true);
        engine.StepSeconds(0.4f);
        Assert.Equal("Jump", animator.currentStateName);
        Assert.Equal(7f, body.localPosition.Y, 4);
        animator.enabled = false;
        // Disabling restores the rest pose taken at the latest enable, not the one the object was
        // built with.
        Assert.Equal(new Vector3(0f, 5f, 0f), body.localPosition);
    }

    /// <summary>
    /// The clones hold the same controller instance, so parameters and playback position must live
    /// in each Animator. Raising Jump on one clone lifts only its own body.
    /// </summary>
    [Fact]
    public void Clones_share_the_controller_but_play_on_their_own()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("Player");
        new SceneObject("Body", template.transform).transform.localPosition = new Vector3(0f, 1f, 0f);
        template.AddComponent<Animator>().controller = RunnerController();
        var a = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        var b = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        Assert.Same(a.controller, b.controller);

        a.SetBool("Jump", true);
        engine.StepSeconds(0.3f);
        Assert.Equal(3f, a.transform.Find("Body")!.localPosition.Y, 4);
        Assert.Equal(1f, b.transform.Find("Body")!.localPosition.Y, 4);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_unknown_names_are_reported()
    {
        var engine = EngineFixture.NewEngine();
        var (animator, body) = Runner(RunnerController());
        using var log = new LogCapture();
        animator.Play("Jump");
        Assert.Equal("Jump", animator.currentStateName);
        // Play applies the pose at once, with no engine step and without the 0.2 s blend that the
        // transition into Jump would use.
        Assert.Equal(3f, body.localPosition.Y, 5);

        // An unknown state or parameter name must not throw; it only leaves a log line quoting the
        // name.
        animator.Play("Fly");
        animator.SetBool("Yes", true);
        Assert.Contains(log.Lines, l => l.Contains("\"Fly\""));
        Assert.Contains(log.Lines, l => l.Contains("\"Yes\""));
    }

    [Fact]
    public void A_transition_on_an_undeclared_bool_is_refused_when_the_controller_is_built()
    {
        var engine = EngineFixture.NewEngine();
        var c = new AnimatorStateMachine("c");
        // No bones and an empty pose callback are enough, because only the building of the
        // controller is tested and nothing is played.
        var clip = new AnimationClipData("idle", 1f, WrapMode.Loop, [], (_, _) => { });
        c.AddState("Idle", clip);
        c.AddState("Drop", clip);
        // The error must come from AddTransition itself and name the missing bool, so the mistake
        // shows up where the controller is written and not during play.
        var error = Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Drop", 0f, new AnimatorCondition("Yes")));
        Assert.Contains("Yes", error.Message);
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Nowhere", 0f));
    }

    [Fact]
    public void A_clone_runs_its_controller_through_a_transition_without_allocating()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("Player");
        new SceneObject("Body", template.transform).transform.localPosition = new Vector3(0f, 1f, 0f);
        template.AddComponent<Animator>().controller = RunnerController();

        var clone = EngineObject.Instantiate(template);
        var animator = clone.GetComponent<Animator>()!;
        // The template, clone and component lookup come before this reading, so only stepping and
        // SetBool are measured. The clone's first frames fall inside the window, which means lazy
        // set-up on first use would count too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.StepFrames(10);
        animator.SetBool("Jump", true);
        // 20 frames is about 0.33 s, which covers the whole blend and ends before the 0.5 s clip
        // does.
        engine.StepFrames(20);
        // Taken before the assertions, since their own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Jump", animator.currentStateName);
        Assert.Equal(3f, clone.transform.Find("Body")!.localPosition.Y, 5);
        Assert.Equal(0L, allocated);
    }
}
