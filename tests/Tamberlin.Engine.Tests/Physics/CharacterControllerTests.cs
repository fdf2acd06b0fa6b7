/*
 * Checks CharacterController.Move against a floor and a wall: sliding, grounding, pushing out of
 * overlaps and contact callbacks. Room builds the shared scene and hands back the controller. Move
 * acts at once, without an engine step, and its flags and isGrounded describe that one call;
 * callbacks are raised only when the engine steps.
 */
using System.Numerics;
using static Tamberlin.Engine.Tests.Physics.PhysicsScene;

namespace Tamberlin.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>A floor with its top at y = 0, a wall whose face is at x = 1.5, and a controller standing at the origin.</summary>
    private static CharacterController Room(out GameEngine engine)
    {
        engine = EngineFixture.NewEngine();
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box("wall", new Vector3(2f, 2f, 0f), new Vector3(1f, 4f, 20f));
        // The centre is half the height plus one skin above the floor, so the controller starts
        // just clear of it.
        var cc = Add<CharacterController>("walker", new Vector3(0f, 1f + PhysicsWorld.Skin, 0f));
        cc.radius = 0.5f;
        cc.height = 2f;
        return cc;
    }

    [Fact]
    public void Move_stops_at_a_wall_and_slides_along_it()
    {
        var cc = Room(out _);
        var flags = cc.Move(new Vector3(3f, 0f, 2f));

        var p = cc.transform.position;
        // The wall's face at 1.5 less the radius of 0.5 stops X near 1, while the whole Z part of
        // 2 is kept.
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.InRange(p.X, 1f - 2f * PhysicsWorld.Skin, 1f);
        Assert.Equal(2f, p.Z, 4);
        Assert.Equal(1f + PhysicsWorld.Skin, p.Y, 4);
        // A purely sideways move does not press on the floor, so it reports no ground although the
        // controller stands right above it.
        Assert.False(cc.isGrounded);
    }

    [Fact]
    public void Falling_moves_end_on_the_floor_and_report_grounded()
    {
        var cc = Room(out var engine);
        cc.transform.position = new Vector3(0f, 3f, 0f);
        var fall = Vector3.Zero;
        for (int frame = 0; frame < 60; frame++)
        {
            engine.Step(Step);
            // The fall speed is not reset on landing, so each later move still pushes down and
            // keeps the controller grounded. Forward travel is 60 * 0.05 = 3.
            fall.Y -= 9.81f * Time.deltaTime;
            cc.Move(fall * Time.deltaTime + new Vector3(0f, 0f, 0.05f));
        }

        var p = cc.transform.position;
        Assert.True(cc.isGrounded);
        Assert.Equal(CollisionFlags.Below, cc.collisionFlags);
        Assert.InRange(p.Y, 1f, 1f + 2f * PhysicsWorld.Skin);
        Assert.Equal(3f, p.Z, 3);
        // Standing still on the floor: only the forward part of the move is left.
        Assert.Equal(0f, cc.velocity.Y, 3);
        // Velocity comes from the distance really covered, 0.05 / 0.02 = 2.5 forward, and not from
        // the requested move with its large downward part.
        Assert.Equal(0.05f / Step, cc.velocity.Z, 2);

        cc.Move(new Vector3(0.1f, 0f, 0f));
        Assert.False(cc.isGrounded);
    }

    [Fact]
    public void A_controller_takes_part_in_trigger_and_collision_callbacks()
    {
        var cc = Room(out var engine);
        var zone = Box("zone", new Vector3(0f, 1f, 3f), Vector3.One, trigger: true);
        var onZone = zone.Probe();
        var onWalker = cc.Probe();
        engine.Step(Step);
        Assert.Equal(["CollisionEnter:floor"], onWalker.seen);

        // This carries the walker from z = 0 into the middle of the zone. The floor contact goes
        // on, so the journal gains no second floor entry.
        cc.Move(new Vector3(0f, 0f, 3f));
        engine.Step(Step);
        Assert.Equal(["TriggerEnter:walker"], onZone.seen);
        Assert.Equal(["CollisionEnter:floor", "TriggerEnter:zone"], onWalker.seen);
    }

    [Fact]
    public void A_controller_left_inside_a_solid_is_pushed_out_first()
    {
        var cc = Room(out _);
        // At x = 1.2 the side reaches 1.7, which is 0.2 inside the wall, and y = 1.5 keeps it off
        // the floor. Even a zero move must resolve the overlap, and it counts as a side hit.
        cc.transform.position = new Vector3(1.2f, 1.5f, 0f);
        var flags = cc.Move(Vector3.Zero);
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.InRange(cc.transform.position.X, 1f - 2f * PhysicsWorld.Skin, 1f);
    }
}
