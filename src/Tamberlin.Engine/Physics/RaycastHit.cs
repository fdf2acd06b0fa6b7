using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>Where a ray met a collider first.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider collider { get; } = collider;

    public Vector3 point { get; } = point;

    /// <summary>Surface normal at <see cref="point"/>, pointing out of the shape.</summary>
    public Vector3 normal { get; } = normal;

    public float distance { get; } = distance;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
