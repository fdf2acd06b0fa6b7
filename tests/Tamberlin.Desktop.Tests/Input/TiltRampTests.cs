/*
 * Checks the stages that turn steering into a phone's tilt: Target merges keys and stick into a
 * value from -1 to 1, Step moves the current tilt towards it over time, and Acceleration turns the
 * tilt into a gravity vector. The caller keeps the tilt between steps.
 */
using Tamberlin.Desktop.Input;

namespace Tamberlin.Desktop.Tests.Input;

public sealed class TiltRampTests
{
    /// <summary>
    /// Opposite keys cancel out, a stick at 0.1 lies inside the dead zone and gives 0, and a key
    /// plus a stick at 0.8 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 0f, -1f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, false, 0.1f, 0f)]
    [InlineData(false, false, -1f, -1f)]
    [InlineData(false, true, 0.8f, 1f)]
    public void The_target_combines_keys_and_stick_within_full_tilt(bool left, bool right, float stick, float expected) =>
        Assert.Equal(expected, TiltRamp.Target(left, right, stick), 5);

    /// <summary>
    /// Half of the travel left beyond the dead zone gives 0.5, so the output starts from 0 at the
    /// zone's edge without a jump.
    /// </summary>
    [Fact]
    public void The_stick_grows_smoothly_out_of_its_dead_zone() =>
        Assert.Equal(0.5f, TiltRamp.Target(false, false, TiltRamp.StickDeadZone + (1f - TiltRamp.StickDeadZone) * 0.5f), 5);

    [Fact]
    public void The_ramp_takes_its_time_and_never_overshoots()
    {
        float tilt = 0f;
        tilt = TiltRamp.Step(tilt, 1f, TiltRamp.RampSeconds / 2f);
        Assert.Equal(0.5f, tilt, 5);
        tilt = TiltRamp.Step(tilt, 1f, 1f);
        Assert.Equal(1f, tilt);
        // RampSeconds covers one unit of tilt, so going from 1 towards -1 only reaches level here;
        // a full reversal takes twice as long.
        tilt = TiltRamp.Step(tilt, -1f, TiltRamp.RampSeconds);
        Assert.Equal(0f, tilt, 5);
    }

    [Fact]
    public void Acceleration_is_gravity_seen_by_a_rolled_phone()
    {
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -1f), TiltRamp.Acceleration(0f));
        var full = TiltRamp.Acceleration(1f);
        Assert.Equal(1f, full.Length(), 5);
        Assert.Equal(MathF.Sin(TiltRamp.FullTiltDegrees * MathF.PI / 180f), full.X, 5);
        Assert.Equal(-full.X, TiltRamp.Acceleration(-1f).X, 5);
    }
}
