/*
 * Gives the physics tests a recording component and short builders for scene objects. A test
 * creates colliders with Add or Box, may give them a body with Body, and attaches a ContactProbe
 * with Probe. During engine steps the probe appends each contact it hears to its list, which the
 * test then compares as a whole.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Physics;

/// <summary>Writes every contact callback of its object as "Kind:other" into a shared journal.</summary>
internal sealed class ContactProbe : Behaviour
{
    /// <summary>
    /// Entries stand in the order the callbacks arrived, so comparing the whole list also catches
    /// extra or repeated callbacks.
    /// </summary>
    public List<string> seen = [];
    public float lastDelta;

    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other);
    protected internal override void OnCollisionEnter(Collider other) => Note("CollisionEnter", other);
    protected internal override void OnCollisionExit(Collider other) => Note("CollisionExit", other);

    private void Note(string kind, Collider other)
    {
        seen.Add($"{kind}:{other.name}");
        // Read inside the callback, because the frame time there can differ from what the test
        // sees after the step. Only the latest value is kept.
        lastDelta = Time.deltaTime;
    }
}

internal static class PhysicsScene
{
    /// <summary>One frame of exactly one physics step.</summary>
    public const float Step = 0.02f;

    /// <summary>
    /// The object is placed before the component is added, so a collider or body never exists at
    /// the wrong spot. The position is in world space, even with a parent.
    /// </summary>
    public static T Add<T>(string name, Vector3 position, Transform? parent = null) where T : Behaviour, new()
    {
        var go = new SceneObject(name, parent);
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var box = Add<BoxCollider>(name, position, parent);
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static ContactProbe Probe(this Behaviour on) => on.gameObject.AddComponent<ContactProbe>();

    /// <summary>
    /// Gravity is off unless asked for, so a body in a test moves only when the test makes it.
    /// </summary>
    public static Rigidbody Body(this Behaviour on, bool kinematic, bool gravity = false)
    {
        var body = on.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = gravity;
        return body;
    }
}
