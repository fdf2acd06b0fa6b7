using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it stops at solid colliders and slides along them.
/// Its shape is approximated by the upright box around the capsule; the object's rotation does not
/// turn it. Nothing pushes it during physics steps, but it pushes rigid bodies and takes part in
/// trigger and collision callbacks like a rigid body.
/// </summary>
public sealed class CharacterController : Collider
{
    public float radius = 0.5f;
    public float height = 2f;

    [NonSerialized] private CollisionFlags lastFlags;
    [NonSerialized] private Vector3 lastVelocity;

    /// <summary>The last move touched something below.</summary>
    public bool isGrounded => (lastFlags & CollisionFlags.Below) != 0;

    public CollisionFlags collisionFlags => lastFlags;

    /// <summary>Distance covered by the last move divided by the frame time.</summary>
    public Vector3 velocity => lastVelocity;

    /// <summary>Moves by <paramref name="motion"/>, sliding along solid colliders in the way.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (world is null || slot < 0)
        {
            Log.Warning($"CharacterController on \"{gameObject.name}\" cannot move while it is disabled or inactive");
            return CollisionFlags.None;
        }
        var start = transform.position;
        lastFlags = world.MoveCharacter(this, motion);
        float dt = world.Engine.Clock.deltaTime;
        lastVelocity = dt > 0f ? (transform.position - start) / dt : Vector3.Zero;
        return lastFlags;
    }

    internal override void RefreshShape()
    {
        var s = Vector3.Abs(transform.lossyScale);
        float r = MathF.Abs(radius) * MathF.Max(s.X, s.Z);
        float halfHeight = MathF.Max(MathF.Abs(height) * s.Y * 0.5f, r);
        box.center = transform.TransformPoint(center);
        box.extents = new Vector3(r, halfHeight, r);
    }
}
