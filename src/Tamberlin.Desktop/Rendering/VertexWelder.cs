using System.Numerics;
using System.Runtime.CompilerServices;
using EngineMesh = Tamberlin.Engine.Mesh;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// Lays out a mesh's vertices as the GPU gets them: corners with the same position, normal, uv and
/// colour become one vertex, numbered in the order the triangles first use them. A software
/// rasteriser shades every vertex in the index range a draw touches, so a draw of the first
/// triangles of a sliced mesh then shades only the vertices those triangles use, and a shared
/// corner only once. Meshes are uploaded while the game runs, so the buffers are kept and reused.
/// </summary>
internal sealed class VertexWelder
{
    private int[] table = [];
    private int[] indices = [];
    private int[] sources = [];
    private int vertexCount, indexCount;

    /// <summary>Three a triangle, in the order welded and GL's winding.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>For each welded vertex, the engine vertex that holds its values.</summary>
    public ReadOnlySpan<int> Sources => sources.AsSpan(0, vertexCount);

    public int VertexCount => vertexCount;

    /// <summary>Welds the triangles of <paramref name="order"/> (null: the mesh's own order).</summary>
    public void Weld(EngineMesh mesh, int[]? order)
    {
        var t = mesh.triangles;
        indexCount = mesh.triangleCount * 3;
        int size = Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)mesh.vertexCount * 2));
        if (table.Length < size) table = new int[size];
        Array.Fill(table, -1, 0, size);
        if (indices.Length < indexCount) indices = new int[indexCount];
        if (sources.Length < mesh.vertexCount) sources = new int[mesh.vertexCount];
        vertexCount = 0;
        int mask = size - 1;
        for (int i = 0; i < indexCount; i++)
        {
            int triangle = order is null ? i / 3 : order[i / 3];
            int v = t[triangle * 3 + GpuMesh.GlCorner(i % 3)];
            int slot = Hash(mesh, v) & mask;
            int number;
            while (true)
            {
                number = table[slot];
                if (number < 0)
                {
                    number = vertexCount++;
                    sources[number] = v;
                    table[slot] = number;
                    break;
                }
                if (Same(mesh, sources[number], v)) break;
                slot = (slot + 1) & mask;
            }
            indices[i] = number;
        }
    }

    private static int Hash(EngineMesh mesh, int v)
    {
        var hash = new HashCode();
        hash.Add(mesh.vertices[v]);
        if (mesh.normals.Length > 0) hash.Add(mesh.normals[v]);
        if (mesh.uv.Length > 0) hash.Add(mesh.uv[v]);
        if (mesh.colors.Length > 0) hash.Add(mesh.colors[v]);
        return hash.ToHashCode();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Same(EngineMesh mesh, int a, int b) =>
        a == b || (mesh.vertices[a].Equals(mesh.vertices[b])
            && (mesh.normals.Length == 0 || mesh.normals[a].Equals(mesh.normals[b]))
            && (mesh.uv.Length == 0 || mesh.uv[a].Equals(mesh.uv[b]))
            && (mesh.colors.Length == 0 || mesh.colors[a].Equals(mesh.colors[b])));
}
