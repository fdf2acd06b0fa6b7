using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>A sphere around <see cref="Collider.center"/>; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override bool IsSphere => true;

    internal override void RefreshShape()
    {
        var s = Vector3.Abs(transform.lossyScale);
        worldRadius = MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        box.center = transform.TransformPoint(center);
        box.extents = new Vector3(worldRadius);
    }
}
