/*
 * Checks the controller-driven movement: speed settings, sideways tilt, jumping and the animation
 * flags. Build puts a runner on a floor and lets it settle, and each test then calls the movement
 * methods directly or feeds tilt input and steps the engine. Dt is a sixtieth of a second, so 60
 * steps make one second.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Player;

namespace Tamberlin.Game.Tests.Player;

public sealed class _PlayerMovementTests
{
    private const float Dt = GameFixture.Frame;
    private const float FloorTop = 0f;

    private static (GameEngine engine, _PlayerMovement body, Animator animator) Build(float yaw = 0f, float gravity = 20f)
    {
        var engine = GameFixture.NewEngine();
        var floor = new SceneObject("Floor");
        // The box is 1 high and centred half a unit below FloorTop, which puts its upper face
        // exactly at FloorTop.
        floor.transform.position = new Vector3(0f, FloorTop - 0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);

        var runner = new SceneObject("Runner");
        runner.transform.position = new Vector3(0f, FloorTop + 1f, 0f);
        runner.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        runner.AddComponent<CharacterController>();
        var animator = runner.AddComponent<Animator>();
        var body = runner.AddComponent<_PlayerMovement>();
        body.gravity = gravity;
        // Half a second to come to rest, so that the start positions read by the tests are those
        // of a body on the ground.
        engine.StepFrames(30);
        return (engine, body, animator);
    }

    [Fact]
    public void Normal_speed_is_half_the_boosted_speed_whatever_came_before()
    {
        var (_, body, _) = Build();
        body.transform.eulerAngles = new Vector3(5f, 30f, 10f);

        body.Reset();
        Assert.Equal((40f, 1000f), (body.forwardSpeed, body.jumpSpeed));
        Assert.Equal(Quaternion.Identity, body.transform.rotation);
        body.SpeedUp();
        Assert.Equal(35f, body.forwardSpeed);
        // Half of the 35 that SpeedUp sets, not of the 40 left by Reset, which would give 20.
        body.NormalSpeed();
        Assert.Equal(17.5f, body.forwardSpeed);
    }

    /// <summary>
    /// The limit is tested before the addition: 25 itself still grows, to about 25.0083, while
    /// 25.001 stays. From 10 the step is 10 / 50 / 60, about 0.0033.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f + 10f / 50f * Dt)]
    [InlineData(25f, 25f + 25f / 50f * Dt)]
    [InlineData(25.001f, 25.001f)]
    [InlineData(40f, 40f)]
    public void The_gradual_speed_up_adds_2_percent_a_second_up_to_25_and_never_lowers(float before, float after)
    {
        var (engine, body, _) = Build();
        body.forwardSpeed = before;
        // Gives the frame a known length of Dt, which the direct call below then uses for its
        // step.
        engine.Step(Dt);

        body.InceaseSpeedWithTime();

        Assert.Equal(after, body.forwardSpeed, 5);
    }

    [Fact]
    public void Called_every_frame_the_speed_up_stops_one_step_past_25()
    {
        var (engine, body, _) = Build();
        body.forwardSpeed = 24f;
        // 24 needs about 123 frames to pass 25, so the remaining thousands show that it stays
        // there. The last addition starts from 25 at most, hence the upper bound of 25 * (1 + Dt /
        // 50).
        for (int i = 0; i < 6000; i++)
        {
            engine.Step(Dt);
            body.InceaseSpeedWithTime();
        }

        Assert.InRange(body.forwardSpeed, 25f, 25f * (1f + Dt / 50f));
    }

    /// <summary>
    /// 0.8 * 0.5 gives 0.4 units in a second; turned by 180 degrees, the body's own sideways axis
    /// points the other way and so flips the sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0.4f)]
    [InlineData(0f, -0.8f, -0.4f)]
    [InlineData(180f, 0.8f, -0.4f)]
    public void The_raw_tilt_moves_the_body_sideways_along_its_own_axis_at_half_the_acceleration(float yaw, float tilt, float perSecond)
    {
        var (engine, body, _) = Build(yaw);
        var start = body.transform.position;

        for (int i = 0; i < 60; i++)
        {
            // Set again for each step, as the input counts for one frame only. The Z part must
            // have no effect on the movement.
            engine.Input.Next.acceleration = new Vector3(tilt, 0f, -0.6f);
            engine.Step(Dt);
        }

        var moved = body.transform.position - start;
        Assert.Equal(perSecond, moved.X, 2);
        Assert.Equal(0f, moved.Z, 3);
        Assert.Equal(0f, moved.Y, 2);
    }

    [Fact]
    public void A_jump_lifts_the_body_that_gravity_brings_back_to_the_ground_and_both_flags_last_0_2_s()
    {
        var (engine, body, animator) = Build();
        float ground = body.transform.position.Y;
        // With gravity 20 the ideal peak is 8 * 8 / (2 * 20) = 1.6, and the range checked below
        // leaves room for frame-sized steps. The flight lasts about 0.8 s, well within the 72
        // frames stepped.
        body.jumpSpeed = 8f;

        body.Jump();
        body.Slide();
        Assert.True(animator.GetBool("Jump") && animator.GetBool("Slide"));
        float peak = ground;
        // 0.2 s is 12 frames: both flags must still be set after 11 and cleared by the next one.
        for (int i = 0; i < 11; i++)
        {
            engine.Step(Dt);
            peak = MathF.Max(peak, body.transform.position.Y);
        }
        Assert.True(animator.GetBool("Jump") && animator.GetBool("Slide"));
        engine.Step(Dt);
        Assert.False(animator.GetBool("Jump") || animator.GetBool("Slide"));

        for (int i = 0; i < 60; i++)
        {
            engine.Step(Dt);
            peak = MathF.Max(peak, body.transform.position.Y);
        }
        Assert.InRange(peak - ground, 1.4f, 1.7f);
        Assert.Equal(ground, body.transform.position.Y, 2);
        Assert.True(body.GetComponent<CharacterController>()!.isGrounded);
    }
}
