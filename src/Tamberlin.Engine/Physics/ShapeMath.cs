using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Tests between the two shapes the physics knows: boxes (axis-aligned) and spheres. Each works on
/// the shape a collider last refreshed.
/// </summary>
internal static class ShapeMath
{
    /// <summary>True when the shapes overlap or lie within <paramref name="tolerance"/> of each other.</summary>
    public static bool Touching(Collider a, Collider b, float tolerance)
    {
        if (a.IsSphere && b.IsSphere)
        {
            float reach = a.worldRadius + b.worldRadius + tolerance;
            return Vector3.DistanceSquared(a.box.center, b.box.center) <= reach * reach;
        }
        if (a.IsSphere) return SphereTouchesBox(a.box.center, a.worldRadius + tolerance, b.box);
        if (b.IsSphere) return SphereTouchesBox(b.box.center, b.worldRadius + tolerance, a.box);
        var grown = a.box;
        grown.extents += new Vector3(tolerance);
        return grown.Intersects(b.box);
    }

    /// <summary>True when the shape of <paramref name="c"/> meets the sphere.</summary>
    public static bool TouchesSphere(Collider c, Vector3 center, float radius) => c.IsSphere
        ? Vector3.Distance(c.box.center, center) <= c.worldRadius + radius
        : SphereTouchesBox(center, radius, c.box);

    private static bool SphereTouchesBox(Vector3 center, float radius, in Bounds box) => box.SqrDistance(center) <= radius * radius;

    /// <summary>How far and along which direction <paramref name="a"/> must move to leave <paramref name="b"/>.</summary>
    public static bool Penetration(Collider a, Collider b, out Vector3 normal, out float depth)
    {
        if (a.IsSphere && b.IsSphere)
        {
            var d = a.box.center - b.box.center;
            float distance = d.Length();
            depth = a.worldRadius + b.worldRadius - distance;
            normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
            return depth > 0f;
        }
        if (a.IsSphere) return SphereOutOfBox(a.box.center, a.worldRadius, b.box, out normal, out depth);
        if (b.IsSphere)
        {
            bool hit = SphereOutOfBox(b.box.center, b.worldRadius, a.box, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxOutOfBox(a.box, b.box, out normal, out depth);
    }

    /// <summary>Least push that separates box <paramref name="a"/> from box <paramref name="b"/>; vertical wins ties.</summary>
    public static bool BoxOutOfBox(in Bounds a, in Bounds b, out Vector3 normal, out float depth)
    {
        var d = a.center - b.center;
        var overlap = a.extents + b.extents - Vector3.Abs(d);
        normal = default;
        depth = 0f;
        if (overlap.X <= 0f || overlap.Y <= 0f || overlap.Z <= 0f) return false;
        if (overlap.Y <= overlap.X && overlap.Y <= overlap.Z)
        {
            depth = overlap.Y;
            normal = new Vector3(0f, d.Y >= 0f ? 1f : -1f, 0f);
        }
        else if (overlap.X <= overlap.Z)
        {
            depth = overlap.X;
            normal = new Vector3(d.X >= 0f ? 1f : -1f, 0f, 0f);
        }
        else
        {
            depth = overlap.Z;
            normal = new Vector3(0f, 0f, d.Z >= 0f ? 1f : -1f);
        }
        return true;
    }

    private static bool SphereOutOfBox(Vector3 center, float radius, in Bounds box, out Vector3 normal, out float depth)
    {
        var closest = box.ClosestPoint(center);
        var d = center - closest;
        float distanceSq = d.LengthSquared();
        if (distanceSq > 1e-12f)
        {
            float distance = MathF.Sqrt(distanceSq);
            depth = radius - distance;
            normal = d / distance;
            return depth > 0f;
        }
        // The centre is inside the box: leave through the nearest face.
        var point = new Bounds { center = center, extents = Vector3.Zero };
        BoxOutOfBox(point, box, out normal, out depth);
        depth += radius;
        if (normal == Vector3.Zero) normal = Vector3.UnitY;
        return true;
    }

    /// <summary>
    /// Sweeps box <paramref name="mover"/> along <paramref name="motion"/> against box <paramref name="target"/>
    /// grown by <paramref name="skin"/>: the fraction of the motion before contact and the target's face normal.
    /// A mover already inside the grown box by more than half the skin is not a contact (it is pushed out instead),
    /// and sliding along a face at skin distance is not a contact either.
    /// </summary>
    public static bool Sweep(in Bounds mover, Vector3 motion, in Bounds target, float skin, out float fraction, out Vector3 normal)
    {
        fraction = 0f;
        normal = default;
        float tolerance = skin * 0.5f;
        var reach = mover.extents + target.extents + new Vector3(skin);
        var lo = target.center - reach;
        var hi = target.center + reach;
        var c = mover.center;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float ci = c[i], di = motion[i];
            if (MathF.Abs(di) < 1e-9f)
            {
                if (ci <= lo[i] + tolerance || ci >= hi[i] - tolerance) return false;
                continue;
            }
            float t1 = (lo[i] - ci) / di, t2 = (hi[i] - ci) / di;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            if (near > enter)
            {
                enter = near;
                axis = i;
            }
            exit = MathF.Min(exit, far);
        }
        if (axis < 0 || enter > exit || enter > 1f || exit <= 0f) return false;
        if (enter * MathF.Abs(motion[axis]) < -tolerance) return false;
        fraction = MathF.Max(enter, 0f);
        var n = Vector3.Zero;
        n[axis] = motion[axis] > 0f ? -1f : 1f;
        normal = n;
        return true;
    }

    /// <summary>First hit of a ray (unit <paramref name="direction"/>) that starts outside the shape.</summary>
    public static bool Ray(Collider c, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return c.IsSphere
            ? RaySphere(c.box.center, c.worldRadius, origin, direction, maxDistance, out distance, out normal)
            : RayBox(c.box, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool RayBox(in Bounds box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var lo = box.min;
        var hi = box.max;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[i] || o > hi[i]) return false;
                continue;
            }
            float t1 = (lo[i] - o) / d, t2 = (hi[i] - o) / d;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            if (near > enter)
            {
                enter = near;
                axis = i;
            }
            exit = MathF.Min(exit, far);
        }
        if (axis < 0 || enter > exit || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        var n = Vector3.Zero;
        n[axis] = direction[axis] > 0f ? -1f : 1f;
        normal = n;
        return true;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, direction);
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        float t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance) return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - center);
        return true;
    }

    public static Vector3 ClosestPoint(Collider c, Vector3 position)
    {
        if (!c.IsSphere) return c.box.ClosestPoint(position);
        var d = position - c.box.center;
        float distance = d.Length();
        return distance <= c.worldRadius ? position : c.box.center + d * (c.worldRadius / distance);
    }
}
