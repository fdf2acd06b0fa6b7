using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// A long static mesh (a merged stretch of scenery) cut into slices across its longest axis: its
/// triangles in slice order, and each slice's bounds. A camera sees a run of slices, drawn as one
/// range of that order. Slices lie on a grid of <see cref="SliceLength"/> from the mesh's origin, so two
/// meshes of the same stretch (a near and a distant version) slice their props alike.
/// </summary>
internal sealed class MeshSlices
{
    /// <summary>Length of one slice along the mesh's longest axis, in mesh units.</summary>
    public const float SliceLength = 4f;

    /// <summary>Smaller meshes are drawn whole: their triangles cost less than the test.</summary>
    public const int MinTriangles = 48;

    private const int MaxSlices = 32;

    /// <summary>Triangle indices of the mesh, slice by slice, each slice in the mesh's own order.</summary>
    public readonly int[] order;

    /// <summary>ends[s]: how many triangles slices 0..s hold together.</summary>
    public readonly int[] ends;

    /// <summary>Bounds of each slice's triangles, in mesh space.</summary>
    public readonly Bounds[] bounds;

    private MeshSlices(int[] order, int[] ends, Bounds[] bounds) => (this.order, this.ends, this.bounds) = (order, ends, bounds);

    public int Count => ends.Length;

    public int TriangleCount => order.Length;

    /// <summary>The slices of <paramref name="mesh"/>, or null when it is too small or too short to gain from them.</summary>
    public static MeshSlices? For(Mesh mesh)
    {
        int triangleCount = mesh.triangleCount;
        if (triangleCount < MinTriangles) return null;
        var extents = mesh.bounds.extents;
        int axis = extents.X >= extents.Y && extents.X >= extents.Z ? 0 : extents.Y >= extents.Z ? 1 : 2;
        // Shorter than a slice: a grid line through it would only cost a test.
        if (extents[axis] * 2f < SliceLength) return null;
        float min = MathF.Floor(mesh.bounds.min[axis] / SliceLength) * SliceLength;
        float length = MathF.Max(mesh.bounds.max[axis] - min, 1e-3f);
        // Longer meshes get longer slices, off the grid.
        float step = MathF.Max(SliceLength, length / MaxSlices);
        int count = Math.Min(MaxSlices, (int)MathF.Ceiling(length / step));
        if (count < 2) return null;

        var v = mesh.vertices;
        var t = mesh.triangles;
        var sliceOf = new int[triangleCount];
        var sizes = new int[count];
        for (int i = 0; i < triangleCount; i++)
        {
            float centre = (v[t[i * 3]][axis] + v[t[i * 3 + 1]][axis] + v[t[i * 3 + 2]][axis]) / 3f;
            int s = Math.Clamp((int)((centre - min) / step), 0, count - 1);
            sliceOf[i] = s;
            sizes[s]++;
        }

        // Empty slices are dropped; the rest keep their place along the axis.
        var remap = new int[count];
        int kept = 0;
        for (int s = 0; s < count; s++) remap[s] = sizes[s] > 0 ? kept++ : -1;
        var starts = new int[kept];
        var ends = new int[kept];
        for (int s = 0, sum = 0; s < count; s++)
        {
            if (remap[s] < 0) continue;
            starts[remap[s]] = sum;
            sum += sizes[s];
            ends[remap[s]] = sum;
        }

        var order = new int[triangleCount];
        var low = new Vector3[kept];
        var high = new Vector3[kept];
        Array.Fill(low, new Vector3(float.PositiveInfinity));
        Array.Fill(high, new Vector3(float.NegativeInfinity));
        var fill = (int[])starts.Clone();
        for (int i = 0; i < triangleCount; i++)
        {
            int s = remap[sliceOf[i]];
            order[fill[s]++] = i;
            for (int k = 0; k < 3; k++)
            {
                var p = v[t[i * 3 + k]];
                low[s] = Vector3.Min(low[s], p);
                high[s] = Vector3.Max(high[s], p);
            }
        }

        var bounds = new Bounds[kept];
        for (int s = 0; s < kept; s++) bounds[s] = Bounds.FromMinMax(low[s], high[s]);
        return new MeshSlices(order, ends, bounds);
    }

    /// <summary>The triangles of slices <paramref name="first"/>..<paramref name="last"/> in <see cref="order"/>: where they start and how many.</summary>
    public (int start, int triangles) Range(int first, int last)
    {
        int start = first == 0 ? 0 : ends[first - 1];
        return (start, ends[last] - start);
    }
}
