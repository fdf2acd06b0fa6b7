using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    internal override void RefreshShape()
    {
        var m = transform.localToWorldMatrix;
        var h = Vector3.Abs(size) * 0.5f;
        // Half size of the box around the scaled and rotated box.
        var extents = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        box.center = Vector3.Transform(center, m);
        box.extents = extents;
    }
}
