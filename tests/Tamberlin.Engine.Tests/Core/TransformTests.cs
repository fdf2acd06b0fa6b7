/*
 * Checks transforms and the Euler angle helpers: parenting, rotation conventions, conversions to
 * and from quaternions, and moves along own or world axes. Positions and directions are mostly
 * compared through Near, within a small distance, and rotations through the absolute dot product
 * of two quaternions. Tests that use transforms create an engine before their scene objects; the
 * pure conversion tests need none.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_parented_into_reserved_room_allocate_nothing()
    {
        _ = EngineFixture.NewEngine();
        var chunk = new SceneObject("chunk").transform;
        for (int i = 0; i < 8; i++) new SceneObject("part " + i).transform.SetParent(chunk, true);
        var pattern = new SceneObject("pattern").transform;
        var pickup = new SceneObject("pickup").transform;
        // Makes room for two more on top of the eight present, not for two in total; the objects
        // are created before measuring, so parenting alone is counted.
        chunk.ReserveChildren(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        pattern.SetParent(chunk, true);
        pickup.SetParent(chunk, true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(10, chunk.childCount);
        Assert.Same(pickup, chunk.GetChild(9));
    }

    [Fact]
    public void Euler_angles_follow_the_left_handed_convention()
    {
        _ = EngineFixture.NewEngine();
        var cam = new SceneObject("cam").transform;
        // Pitch 18 tips the view down and yaw 180 turns it round, so forward is near (0, -0.31,
        // -0.95).
        cam.eulerAngles = new Vector3(18, 180, 0);
        var f = cam.forward;
        Assert.True(f.Z < -0.9f && f.Y < -0.3f, $"camera should look back along -z and down, forward {f}");

        var t = new SceneObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        t.eulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.forward);
        t.eulerAngles = new Vector3(0, 0, 90);
        Near(Vector3.UnitY, t.right);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(37.5f)]
    [InlineData(-200f)]
    [InlineData(720f)]
    public void A_spin_about_z_alone_is_the_same_rotation_as_the_general_euler_one(float z)
    {
        var general = Quaternion.CreateFromYawPitchRoll(0f, 0f, z * EulerMath.Deg2Rad);
        // q and -q are the same rotation, so the dot product may be near 1 or -1.
        Assert.True(MathF.Abs(Quaternion.Dot(general, EulerMath.FromEuler(0f, 0f, z))) > 0.99999f);
    }

    [Theory]
    [InlineData(18, 180, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 270)]
    [InlineData(0, 0, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.FromEuler(x, y, z));
        var q1 = EulerMath.FromEuler(x, y, z);
        var q2 = EulerMath.FromEuler(back);
        // Compares rotations and not angles, as an angle such as 350 may come back in an
        // equivalent form.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.99999f, $"{back}");
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_translate_uses_own_axes()
    {
        _ = EngineFixture.NewEngine();
        var parent = new SceneObject("p").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c").transform;
        child.position = new Vector3(1, 2, 3);

        child.SetParent(parent);
        Near(new Vector3(1, 2, 3), child.position);

        // A pure move of the parent shifts the child by the same world amount, whatever the
        // parent's rotation.
        parent.position += new Vector3(0, 0, 10);
        Near(new Vector3(1, 2, 13), child.position);

        child.SetParent(null);
        child.eulerAngles = new Vector3(0, 90, 0);
        // Yaw 90 points the child's own z along world x, so x goes from 1 to 2; with Space.World
        // the same vector raises z instead.
        child.Translate(new Vector3(0, 0, 1));
        Near(new Vector3(2, 2, 13), child.position);
        child.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(2, 2, 14), child.position);
    }
}
