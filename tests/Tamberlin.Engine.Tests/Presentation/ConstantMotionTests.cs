/*
 * Checks that ConstantMotion moves and turns its object at fixed rates per second of game time.
 * Each test sets a 90° turn, gives rates along one axis, steps the engine and reads where the
 * object ended up. The turn makes the object's own z axis differ from the world's, so the axis it
 * travelled along shows which space the rates were applied in.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class ConstantMotionTests
{
    [Fact]
    public void A_switched_off_motion_waits_and_once_enabled_moves_and_turns_at_its_rates_in_game_time()
    {
        var engine = EngineFixture.NewEngine();
        var dolphin = new SceneObject("dolphin");
        dolphin.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var motion = dolphin.AddComponent<ConstantMotion>();
        motion.moveUnitsPerSecond = new Vector3(0f, 0f, 2f);
        // The roll is about the axis of travel, so the forward direction does not change and the
        // path stays straight.
        motion.rotateDegreesPerSecond = new Vector3(0f, 0f, 30f);
        motion.enabled = false;
        engine.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, dolphin.transform.position);

        motion.enabled = true;
        engine.StepSeconds(1f);
        // Its own forward points along +x after the 90° turn about y.
        Assert.Equal(2f, dolphin.transform.position.X, 3);
        Assert.Equal(0f, dolphin.transform.position.Z, 3);
        Assert.Equal(30f, dolphin.transform.localEulerAngles.Z, 2);

        // With time scaled to zero the engine still steps, but no game time passes, so the
        // position must stay at 2.
        Time.timeScale = 0f;
        engine.StepSeconds(1f);
        Assert.Equal(2f, dolphin.transform.position.X, 3);
    }

    [Fact]
    public void World_space_rates_ignore_the_object_s_own_turn()
    {
        var engine = EngineFixture.NewEngine();
        var wheel = new SceneObject("wheel");
        wheel.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var motion = wheel.AddComponent<ConstantMotion>();
        motion.moveUnitsPerSecond = new Vector3(0f, 0f, 2f);
        motion.space = Space.World;
        engine.StepSeconds(0.5f);

        // Half a second at 2 units per second gives 1 along world z; rates in the object's own
        // space would have put it on x.
        Assert.Equal(1f, wheel.transform.position.Z, 3);
        Assert.Equal(0f, wheel.transform.position.X, 3);
    }
}
