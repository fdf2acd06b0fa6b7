using System.Numerics;
using EngineMesh = Tamberlin.Engine.Mesh;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// A mesh's vertices as the GPU gets them: corners with the same position, normal, uv and colour
/// become one vertex, numbered in the order the triangles first use them. A software rasteriser
/// shades every vertex in the index range a draw touches, so a draw of the first triangles of a
/// sliced mesh then shades only the vertices those triangles use, and a shared corner only once.
/// </summary>
internal sealed class WeldedVertices
{
    public readonly Vector3[] positions;
    public readonly Vector3[] normals;
    public readonly Vector2[] uvs;

    /// <summary>RGBA, one byte a channel, red lowest.</summary>
    public readonly uint[] colors;

    /// <summary>Three a triangle, in the triangle order given and GL's winding.</summary>
    public readonly int[] indices;

    private WeldedVertices(Vector3[] positions, Vector3[] normals, Vector2[] uvs, uint[] colors, int[] indices) =>
        (this.positions, this.normals, this.uvs, this.colors, this.indices) = (positions, normals, uvs, colors, indices);

    public int Count => positions.Length;

    /// <summary>
    /// The triangles of <paramref name="order"/> (null: the mesh's own order), each corner mapped to
    /// GL slot order by <paramref name="corner"/>.
    /// </summary>
    public static WeldedVertices Of(EngineMesh mesh, int[]? order, Func<int, int> corner)
    {
        var src = mesh.vertices;
        var srcNormals = mesh.normals;
        var srcUv = mesh.uv;
        var srcColors = mesh.colors;
        var t = mesh.triangles;
        int triangleCount = mesh.triangleCount;
        var numbers = new Dictionary<Corner, int>(Math.Min(src.Length, triangleCount * 3));
        var corners = new List<Corner>(src.Length);
        var indices = new int[triangleCount * 3];
        for (int i = 0; i < indices.Length; i++)
        {
            int triangle = order is null ? i / 3 : order[i / 3];
            int v = t[triangle * 3 + corner(i % 3)];
            var key = new Corner(
                src[v],
                srcNormals.Length > 0 ? srcNormals[v] : Vector3.UnitY,
                srcUv.Length > 0 ? srcUv[v] : Vector2.Zero,
                srcColors.Length > 0 ? Pack(srcColors[v]) : uint.MaxValue);
            if (!numbers.TryGetValue(key, out int number))
            {
                number = corners.Count;
                numbers.Add(key, number);
                corners.Add(key);
            }
            indices[i] = number;
        }

        int count = corners.Count;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var colors = new uint[count];
        for (int d = 0; d < count; d++) (positions[d], normals[d], uvs[d], colors[d]) = corners[d];
        return new WeldedVertices(positions, normals, uvs, colors, indices);
    }

    public static uint Pack(Tamberlin.Engine.Color c) =>
        c.ByteChannel(0) | ((uint)c.ByteChannel(1) << 8) | ((uint)c.ByteChannel(2) << 16) | ((uint)c.ByteChannel(3) << 24);

    private readonly record struct Corner(Vector3 position, Vector3 normal, Vector2 uv, uint color);
}
