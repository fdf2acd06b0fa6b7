using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Moves its object under gravity, forces and velocity at every physics step, blocked by solid
/// colliders (unless kinematic). The colliders on its object and children move with it and count as
/// its shape. A disabled body is left alone by the physics and its colliders count as static.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public float mass = 1f;

    /// <summary>Fraction of its velocity the body loses per second, roughly.</summary>
    public float drag;

    public bool useGravity = true;

    /// <summary>A kinematic body moves only by its transform or <see cref="MovePosition"/>; nothing pushes it.</summary>
    public bool isKinematic;

    public RigidbodyConstraints constraints;

    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal bool registered;
    [NonSerialized] internal readonly List<Collider> colliders = [];
    [NonSerialized] internal Vector3 pendingAcceleration;
    [NonSerialized] internal Vector3? pendingPosition;
    [NonSerialized] private Vector3 currentVelocity;

    public Vector3 velocity
    {
        get => currentVelocity;
        set => currentVelocity = value;
    }

    internal float SafeMass => MathF.Max(mass, 1e-7f);

    /// <summary>1 along free axes, 0 along frozen ones.</summary>
    internal Vector3 FreeAxes => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / SafeMass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: currentVelocity += force / SafeMass; break;
            case ForceMode.VelocityChange: currentVelocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode");
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Places the body at <paramref name="position"/> at the next physics step, before contacts are found.</summary>
    public void MovePosition(Vector3 position) => pendingPosition = position;

    // Which body a collider moves with changes only when a parent changes or a body comes or goes;
    // colliders keep their answer until this version moves on.
    private static int chainVersion;

    internal static int ChainVersion => chainVersion;

    /// <summary>A parent changed or a body registered or left: every collider looks up its body again.</summary>
    internal static void ChainChanged() => chainVersion++;

    /// <summary>The nearest enabled, live rigid body on <paramref name="t"/> or its parents.</summary>
    internal static Rigidbody? FindFor(Transform t)
    {
        for (var cur = t; cur is not null; cur = cur.parent)
        {
            var comps = cur.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody rb && !rb.destroyed && rb.enabled) return rb;
            }
        }
        return null;
    }

    protected internal override void OnEnable() => GameEngine.Current.Physics.Register(this);

    protected internal override void OnDisable()
    {
        // A pooled body comes back at rest.
        currentVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingPosition = null;
        world?.Unregister(this);
    }

    protected internal override void OnDestroy() => world?.Unregister(this);
}
