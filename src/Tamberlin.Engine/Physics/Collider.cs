using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Base of the box and sphere colliders and of the character controller. A collider takes part in
/// physics while it is enabled on an active object; its shape follows the transform every step.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 center;

    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal int id;
    [NonSerialized] internal int slot = -1;

    // World shape as of the last refresh: the box, or for a sphere its centre (box.center) and radius.
    [NonSerialized] internal Bounds box;
    [NonSerialized] internal float worldRadius;

    // Set at every physics step: the rigid body this collider moves with, and whether it is a moving side.
    [NonSerialized] internal Rigidbody? body;
    [NonSerialized] internal bool moving;

    // The body version that body and moving were looked up at.
    [NonSerialized] internal int bodyVersion = -1;

    internal virtual bool IsSphere => false;

    /// <summary>Recomputes <see cref="box"/> (and <see cref="worldRadius"/>) from the transform.</summary>
    internal abstract void RefreshShape();

    /// <summary>The world-space box around the shape (of a rotated box: the box around it).</summary>
    public Bounds bounds
    {
        get
        {
            RefreshShape();
            return box;
        }
    }

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody? attachedRigidbody => Rigidbody.FindFor(transform);

    /// <summary>The point of the shape nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshShape();
        return ShapeMath.ClosestPoint(this, position);
    }

    /// <summary>Layer of the object, with an out-of-range value read as the default layer.</summary>
    internal int Layer
    {
        get
        {
            int layer = gameObject.layer;
            return (uint)layer < LayerSettings.Count ? layer : 0;
        }
    }

    protected internal sealed override void OnEnable() => GameEngine.Current.Physics.Register(this);

    protected internal sealed override void OnDisable() => world?.Unregister(this);

    protected internal sealed override void OnDestroy() => world?.Unregister(this);

    internal override void ReserveRoom() => GameEngine.Current.Physics.ReserveCollider();

    internal override void ReleaseRoom() => GameEngine.Current.Physics.ReleaseCollider();
}
