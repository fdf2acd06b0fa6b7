/*
 * Checks on the real runner that the jump and slide animations move the hit box along with the
 * model, and that the run cycle follows the animator's speed. Both tests play through the
 * countdown first and then step fixed numbers of frames, so each assertion looks at a known
 * moment. Results are judged against values measured earlier in the same test.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Runner;

public sealed class RunnerAnimationTests
{
    [Fact]
    public void A_jump_lifts_model_and_hit_box_together_and_a_slide_lowers_them()
    {
        using var run = new MainLevelRun();
        run.PlayThroughCountdown();
        var player = _GameManager.Instance.activePlayer!;
        var model = player.transform.Find("Model")!;
        var hitbox = player.transform.Find("Hitbox")!.gameObject.GetComponent<BoxCollider>()!;
        float ground = hitbox.bounds.min.Y;
        float top = hitbox.bounds.max.Y;
        // The model is later checked against an absolute height of -0.2, which only means sinking
        // if the ground is at about zero.
        Assert.Equal(0f, ground, 1);

        player.GetComponent<PlayerMovement>()!.Jump();
        run.Engine.StepFrames(21);
        Assert.InRange(hitbox.bounds.min.Y - ground, 1.4f, 1.7f);
        Assert.InRange(model.position.Y - ground, 1.4f, 1.7f);
        run.Engine.StepFrames(40);
        // Confirms the landing before the slide begins, so the two moves do not overlap.
        Assert.Equal(ground, hitbox.bounds.min.Y, 1);

        player.GetComponent<PlayerMovement>()!.Slide();
        run.Engine.StepFrames(20);
        Assert.True(hitbox.bounds.max.Y < top - 0.6f, $"slide: hit box top {hitbox.bounds.max.Y}, standing {top}");
        Assert.True(model.position.Y < -0.2f, $"slide: model at {model.position.Y}");
        run.Engine.StepFrames(40);
        Assert.Equal(top, hitbox.bounds.max.Y, 1);
    }

    [Fact]
    public void The_run_cycle_keeps_pace_with_the_animator_speed()
    {
        using var run = new MainLevelRun();
        run.PlayThroughCountdown();
        var animator = _GameManager.Instance.activePlayer!.GetComponent<Animator>()!;
        Assert.Equal("Run", animator.currentStateName);
        float start = animator.normalizedTime;
        run.Engine.StepFrames(15);
        float normal = animator.normalizedTime - start;
        animator.speed = 2f;
        start = animator.normalizedTime;
        run.Engine.StepFrames(15);
        // The same 15 frames at double speed must cover twice the cycle, for example 0.8 after
        // 0.4. Plain subtraction relies on normalizedTime counting on past 1 when the cycle
        // repeats.
        Assert.Equal(2f * normal, animator.normalizedTime - start, 2);
    }
}
