/*
 * Runs each spinner from the Spinners rows under a turned parent, compares its local rotation with
 * the one its rate predicts, and checks that the spin axis stays put in the world.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Worlds.Temple;
using Tamberlin.Game.Worlds;

namespace Tamberlin.Game.Tests.Worlds;

public sealed class RotationTests
{
    public static TheoryData<Type, Vector3, Vector3> Spinners => new()
    {
        { typeof(LavaBallRotation), new Vector3(-100f, 0f, 0f), Vector3.UnitX },
        { typeof(AutoRotate), new Vector3(0f, 0f, 150f), Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Spinners))]
    public void Each_spins_about_its_own_axis_at_its_rate_in_game_time(Type spinner, Vector3 degreesPerSecond, Vector3 ownAxis)
    {
        var engine = GameFixture.NewEngine();
        var parent = new SceneObject("Stand");
        parent.transform.rotation = EulerMath.FromEuler(0f, 90f, 0f);
        var spun = new SceneObject("Ball", parent.transform);
        spun.transform.localRotation = EulerMath.FromEuler(20f, 30f, 0f);
        var axisBefore = spun.transform.TransformDirection(ownAxis);
        spun.AddComponent(spinner);
        engine.Step(GameFixture.Frame);
        var first = spun.transform.localRotation;

        engine.StepFrames(30);
        Time.timeScale = 0f;
        engine.StepFrames(30);

        // Half a second of running time turns LavaBallRotation by -50 degrees and AutoRotate by
        // 75; the frames at time scale 0 must add nothing. As the right-hand factor, the turn
        // applies in the object's own frame.
        var expected = first * EulerMath.FromEuler(degreesPerSecond * 0.5f);
        var turned = spun.transform.localRotation;
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turned)) > 0.99999f,
            $"turned to {EulerMath.ToEuler(turned)}, expected {EulerMath.ToEuler(expected)}");
        Assert.True(Vector3.Distance(axisBefore, spun.transform.TransformDirection(ownAxis)) < 1e-4f, "the own axis moved");
    }
}
