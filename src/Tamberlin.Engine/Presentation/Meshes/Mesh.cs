using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Triangle geometry in CPU arrays. Empty normals, uv or colors mean "none" (colors then count as
/// white). Triangles are wound clockwise seen from the front (left-handed space). A renderer that
/// mirrors z mirrors the camera too, so the winding stays clockwise on screen; it reverses the order.
/// <see cref="version"/> changes with every edit so a renderer knows when to upload again.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Color[] colorArray = [];
    private int[] triangleArray = [];

    public Mesh(string name = "Mesh") => this.name = name;

    /// <summary>Bumped by every assignment and by <see cref="MarkModified"/>.</summary>
    public int version { get; private set; }

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds bounds { get; private set; }

    public int vertexCount => vertexArray.Length;

    public int triangleCount => triangleArray.Length / 3;

    /// <summary>
    /// Assigning vertices of another count drops the normals, uv and colours, and triangles that no
    /// longer fit, so every array stays either empty or one entry per vertex.
    /// </summary>
    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? [];
            int n = vertexArray.Length;
            if (normalArray.Length != n) normalArray = [];
            if (uvArray.Length != n) uvArray = [];
            if (colorArray.Length != n) colorArray = [];
            if (!IndicesFit(triangleArray, n)) triangleArray = [];
            RecalculateBounds();
            version++;
        }
    }

    public Vector3[] normals
    {
        get => normalArray;
        set { normalArray = CheckLength(value, nameof(normals)); version++; }
    }

    public Vector2[] uv
    {
        get => uvArray;
        set { uvArray = CheckLength(value, nameof(uv)); version++; }
    }

    public Color[] colors
    {
        get => colorArray;
        set { colorArray = CheckLength(value, nameof(colors)); version++; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles
    {
        get => triangleArray;
        set
        {
            value ??= [];
            if (value.Length % 3 != 0)
                throw new ArgumentException($"Mesh \"{name}\": {value.Length} triangle indices is not a multiple of 3", nameof(value));
            if (!IndicesFit(value, vertexArray.Length))
                throw new ArgumentException($"Mesh \"{name}\": a triangle index is outside the {vertexArray.Length} vertices", nameof(value));
            triangleArray = value;
            version++;
        }
    }

    /// <summary>Call after editing the arrays in place (moving waves): refreshes the bounds and the version.</summary>
    public void MarkModified()
    {
        RecalculateBounds();
        version++;
    }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        var lo = vertexArray[0];
        var hi = vertexArray[0];
        foreach (var v in vertexArray)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        var n = normalArray.Length == vertexArray.Length ? normalArray : new Vector3[vertexArray.Length];
        Array.Clear(n);
        var t = triangleArray;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = FaceNormal(vertexArray[t[i]], vertexArray[t[i + 1]], vertexArray[t[i + 2]]);
            n[t[i]] += face;
            n[t[i + 1]] += face;
            n[t[i + 2]] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            var len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        normalArray = n;
        version++;
    }

    /// <summary>Front-facing normal of a clockwise triangle in left-handed space (not normalised: its length is twice the area).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    private T[] CheckLength<T>(T[]? value, string what)
    {
        value ??= [];
        if (value.Length != 0 && value.Length != vertexArray.Length)
            throw new ArgumentException($"Mesh \"{name}\": {value.Length} {what} for {vertexArray.Length} vertices", what);
        return value;
    }

    private static bool IndicesFit(int[] indices, int count)
    {
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)count) return false;
        }
        return true;
    }
}
