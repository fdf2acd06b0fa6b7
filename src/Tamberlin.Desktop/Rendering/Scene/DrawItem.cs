using System.Numerics;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>One mesh renderer that survived culling this frame, with what its draw needs.</summary>
internal struct DrawItem
{
    public GpuMesh mesh;
    public Tamberlin.Engine.Material material;
    public int materialId;

    /// <summary>raylib model matrix (right-handed, column-vector).</summary>
    public Matrix4x4 model;

    /// <summary>Distance ahead of the camera, for back-to-front blending.</summary>
    public float depth;

    /// <summary>For a sliced mesh partly in view: the range of its triangles to draw (count 0: all of it).</summary>
    public int sliceStart, sliceTriangles;

    public readonly bool Lit => material.kind == MaterialKind.LitBent;

    /// <summary>
    /// Same material and mesh, each drawn whole: the two can share one instanced draw (which would
    /// send every slice of a mesh partly in view).
    /// </summary>
    public readonly bool Batches(in DrawItem other) =>
        materialId == other.materialId && mesh.id == other.mesh.id && sliceTriangles == 0 && other.sliceTriangles == 0;
}

/// <summary>Draw orders, as cached delegates so sorting a frame's draws allocates nothing.</summary>
internal static class DrawOrder
{
    /// <summary>Opaque: by shader, then sidedness, material and mesh, so equal draws sit together.</summary>
    public static readonly Comparison<DrawItem> Opaque = CompareOpaque;

    /// <summary>Blended: farthest first.</summary>
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) => b.depth.CompareTo(a.depth);

    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        int c = a.Lit.CompareTo(b.Lit);
        if (c != 0) return c;
        c = a.material.doubleSided.CompareTo(b.material.doubleSided);
        if (c != 0) return c;
        c = a.materialId.CompareTo(b.materialId);
        return c != 0 ? c : a.mesh.id.CompareTo(b.mesh.id);
    }
}
