using System.Numerics;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// Keys and the stick stand for tilting the phone. The tilt eases towards the steering target so a key
/// press feels like a turn of the wrists, and it becomes the acceleration a phone would report: gravity
/// rotated about the device's long axis, (0, 0, −1) when level.
/// </summary>
internal static class TiltRamp
{
    /// <summary>Seconds from level to full tilt.</summary>
    public const float RampSeconds = 0.15f;

    /// <summary>Full tilt is a 40° roll: acceleration x ≈ ±0.64, enough for the game's full steering.</summary>
    public const float FullTiltDegrees = 40f;

    /// <summary>Stick travel that still counts as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>The steering target in [−1, 1] from the keys and the stick.</summary>
    public static float Target(bool left, bool right, float stickX)
    {
        float keys = (right ? 1f : 0f) - (left ? 1f : 0f);
        float stick = MathF.Abs(stickX) < StickDeadZone ? 0f : (stickX - MathF.CopySign(StickDeadZone, stickX)) / (1f - StickDeadZone);
        return Math.Clamp(keys + stick, -1f, 1f);
    }

    /// <summary>Moves <paramref name="tilt"/> towards <paramref name="target"/> by at most dt / <see cref="RampSeconds"/>.</summary>
    public static float Step(float tilt, float target, float dt)
    {
        float maxStep = dt / RampSeconds;
        float diff = target - tilt;
        return MathF.Abs(diff) <= maxStep ? target : tilt + MathF.CopySign(maxStep, diff);
    }

    /// <summary>The phone's acceleration in g for a tilt in [−1, 1] (positive: right side down).</summary>
    public static Vector3 Acceleration(float tilt)
    {
        float angle = Math.Clamp(tilt, -1f, 1f) * FullTiltDegrees * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle));
    }
}
