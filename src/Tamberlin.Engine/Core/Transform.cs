/*
 * Holds a node's local position, rotation and scale, and derives its world matrix and rotation on
 * demand. Setters write the local fields and mark the node and its subtree dirty; the next world
 * read rebuilds the cache, bringing the parent chain up to date first. World-space setters convert
 * through the parent and so end in the same local fields. SetParent keeps the parent reference and
 * the child lists in step, then tells the owning object so that roots and activation follow.
 * Attach must run before anything that reads the owner, such as the name or a change of parent.
 */
using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Placement of a scene object in the parent's space. Space is left-handed (+x right, +y up,
/// +z forward); Euler angles are degrees applied about z, then x, then y.
/// </summary>
public class Transform : EngineObject
{
    [NonSerialized] private SceneObject owner = null!;
    [NonSerialized] private Transform? parentTransform;
    [NonSerialized] private readonly List<Transform> children = [];

    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;

    /// <summary>
    /// Invariant: below a dirty node every descendant is dirty too, because a child can only become
    /// clean by reading, and so cleaning, its parent. MarkDirty relies on this to stop early.
    /// </summary>
    [NonSerialized] private bool worldDirty = true;
    [NonSerialized] private Matrix4x4 worldMatrix;
    [NonSerialized] private Quaternion worldRot;

    public SceneObject gameObject => owner;

    public override string name { get => owner.name; set => owner.name = value; }

    internal void Attach(SceneObject go) => owner = go;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    internal List<Transform> Children => children;

    /// <summary>Makes room for <paramref name="extra"/> more children, so parenting them later, in play, allocates nothing.</summary>
    public void ReserveChildren(int extra) => children.EnsureCapacity(children.Count + extra);

    /// <summary>
    /// A root answers 0, the same as a first child.
    /// </summary>
    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        // The count is read after the removal, so it is the append position. With three children,
        // two remain here and int.MaxValue clamps to 2, the end of the list.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walks the path one name at a time without splitting it, so looking a part up allocates nothing.
        var current = this;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            // For "Arm/Hand" the first pass takes "Arm" (slash at 3) and moves start to 4; the
            // second finds no slash, takes "Hand" and returns it. The first live child with a
            // matching name is followed without backtracking, so a later sibling also named "Arm"
            // is not tried.
            var part = path.AsSpan(start, (slash < 0 ? path.Length : slash) - start);
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (!c.owner.destroyed && c.owner.name.AsSpan().SequenceEqual(part)) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (t == other) return true;
        }
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        // IsChildOf counts the transform itself, so parenting to oneself is refused as well. A
        // cycle would make the upward walks, such as root, run forever.
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"{name} cannot become a child of its own descendant {newParent.name}");

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRotation = default;
        if (worldPositionStays)
        {
            // World placement has to be read while the old parent is still linked, since these
            // getters go through the parent chain.
            worldPos = position;
            worldRotation = rotation;
            worldScale = lossyScale;
        }

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        RectTransform.LayoutChanged();
        Rigidbody.ChainChanged();
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPos = worldPos;
                localRot = worldRotation;
                localScl = worldScale;
            }
            else
            {
                localPos = newParent.InverseTransformPoint(worldPos);
                // World rotation is parent * local, so the local part is the parent's inverse *
                // world.
                localRot = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
                var ps = newParent.lossyScale;
                // Per axis: a world scale of 6 under a parent scale of 2 gives a local 3. A parent
                // axis scaled to 0 gives 0 instead of an infinity or NaN.
                localScl = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        // Needed even when the local values did not change, since the world cache also depends on
        // the parent. It comes before the owner is told, so whatever that sets off reads the new
        // placement.
        MarkDirty();
        owner.OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this very list; going forwards
        // would skip children.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    // ---- local placement -------------------------------------------------------------

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalised on each write, so that rounding from repeated Rotate calls does not build up.
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEuler(localRot);
        set => localRotation = EulerMath.FromEuler(value);
    }

    // ---- world placement -------------------------------------------------------------

    public Vector3 position
    {
        get { UpdateWorld(); return worldMatrix.Translation; }
        set
        {
            localPos = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { UpdateWorld(); return worldRot; }
        set
        {
            localRot = Quaternion.Normalize(parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => EulerMath.ToEuler(rotation);
        set => rotation = EulerMath.FromEuler(value);
    }

    /// <summary>
    /// Product of the local scales up the chain, axis by axis, ignoring rotations between levels.
    /// It therefore matches the world matrix only approximately when a rotated child sits under an
    /// unevenly scaled parent.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            for (var p = parentTransform; p is not null; p = p.parentTransform) s *= p.localScl;
            return s;
        }
    }

    /// <summary>Row-vector matrix (v * M) from local to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get { UpdateWorld(); return worldMatrix; }
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = EulerMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // A zero scale on some axis, here or above, leaves the matrix without an inverse; the
        // result is then the plain world offset from this origin, neither rotated nor scaled.
        return Matrix4x4.Invert(localToWorldMatrix, out var inv) ? Vector3.Transform(p, inv) : p - position;
    }

    /// <summary>
    /// Uses rotation only, so the length is kept and scale and position play no part, unlike
    /// TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    // ---- motion ----------------------------------------------------------------------

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // The distance is in world units in both modes: (0, 0, 2) in Self moves 2 along forward
        // even on an object scaled by 3.
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = EulerMath.FromEuler(eulerDegrees);
        // The order picks the axes: q on the right turns about the object's own axes, q on the
        // left about the world's.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angleDegrees, Space relativeTo = Space.Self)
    {
        // Turning the axis into world space first lets both modes share the same left-hand
        // multiplication. The axis must not be zero, since Normalize divides by its length.
        var worldAxis = relativeTo == Space.Self ? TransformDirection(axis) : axis;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), angleDegrees * EulerMath.Deg2Rad);
        rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angleDegrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * EulerMath.Deg2Rad);
        // Swings the offset from the point, then turns the object by the same angle. At (1, 0, 0),
        // 90 degrees about +y around the origin leads to (0, 0, -1).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = EulerMath.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    // ---- world cache -----------------------------------------------------------------

    private void MarkDirty()
    {
        // The subtree is already dirty in this case, so many writes between two reads walk it only
        // once.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!worldDirty) return;
        // Scale, then rotation, then translation, written straight into the rotation matrix.
        var local = Matrix4x4.CreateFromQuaternion(localRot);
        // Each row is the image of one local axis, so scaling whole rows applies scale before
        // rotation.
        local.M11 *= localScl.X; local.M12 *= localScl.X; local.M13 *= localScl.X;
        local.M21 *= localScl.Y; local.M22 *= localScl.Y; local.M23 *= localScl.Y;
        local.M31 *= localScl.Z; local.M32 *= localScl.Z; local.M33 *= localScl.Z;
        local.M41 = localPos.X; local.M42 = localPos.Y; local.M43 = localPos.Z;
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRot = localRot;
        }
        else
        {
            // Reading the parent's properties refreshes it first, recursively up to the root.
            // Row-vector matrices compose local * parent, while quaternions compose parent *
            // local, hence the opposite orders.
            worldMatrix = local * parentTransform.localToWorldMatrix;
            worldRot = Quaternion.Normalize(parentTransform.rotation * localRot);
        }
        worldDirty = false;
    }

    /// <summary>Copies placement into the transform of a clone; subclasses add their own layout data.</summary>
    internal virtual void CopyPlacementTo(Transform target)
    {
        // Copies local values only, so the clone's world placement follows from whatever parent it
        // has.
        target.localPos = localPos;
        target.localRot = localRot;
        target.localScl = localScl;
        target.MarkDirty();
    }

    /// <summary>A fresh transform of the same kind, for a clone.</summary>
    internal virtual Transform CreateEmpty() => new();
}
