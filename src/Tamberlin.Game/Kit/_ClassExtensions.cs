using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Game.Kit;

/// <summary>Small stateless helpers on scene objects, transforms, components and images.</summary>
public static class _ClassExtensions
{
    /// <summary>A plain reference test: a destroyed but still referenced object is not null here.</summary>
    public static bool IsNull(this SceneObject? g) => g is null;

    public static bool IsNull(this Behaviour? c) => c is null;

    public static bool CompareName(this SceneObject g, string name) => string.Equals(g.name, name, StringComparison.Ordinal);

    /// <summary>Re-parents keeping the world placement.</summary>
    public static void SetParent(this SceneObject g, SceneObject parent) => g.transform.SetParent(parent.transform, true);

    public static void DestroyChildren(this SceneObject parent)
    {
        foreach (var child in ChildrenSnapshot(parent)) EngineObject.Destroy(child.gameObject);
    }

    public static void MoveChildren(this SceneObject from, SceneObject to)
    {
        foreach (var child in ChildrenSnapshot(from)) child.gameObject.SetParent(to);
    }

    // Acting on the live list would skip entries as it changes underneath.
    private static Transform[] ChildrenSnapshot(SceneObject parent)
    {
        var t = parent.transform;
        var children = new Transform[t.childCount];
        for (int i = 0; i < children.Length; i++) children[i] = t.GetChild(i);
        return children;
    }

    /// <summary>Bit i is set when layer i collides with <paramref name="layer"/> (−1: the object's own layer).</summary>
    public static int GetLayerCollisionMask(this SceneObject gameObject, int layer)
    {
        if (layer == -1) layer = gameObject.layer;
        int mask = 0;
        for (int i = 0; i < 32; i++)
        {
            if (!Physics.GetIgnoreLayerCollision(layer, i)) mask |= 1 << i;
        }
        return mask;
    }

    public static void ResetTransform(this Transform t)
    {
        t.position = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One;
    }

    public static void SetPositionX(this Transform t, float xValue)
    {
        var p = t.position;
        t.position = new Vector3(xValue, p.Y, p.Z);
    }

    public static void SetPositionY(this Transform t, float yValue)
    {
        var p = t.position;
        t.position = new Vector3(p.X, yValue, p.Z);
    }

    public static void SetPositionZ(this Transform t, float zValue)
    {
        var p = t.position;
        t.position = new Vector3(p.X, p.Y, zValue);
    }

    /// <summary>The point of the line nearest to <paramref name="point"/>. A zero direction gives the line's own point.</summary>
    public static Vector3 NearestPointOnLine(this Vector3 lineDirection, Vector3 point, Vector3 pointOnLine, bool isNormalized)
    {
        if (!isNormalized)
        {
            var length = lineDirection.Length();
            lineDirection = length > 1e-5f ? lineDirection / length : Vector3.Zero;
        }
        var d = Vector3.Dot(point - pointOnLine, lineDirection);
        return pointOnLine + lineDirection * d;
    }

    /// <summary>Sets the image's alpha, keeping its colour; a missing or destroyed image is skipped.</summary>
    public static void SetTransparency(this Image? p_image, float p_transparency)
    {
        if (!EngineObject.Exists(p_image)) return;
        p_image!.color = p_image.color.WithAlpha(p_transparency);
    }
}
