using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>Vector steps the components need and <see cref="Vector3"/> does not offer.</summary>
public static class VectorMath
{
    /// <summary>
    /// <paramref name="current"/> moved straight towards <paramref name="target"/> by at most
    /// <paramref name="maxDistanceDelta"/>; it stops on the target and never passes it.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var toTarget = target - current;
        float distance = toTarget.Length();
        if (distance <= maxDistanceDelta || distance < 1e-9f) return target;
        return current + toTarget / distance * maxDistanceDelta;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.CopySign(maxDelta, target - current);

    /// <summary>The vector scaled to length 1, or zero for a vector too short to have a direction (never NaN).</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
