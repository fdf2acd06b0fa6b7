using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// The physics of one engine. Each step places bodies moved by <see cref="Rigidbody.MovePosition"/>,
/// integrates the other non-kinematic bodies (swept against solid colliders, so they do not pass
/// through them), finds touching pairs with a sweep along z, pushes bodies out of solids and then
/// raises the contact callbacks. Pairs need a rigid body or character controller on one side.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Gap a moving shape keeps to the solids it rests on or slides along.</summary>
    internal const float Skin = 0.005f;

    /// <summary>Solids closer than this touch, so a body resting at skin distance stays in contact.</summary>
    internal const float ContactOffset = 2f * Skin;

    private const int SlideIterations = 4;

    private readonly GameEngine engine;
    private readonly ColliderRegistry colliders = new();
    private readonly List<Rigidbody> bodies = [];
    // Sized past a busy stretch of road, so a crowded moment does not grow it mid-run.
    private readonly List<ColliderPair> touching = new(256);
    // Room for every collider a scene or clone brings (ReserveCollider), switched on or not.
    private readonly List<Collider> sweepMoving = new(256);
    private readonly List<Collider> sweepStill = new(256);
    private readonly List<Collider> characterShape = [];
    private readonly List<Collider> queryResults = [];
    private readonly ContactTracker contacts;
    private int nextColliderId;
    private int enabledColliders;
    private int reservedColliders;

    internal PhysicsWorld(GameEngine engine)
    {
        this.engine = engine;
        contacts = new ContactTracker(engine.Lifecycle);
    }

    internal GameEngine Engine => engine;

    internal LayerSettings Layers { get; } = new();

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders taking part in physics (enabled, on active objects).</summary>
    public int ColliderCount => enabledColliders;

    /// <summary>Collider pairs in contact as of the last step.</summary>
    public int ContactCount => contacts.Count;

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Layers.Ignore(layer1, layer2, ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => Layers.IsIgnored(layer1, layer2);

    // ---- registration ----------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.slot >= 0) return;
        c.world = this;
        if (c.id == 0) c.id = ++nextColliderId;
        c.bodyVersion = -1;
        colliders.Add(c);
        enabledColliders++;
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        colliders.Remove(c);
        enabledColliders--;
    }

    /// <summary>Counts one more collider that may join, and makes room for all counted ones in the step's lists.</summary>
    internal void ReserveCollider()
    {
        reservedColliders++;
        colliders.EnsureCapacity(reservedColliders);
        sweepMoving.EnsureCapacity(reservedColliders);
        sweepStill.EnsureCapacity(reservedColliders);
    }

    internal void ReleaseCollider() => reservedColliders--;

    internal void Register(Rigidbody body)
    {
        if (body.registered) return;
        body.world = this;
        body.registered = true;
        bodies.Add(body);
        Rigidbody.ChainChanged();
    }

    internal void Unregister(Rigidbody body)
    {
        if (!body.registered) return;
        body.registered = false;
        bodies.Remove(body);
        Rigidbody.ChainChanged();
    }

    // ---- the step --------------------------------------------------------------------

    internal void Simulate(float step)
    {
        colliders.Compact();
        PlaceMovedBodies();
        RefreshShapes();
        foreach (var body in bodies)
        {
            if (body.isKinematic) body.pendingAcceleration = Vector3.Zero;
            else Integrate(body, step);
        }
        colliders.SortAlongZ();
        FindTouchingPairs();
        PushBodiesOut();
    }

    internal void DispatchContacts() => contacts.Dispatch(touching);

    private void PlaceMovedBodies()
    {
        foreach (var body in bodies)
        {
            if (body.pendingPosition is not { } target) continue;
            body.pendingPosition = null;
            body.transform.position = target;
        }
    }

    private void RefreshShapes()
    {
        foreach (var body in bodies) body.colliders.Clear();
        int version = Rigidbody.ChainVersion;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i]!;
            c.RefreshShape();
            if (c.bodyVersion != version)
            {
                var body = Rigidbody.FindFor(c.transform);
                c.body = body is { registered: true } ? body : null;
                c.moving = c.body is not null || c is CharacterController;
                c.bodyVersion = version;
            }
            c.body?.colliders.Add(c);
        }
    }

    private void Integrate(Rigidbody body, float dt)
    {
        var v = body.velocity;
        if (body.useGravity) v += gravity * dt;
        v += body.pendingAcceleration * dt;
        body.pendingAcceleration = Vector3.Zero;
        if (body.drag > 0f) v /= 1f + body.drag * dt;
        v *= body.FreeAxes;
        body.velocity = v;
        var motion = v * dt;
        if (motion != Vector3.Zero) MoveAndSlide(body.transform, body.colliders, body, motion);
    }

    /// <summary>Sweep and prune along z: each shape is tested only against shapes whose z span it overlaps.</summary>
    private void FindTouchingPairs()
    {
        touching.Clear();
        sweepMoving.Clear();
        sweepStill.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i]!;
            float near = c.box.center.Z - c.box.extents.Z - ContactOffset;
            DropPassed(sweepMoving, near);
            if (c.moving)
            {
                DropPassed(sweepStill, near);
                foreach (var other in sweepStill) TestPair(c, other);
                foreach (var other in sweepMoving) TestPair(c, other);
                sweepMoving.Add(c);
            }
            else
            {
                // Two static shapes never interact, so static ones wait only for moving ones.
                foreach (var other in sweepMoving) TestPair(c, other);
                sweepStill.Add(c);
            }
        }
    }

    private static void DropPassed(List<Collider> open, float z)
    {
        for (int i = open.Count - 1; i >= 0; i--)
        {
            var box = open[i].box;
            if (box.center.Z + box.extents.Z >= z) continue;
            open[i] = open[^1];
            open.RemoveAt(open.Count - 1);
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        if (a.gameObject == b.gameObject || (a.body is not null && a.body == b.body)) return;
        if (!Layers.Collide(a.Layer, b.Layer)) return;
        bool trigger = a.isTrigger || b.isTrigger;
        if (!ShapeMath.Touching(a, b, trigger ? 0f : ContactOffset)) return;
        touching.Add(new ColliderPair(a, b, trigger));
    }

    /// <summary>Solid pairs push their non-kinematic bodies apart along the least overlap, shared by mass.</summary>
    private void PushBodiesOut()
    {
        foreach (var pair in touching)
        {
            if (pair.Trigger) continue;
            var a = Pushable(pair.A);
            var b = Pushable(pair.B);
            if (a is null && b is null) continue;
            if (!ShapeMath.Penetration(pair.A, pair.B, out var normal, out float depth)) continue;
            float push = depth + Skin;
            if (a is not null && b is not null)
            {
                float shareA = b.SafeMass / (a.SafeMass + b.SafeMass);
                Push(a, normal, push * shareA);
                Push(b, -normal, push * (1f - shareA));
            }
            else if (a is not null)
            {
                Push(a, normal, push);
            }
            else
            {
                Push(b!, -normal, push);
            }
        }
    }

    private static Rigidbody? Pushable(Collider c) => c.body is { isKinematic: false } body ? body : null;

    private static void Push(Rigidbody body, Vector3 normal, float distance)
    {
        Translate(body.transform, body.colliders, normal * distance * body.FreeAxes);
        body.velocity = WithoutInto(body.velocity, normal);
    }

    // ---- moving against solids -------------------------------------------------------

    /// <summary>Moves a character controller: first out of solids it was left inside, then along the motion.</summary>
    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        // Outside a step the solids may have moved since; take their shapes as they are now.
        cc.RefreshShape();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c is not null && !c.isTrigger && c != cc) c.RefreshShape();
        }
        characterShape.Clear();
        characterShape.Add(cc);
        var flags = PushCharacterOut(cc);
        return flags | MoveAndSlide(cc.transform, characterShape, null, motion);
    }

    private CollisionFlags PushCharacterOut(CharacterController cc)
    {
        var flags = CollisionFlags.None;
        for (int i = 0; i < colliders.Count; i++)
        {
            var target = colliders[i];
            if (target is null || target.isTrigger || IsPartOfMover(target, cc, null)) continue;
            if (!Layers.Collide(cc.Layer, target.Layer)) continue;
            var grown = target.box;
            grown.extents += new Vector3(Skin);
            if (!ShapeMath.BoxOutOfBox(cc.box, grown, out var normal, out float depth) || depth <= Skin * 0.5f) continue;
            Translate(cc.transform, characterShape, normal * depth);
            flags |= Classify(normal);
        }
        return flags;
    }

    /// <summary>
    /// Moves <paramref name="mover"/> with its <paramref name="shapes"/> by <paramref name="motion"/>, stopping
    /// at each solid in the way and going on along it with what is left of the motion.
    /// </summary>
    private CollisionFlags MoveAndSlide(Transform mover, List<Collider> shapes, Rigidbody? body, Vector3 motion)
    {
        var flags = CollisionFlags.None;
        for (int i = 0; i < SlideIterations && motion.LengthSquared() > 1e-12f; i++)
        {
            if (!FirstHit(shapes, body, motion, out float fraction, out var normal))
            {
                Translate(mover, shapes, motion);
                break;
            }
            var travelled = motion * fraction;
            Translate(mover, shapes, travelled);
            flags |= Classify(normal);
            if (body is not null) body.velocity = WithoutInto(body.velocity, normal);
            motion = WithoutInto(motion - travelled, normal);
        }
        return flags;
    }

    private bool FirstHit(List<Collider> shapes, Rigidbody? body, Vector3 motion, out float fraction, out Vector3 normal)
    {
        bool found = false;
        fraction = 1f;
        normal = default;
        foreach (var shape in shapes)
        {
            if (shape.isTrigger) continue;
            for (int i = 0; i < colliders.Count; i++)
            {
                var target = colliders[i];
                if (target is null || target.isTrigger || IsPartOfMover(target, shapes[0], body)) continue;
                if (!Layers.Collide(shape.Layer, target.Layer)) continue;
                if (!ShapeMath.Sweep(shape.box, motion, target.box, Skin, out float f, out var n)) continue;
                if (found && f >= fraction) continue;
                found = true;
                fraction = f;
                normal = n;
            }
        }
        return found;
    }

    private static bool IsPartOfMover(Collider target, Collider first, Rigidbody? body) =>
        body is not null ? target.body == body : target == first || target.transform.IsChildOf(first.transform);

    private static void Translate(Transform mover, List<Collider> shapes, Vector3 delta)
    {
        if (delta == Vector3.Zero) return;
        mover.position += delta;
        foreach (var s in shapes) s.box.center += delta;
    }

    private static Vector3 WithoutInto(Vector3 v, Vector3 normal)
    {
        float into = Vector3.Dot(v, normal);
        return into < 0f ? v - normal * into : v;
    }

    private static CollisionFlags Classify(Vector3 normal) =>
        normal.Y > 0.5f ? CollisionFlags.Below : normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;

    // ---- queries ---------------------------------------------------------------------

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers)
    {
        hitInfo = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f)) return false;
        var dir = direction / length;
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c is null || !InMask(c, layerMask)) continue;
            c.RefreshShape();
            if (!ShapeMath.Ray(c, origin, dir, best, out float distance, out var normal)) continue;
            best = distance;
            hitInfo = new RaycastHit(c, origin + dir * distance, normal, distance);
            found = true;
        }
        return found;
    }

    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers)
    {
        queryResults.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c is not null && InSphere(c, position, radius, layerMask)) queryResults.Add(c);
        }
        var result = queryResults.ToArray();
        queryResults.Clear();
        return result;
    }

    /// <summary>Fills <paramref name="results"/> with up to its length of colliders; returns how many.</summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = Physics.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = 0;
        for (int i = 0; i < colliders.Count && n < results.Length; i++)
        {
            var c = colliders[i];
            if (c is not null && InSphere(c, position, radius, layerMask)) results[n++] = c;
        }
        return n;
    }

    private static bool InMask(Collider c, int layerMask) => (layerMask & (1 << c.Layer)) != 0;

    private static bool InSphere(Collider c, Vector3 position, float radius, int layerMask)
    {
        if (!InMask(c, layerMask)) return false;
        c.RefreshShape();
        return ShapeMath.TouchesSphere(c, position, radius);
    }
}
