using System.Numerics;
using System.Runtime.CompilerServices;
using EngineMesh = Tamberlin.Engine.Mesh;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// Lays out a mesh's vertices as the GPU gets them: corners with the same position, normal, uv and
/// colour become one vertex, numbered in the order the triangles first use them. A software
/// rasteriser shades every vertex in the index range a draw touches, so a draw of the first
/// triangles of a sliced mesh then shades only the vertices those triangles use, and a shared
/// corner only once. Meshes are uploaded while the game runs, so the buffers are kept and reused.
/// <para>
/// A faceted mesh (one normal and one colour per triangle, as the low-poly shapes are built) is
/// drawn with its normal and colour taken from each triangle's last corner, GL's provoking vertex.
/// Its corners then only need to agree on position and uv to be shared, except for that last one,
/// so a surface of many facets shades about one vertex per triangle instead of three.
/// </para>
/// </summary>
internal sealed class VertexWelder
{
    // Open-addressed tables of vertex numbers: by every value, and by position and uv alone.
    private int[] table = [];
    private int[] looseTable = [];
    private int[] indices = [];
    private int[] sources = [];
    private int vertexCount, indexCount, mask;

    /// <summary>Three a triangle, in the order welded and GL's winding.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>For each welded vertex, the engine vertex that holds its values.</summary>
    public ReadOnlySpan<int> Sources => sources.AsSpan(0, vertexCount);

    public int VertexCount => vertexCount;

    /// <summary>
    /// Whether the last mesh welded was faceted: then only each triangle's last corner holds the
    /// triangle's normal and colour, and it must be drawn with those values not interpolated.
    /// </summary>
    public bool Faceted { get; private set; }

    /// <summary>Welds the triangles of <paramref name="order"/> (null: the mesh's own order).</summary>
    public void Weld(EngineMesh mesh, int[]? order)
    {
        Faceted = IsFaceted(mesh);
        Prepare(mesh);
        var t = mesh.triangles;
        Span<int> corners = stackalloc int[3];
        for (int i = 0; i < indexCount; i += 3)
        {
            int triangle = order is null ? i / 3 : order[i / 3];
            for (int k = 0; k < 3; k++) corners[k] = t[triangle * 3 + GpuMesh.GlCorner(k)];
            if (Faceted) WeldFacet(mesh, corners, i);
            else
            {
                for (int k = 0; k < 3; k++) indices[i + k] = FindOrAdd(mesh, corners[k], loose: false);
            }
        }
    }

    /// <summary>True when no triangle's corners differ in normal or colour.</summary>
    private static bool IsFaceted(EngineMesh mesh)
    {
        var t = mesh.triangles;
        bool normals = mesh.normals.Length > 0, colors = mesh.colors.Length > 0;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            if (normals && (!mesh.normals[a].Equals(mesh.normals[b]) || !mesh.normals[a].Equals(mesh.normals[c]))) return false;
            if (colors && (!mesh.colors[a].Equals(mesh.colors[b]) || !mesh.colors[a].Equals(mesh.colors[c]))) return false;
        }
        return true;
    }

    private void Prepare(EngineMesh mesh)
    {
        indexCount = mesh.triangleCount * 3;
        int size = Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)mesh.vertexCount * 2));
        if (table.Length < size) table = new int[size];
        Array.Fill(table, -1, 0, size);
        // Only a faceted weld looks vertices up by position and uv alone.
        if (Faceted)
        {
            if (looseTable.Length < size) looseTable = new int[size];
            Array.Fill(looseTable, -1, 0, size);
        }
        if (indices.Length < indexCount) indices = new int[indexCount];
        if (sources.Length < mesh.vertexCount) sources = new int[mesh.vertexCount];
        vertexCount = 0;
        mask = size - 1;
    }

    /// <summary>
    /// Turns the triangle (keeping its winding) so that its last corner is one whose full vertex
    /// exists already, else one that needs a new vertex anyway, else the last; the other two take
    /// any vertex at their position and uv.
    /// </summary>
    private void WeldFacet(EngineMesh mesh, ReadOnlySpan<int> corners, int at)
    {
        int last = -1, existing = -1;
        for (int k = 0; k < 3 && last < 0; k++)
        {
            existing = Find(mesh, corners[k], loose: false);
            if (existing >= 0) last = k;
        }
        for (int k = 0; k < 3 && last < 0; k++)
        {
            if (Find(mesh, corners[k], loose: true) < 0) last = k;
        }
        if (last < 0) last = 2;
        // Numbered in slot order, so a prefix of triangles still uses a prefix of vertices.
        indices[at] = FindOrAdd(mesh, corners[(last + 1) % 3], loose: true);
        indices[at + 1] = FindOrAdd(mesh, corners[(last + 2) % 3], loose: true);
        indices[at + 2] = existing >= 0 ? existing : FindOrAdd(mesh, corners[last], loose: false);
    }

    private int Find(EngineMesh mesh, int v, bool loose)
    {
        var slots = loose ? looseTable : table;
        for (int slot = Hash(mesh, v, loose) & mask; ; slot = (slot + 1) & mask)
        {
            int number = slots[slot];
            if (number < 0) return -1;
            if (Same(mesh, sources[number], v, loose)) return number;
        }
    }

    /// <summary>The vertex that can stand for engine vertex <paramref name="v"/> (a new one if none can).</summary>
    private int FindOrAdd(EngineMesh mesh, int v, bool loose)
    {
        int found = Find(mesh, v, loose);
        if (found >= 0) return found;
        int number = vertexCount++;
        sources[number] = v;
        Insert(table, mesh, number, loose: false);
        if (Faceted && (loose || Find(mesh, v, loose: true) < 0)) Insert(looseTable, mesh, number, loose: true);
        return number;
    }

    private void Insert(int[] slots, EngineMesh mesh, int number, bool loose)
    {
        int slot = Hash(mesh, sources[number], loose) & mask;
        while (slots[slot] >= 0) slot = (slot + 1) & mask;
        slots[slot] = number;
    }

    private static int Hash(EngineMesh mesh, int v, bool loose)
    {
        var hash = new HashCode();
        hash.Add(mesh.vertices[v]);
        if (mesh.uv.Length > 0) hash.Add(mesh.uv[v]);
        if (loose) return hash.ToHashCode();
        if (mesh.normals.Length > 0) hash.Add(mesh.normals[v]);
        if (mesh.colors.Length > 0) hash.Add(mesh.colors[v]);
        return hash.ToHashCode();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Same(EngineMesh mesh, int a, int b, bool loose) =>
        a == b || (mesh.vertices[a].Equals(mesh.vertices[b])
            && (mesh.uv.Length == 0 || mesh.uv[a].Equals(mesh.uv[b]))
            && (loose || ((mesh.normals.Length == 0 || mesh.normals[a].Equals(mesh.normals[b]))
                && (mesh.colors.Length == 0 || mesh.colors[a].Equals(mesh.colors[b])))));
}
