/*
 * Checks how a Rigidbody moves and how it settles against solid colliders. Each test creates an
 * engine, builds a small scene with the PhysicsScene helpers, advances it by whole physics steps
 * and then reads position and velocity. Forces and MovePosition calls are only stored when made
 * and take effect in the next step, so the assertions follow an engine step.
 */
using System.Numerics;
using static Tamberlin.Engine.Tests.Physics.PhysicsScene;

namespace Tamberlin.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(false, 3f, 1f, 1f)]
    [InlineData(true, 3f, 1f, 1f)]
    // About 20 units per second at impact: 0.4 units per step, more than the floor and the body together.
    [InlineData(false, 20f, 0.1f, 0.2f)]
    [InlineData(true, 20f, 0.1f, 0.2f)]
    public void A_falling_body_lands_on_a_solid_box_and_rests_on_top(bool sphere, float dropHeight, float floorThickness, float size)
    {
        var engine = EngineFixture.NewEngine();
        var floor = Box("floor", new Vector3(0f, -floorThickness / 2f, 0f), new Vector3(10f, floorThickness, 10f));
        var onFloor = floor.Probe();
        // The start is off centre in X and Z, so any sideways push during landing would show up in
        // the later checks.
        var start = new Vector3(0.3f, dropHeight, -0.2f);
        Collider shape = sphere ? Add<SphereCollider>("ball", start) : Box("ball", start, new Vector3(size));
        if (shape is SphereCollider ball) ball.radius = size / 2f;
        var body = shape.Body(kinematic: false, gravity: true);

        engine.StepSeconds(3f, Step);

        var p = body.transform.position;
        // The floor's top is at y = 0, so a resting body has its centre half its size above that,
        // with a gap of at most two skins.
        Assert.InRange(p.Y, size / 2f, size / 2f + 2f * PhysicsWorld.Skin);
        Assert.Equal(0.3f, p.X, 4);
        Assert.Equal(-0.2f, p.Z, 4);
        Assert.Equal(0f, body.velocity.Y, 4);
        // A single enter over three seconds shows that the resting body does not bounce or lose
        // contact and touch again.
        Assert.Equal(["CollisionEnter:ball"], onFloor.seen);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void Force_modes_change_velocity_by_mass_and_step_as_named(ForceMode mode, float expectedSpeed)
    {
        var engine = EngineFixture.NewEngine();
        var body = Add<Rigidbody>("body", Vector3.Zero);
        body.useGravity = false;
        body.mass = 2f;
        // With mass 2 and a push of 2, Force gives 2 / 2 * 0.02 = 0.02, Acceleration 2 * 0.02 =
        // 0.04, Impulse 2 / 2 = 1 and VelocityChange 2.
        body.AddForce(new Vector3(2f, 0f, 0f), mode);
        engine.Step(Step);
        Assert.Equal(expectedSpeed, body.velocity.X, 5);
        Assert.Equal(expectedSpeed * Step, body.transform.position.X, 5);

        // The push is used up by the first step, so a second step without a new one keeps the
        // speed.
        engine.Step(Step);
        Assert.Equal(expectedSpeed, body.velocity.X, 5);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_gravity_and_frozen_axes_do_not_move()
    {
        var engine = EngineFixture.NewEngine();
        var still = Add<Rigidbody>("still", Vector3.Zero);
        still.isKinematic = true;
        still.AddForce(Vector3.One, ForceMode.VelocityChange);
        var rail = Add<Rigidbody>("rail", new Vector3(5f, 0f, 0f));
        rail.constraints = RigidbodyConstraints.FreezePositionY;
        // The push is diagonal on purpose: Y must be dropped while X still moves 1 * 10 * 0.02 =
        // 0.2, from 5 to 5.2.
        rail.AddForce(new Vector3(1f, 1f, 0f), ForceMode.VelocityChange);

        engine.StepFrames(10, Step);

        Assert.Equal(Vector3.Zero, still.transform.position);
        Assert.Equal(0f, rail.transform.position.Y);
        Assert.Equal(5.2f, rail.transform.position.X, 4);
    }

    [Fact]
    public void MovePosition_places_a_kinematic_body_at_the_next_step_before_contacts_are_found()
    {
        var engine = EngineFixture.NewEngine();
        var zone = Box("zone", new Vector3(0f, 0f, 10f), Vector3.One, trigger: true);
        var onZone = zone.Probe();
        var body = Box("mover", Vector3.Zero, Vector3.One).Body(kinematic: true);
        body.MovePosition(new Vector3(0f, 0f, 10f));
        // The call itself moves nothing; the body jumps at the start of the step, early enough for
        // that same step to report the zone.
        Assert.Equal(Vector3.Zero, body.transform.position);

        engine.Step(Step);
        Assert.Equal(new Vector3(0f, 0f, 10f), body.transform.position);
        Assert.Equal(["TriggerEnter:mover"], onZone.seen);
    }

    [Fact]
    public void A_body_moved_into_a_wall_by_its_transform_is_pushed_out_along_the_least_overlap()
    {
        var engine = EngineFixture.NewEngine();
        Box("wall", new Vector3(2f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var body = Box("body", Vector3.Zero, Vector3.One).Body(kinematic: false);
        body.velocity = new Vector3(1f, 0f, 0f);
        // The box now reaches x = 1.7, which is 0.2 into the wall, while the overlaps in Y and Z
        // are over two units. X is therefore the shortest way out.
        body.transform.position = new Vector3(1.2f, 0.3f, 0.2f);

        engine.Step(Step);

        // The wall's face is at x = 1.5 and the box is one unit wide.
        Assert.InRange(body.transform.position.X, 1f - 2f * PhysicsWorld.Skin, 1f);
        Assert.Equal(0.3f, body.transform.position.Y, 4);
        // The part of the velocity that points into the wall is removed, or the body would press
        // in again on the next step.
        Assert.Equal(0f, body.velocity.X);
    }
}
