/*
 * Checks how the player steers, settles in height, jumps and slides. Each test builds a fresh
 * PlayerScene, sets the tilt, the state flags or calls a move, steps a counted number of frames
 * and compares positions, animator flags or sound starts with computed values. A frame is 1/60 s,
 * so 12 frames are 0.2 s, and the frame counts below rest on that.
 */
using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Player;

public sealed class PlayerMovementTests
{
    private const float Dt = PlayerScene.Dt;
    /// <summary>
    /// Half the width of the steering band, which lies evenly about x = 0.
    /// </summary>
    private const float Band = 0.85f;
    private const float Gain = 3.5f;
    private const float Settle = 5f;

    [Theory]
    [InlineData(0f, -1f, 0f)]         // held level
    [InlineData(1f, 0f, Gain)]        // full tilt right
    [InlineData(-1f, 0f, -Gain)]      // full tilt left
    [InlineData(0.6f, -0.8f, 2.1f)]   // part tilt: x of the unit vector times the gain
    [InlineData(2f, 0f, Gain)]        // a shake beyond 1 g steers no faster: the vector is normalised
    public void Sideways_speed_is_the_gain_times_the_normalised_tilt(float ax, float az, float perSecond)
    {
        var scene = PlayerScene.Build();
        scene.Tilt(new Vector3(ax, 0f, az));
        float x0 = scene.Player.transform.position.X;

        // Full tilt covers 3.5 * 0.2 = 0.7 units in these 12 frames. That stays inside the band of
        // 0.85, so the clamp cannot disturb the measured speed.
        scene.Engine.StepFrames(12);

        Assert.Equal(perSecond * 12 * Dt, scene.Player.transform.position.X - x0, 1e-4f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Full_tilt_is_held_at_the_band_edge_plus_at_most_one_frame_step(float side)
    {
        var scene = PlayerScene.Build();
        scene.Tilt(new Vector3(side, 0f, 0f));
        // One frame's step is 3.5 / 60, about 0.058, and shows on top of the clamped position, so
        // the player comes to rest at about 0.908 and not at 0.85. Multiplying x by the side lets
        // one limit serve both directions.
        float limit = Band + Gain * Dt;

        for (int frame = 0; frame < 60; frame++)
        {
            scene.Engine.Step(Dt);
            Assert.True(scene.Player.transform.position.X * side <= limit + 1e-5f, $"frame {frame}: x {scene.Player.transform.position.X}");
        }
        Assert.Equal(limit, scene.Player.transform.position.X * side, 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Touching_a_wall_suspends_steering_and_the_clamp_until_the_contact_ends_or_another_solid_is_touched(bool otherSolid)
    {
        // A kinematic body stays where the steering puts it, so only the contact rule shows.
        var scene = PlayerScene.Build(kinematicBody: true);
        // At x = 1.2 the body is outside the band, so a working clamp would pull it in at once and
        // full tilt would move it on. Staying put shows that both are suspended.
        var outside = new Vector3(1.2f, PlayerScene.RunningSpot.Y, PlayerScene.RunningSpot.Z);
        scene.Player.transform.position = outside;
        var wall = Solid("Wall", outside, "Wall");
        scene.Tilt(new Vector3(1f, 0f, 0f));

        scene.StepSeconds(0.5f);
        Assert.Equal(outside.X, scene.Player.transform.position.X, 1e-5f);

        // With the crate the wall stays active and still touches the player, so steering returns
        // because of the new contact alone.
        if (otherSolid) Solid("Crate", outside, SceneObject.Untagged);
        else wall.SetActive(false);
        scene.StepSeconds(0.2f);

        Assert.Equal(Band + Gain * Dt, scene.Player.transform.position.X, 1e-4f);
    }

    private static SceneObject Solid(string name, Vector3 at, string tag)
    {
        var solid = new SceneObject(name) { tag = tag };
        solid.transform.position = at;
        solid.AddComponent<BoxCollider>().size = Vector3.One;
        return solid;
    }

    /// <summary>
    /// The targets keep x at 0.4, as only height and depth settle. Null stands for the start
    /// position, which the test itself knows, and the last two rows show that death holds both in
    /// place whether flying or not.
    /// </summary>
    public static TheoryData<bool, bool, Vector3?, Vector3?> Settling => new()
    {
        // flying, dead, body target (null: stays), camera target (null: stays)
        { false, false, new Vector3(0.4f, -9.0004f, -3.2f), PlayerScene.DefaultPoint },
        { true, false, new Vector3(0.4f, -6.0004f, -3.2f), PlayerScene.UpperPoint },
        { false, true, null, null },
        { true, true, null, null },
    };

    [Theory]
    [MemberData(nameof(Settling))]
    public void Body_and_camera_settle_at_5_units_a_second_by_flight_and_death(bool flying, bool dead, Vector3? body, Vector3? camera)
    {
        var scene = PlayerScene.Build();
        var bodyStart = new Vector3(0.4f, -7.5f, 1f);
        var cameraStart = new Vector3(0f, -3.5f, -12f);
        scene.Player.transform.position = bodyStart;
        scene.Camera.transform.position = cameraStart;
        scene.Movement.isFlying = flying;
        scene.Game.isPlayerDead = dead;

        // The body has about 4.46 units to go, and 90 frames at 5 units a second allow 7.5, so it
        // has arrived by the end. The check in each frame catches a jump to the target that the
        // final comparison would miss.
        for (int frame = 0; frame < 90; frame++)
        {
            var b = scene.Player.transform.position;
            var c = scene.Camera.transform.position;
            scene.Engine.Step(Dt);
            Assert.True(Vector3.Distance(b, scene.Player.transform.position) <= Settle * Dt + 1e-5f);
            Assert.True(Vector3.Distance(c, scene.Camera.transform.position) <= Settle * Dt + 1e-5f);
        }

        AssertNear(body ?? bodyStart, scene.Player.transform.position);
        AssertNear(camera ?? cameraStart, scene.Camera.transform.position);
    }

    [Fact]
    public void Taking_off_lifts_body_and_camera_3_units_in_0_6_s()
    {
        var scene = PlayerScene.Build();
        scene.Movement.isFlying = true;

        // Half of the 36 frames: 0.3 s at 5 units a second gives 1.5 of the 3 units, which shows
        // an even climb.
        scene.Engine.StepFrames(18);
        Assert.Equal(-9.0004f + 1.5f, scene.Player.transform.position.Y, 1e-3f);
        scene.Engine.StepFrames(18);

        AssertNear(new Vector3(0f, -6.0004f, -3.2f), scene.Player.transform.position);
        AssertNear(PlayerScene.UpperPoint, scene.Camera.transform.position);
    }

    [Fact]
    public void A_second_jump_within_0_2_s_neither_sounds_nor_restarts_the_jump()
    {
        var scene = PlayerScene.Build();
        scene.Movement.Jump();
        scene.Engine.StepFrames(6);

        scene.Movement.Jump();
        Assert.Equal(1, scene.Starts(scene.JumpClip));
        // Now 11 frames after the first jump, so the flag is still set; the 12th clears it. Had
        // the refused jump restarted the timer, the flag would have lasted until frame 18.
        scene.Engine.StepFrames(5);
        Assert.True(scene.Animator.GetBool("Jump"));
        // Cleared 0.2 s after the first jump, not after the refused one.
        scene.Engine.StepFrames(1);
        Assert.False(scene.Animator.GetBool("Jump"));

        scene.Movement.Jump();
        Assert.Equal(2, scene.Starts(scene.JumpClip));
        Assert.True(scene.Animator.GetBool("Jump"));
    }

    [Fact]
    public void Two_slides_0_05_s_apart_sound_twice_and_the_first_reset_ends_the_slide_0_1_s_after_the_first()
    {
        var scene = PlayerScene.Build();
        scene.Movement.Slide();
        scene.Engine.StepFrames(3);
        scene.Movement.Slide();
        Assert.Equal(2, scene.Starts(scene.SlideClip));

        // Frame 5 after the first slide still shows the flag and frame 6, at 0.1 s, clears it. A
        // reset belonging to the second slide would come only at frame 9.
        scene.Engine.StepFrames(2);
        Assert.True(scene.Animator.GetBool("Slide"));
        scene.Engine.StepFrames(1);
        Assert.False(scene.Animator.GetBool("Slide"));
    }

    /// <summary>
    /// Compares the length of the difference and not each component, and names both points on
    /// failure.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
