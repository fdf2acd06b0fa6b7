using System.Numerics;
using Raylib_cs;
using EngineMesh = Tamberlin.Engine.Mesh;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// One engine mesh on the GPU, as one or more raylib meshes (raylib indexes with 16 bits, so a mesh
/// of more than 65535 vertices is cut into parts). Every attribute is always present so no shader
/// reads a stale default.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxPartVertices = ushort.MaxValue;

    private Raylib_cs.Mesh[] parts = [];
    private int[]? uploadedTriangles;
    private int uploadedVertexCount = -1;
    private byte[] colorBytes = [];
    private MeshSlices? slices;
    // Set at the first move: such a mesh keeps the engine's layout (neither sliced nor welded) so later moves update it in place.
    private bool moving;

    public GpuMesh(int id) => this.id = id;

    /// <summary>A small number that orders draws so equal meshes come together.</summary>
    public readonly int id;

    public int version = int.MinValue;

    /// <summary>Host clock seconds of the last frame that used it.</summary>
    public double lastUsed;

    public ReadOnlySpan<Raylib_cs.Mesh> Parts => parts;

    /// <summary>The slices of a long static mesh (then <see cref="Parts"/> holds one part, in slice order), or null.</summary>
    public MeshSlices? Slices => slices;

    /// <summary>Welded as faceted (<see cref="VertexWelder.Faceted"/>): drawn with each triangle's normal and colour from its last corner.</summary>
    public bool Faceted { get; private set; }

    /// <summary>Brings the GPU copy up to date with <paramref name="mesh"/>; <paramref name="welder"/> lays out a static one.</summary>
    public void Sync(EngineMesh mesh, VertexWelder welder)
    {
        if (version == mesh.version) return;
        version = mesh.version;
        if (parts.Length == 1 && ReferenceEquals(uploadedTriangles, mesh.triangles) && uploadedVertexCount == mesh.vertexCount)
        {
            // Same topology, moved vertices (waves): once laid out as the engine's, refresh the buffers in place.
            if (moving)
            {
                UpdateInPlace(mesh);
                return;
            }
            moving = true;
        }
        Release();
        uploadedTriangles = mesh.triangles;
        uploadedVertexCount = mesh.vertexCount;
        if (mesh.triangleCount == 0) return;
        if (mesh.vertexCount > MaxPartVertices)
        {
            parts = Split(mesh);
            return;
        }
        if (moving)
        {
            parts = [Build(mesh, null, 0, mesh.triangleCount)];
            return;
        }
        slices = MeshSlices.For(mesh);
        parts = [Upload(mesh, welder, slices?.order)];
        Faceted = welder.Faceted;
    }

    private static Raylib_cs.Mesh[] Split(EngineMesh mesh)
    {
        var result = new List<Raylib_cs.Mesh>();
        var remap = new int[mesh.vertexCount];
        var t = mesh.triangles;
        int first = 0;
        while (first < mesh.triangleCount)
        {
            Array.Fill(remap, -1);
            int used = 0, last = first;
            while (last < mesh.triangleCount)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++)
                {
                    if (remap[t[last * 3 + k]] < 0) fresh++;
                }
                if (used + fresh > MaxPartVertices) break;
                for (int k = 0; k < 3; k++)
                {
                    ref int slot = ref remap[t[last * 3 + k]];
                    if (slot < 0) slot = used++;
                }
                last++;
            }
            result.Add(Build(mesh, remap, first, last - first));
            first = last;
        }
        return [.. result];
    }

    /// <summary>
    /// A raylib mesh of triangles [first, first + count); <paramref name="remap"/> maps engine vertices to
    /// part vertices (null: the engine's own layout, which in-place updates rely on).
    /// </summary>
    private static Raylib_cs.Mesh Build(EngineMesh mesh, int[]? remap, int first, int count)
    {
        int vertexCount = remap is null ? mesh.vertexCount : CountMapped(remap);
        var m = Allocate(vertexCount, count);
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var colors = m.ColorsAs<uint>();
        var indices = m.IndicesAs<ushort>();
        for (int v = 0; v < mesh.vertexCount; v++)
        {
            int d = remap is null ? v : remap[v];
            if (d >= 0) Fill(mesh, v, d, positions, normals, uvs, colors);
        }
        var t = mesh.triangles;
        for (int i = 0; i < count * 3; i++)
        {
            int v = t[first * 3 + GlCorner(i)];
            indices[i] = (ushort)(remap is null ? v : remap[v]);
        }
        return Finish(m);
    }

    /// <summary>A raylib mesh of the triangles of <paramref name="order"/> (null: the mesh's own order), welded.</summary>
    private static Raylib_cs.Mesh Upload(EngineMesh mesh, VertexWelder welder, int[]? order)
    {
        welder.Weld(mesh, order);
        var m = Allocate(welder.VertexCount, mesh.triangleCount);
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var colors = m.ColorsAs<uint>();
        var sources = welder.Sources;
        for (int d = 0; d < sources.Length; d++) Fill(mesh, sources[d], d, positions, normals, uvs, colors);
        var indices = m.IndicesAs<ushort>();
        var welded = welder.Indices;
        for (int i = 0; i < welded.Length; i++) indices[i] = (ushort)welded[i];
        return Finish(m);
    }

    private static void Fill(EngineMesh mesh, int source, int d, Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uvs, Span<uint> colors)
    {
        positions[d] = mesh.vertices[source];
        normals[d] = mesh.normals.Length > 0 ? mesh.normals[source] : Vector3.UnitY;
        uvs[d] = mesh.uv.Length > 0 ? mesh.uv[source] : Vector2.Zero;
        colors[d] = mesh.colors.Length > 0 ? Pack(mesh.colors[source]) : uint.MaxValue;
    }

    private static Raylib_cs.Mesh Allocate(int vertexCount, int triangleCount)
    {
        var m = new Raylib_cs.Mesh(vertexCount, triangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        return m;
    }

    private static Raylib_cs.Mesh Finish(Raylib_cs.Mesh m)
    {
        Raylib.UploadMesh(ref m, false);
        // The GPU holds the vertices now; keep only the indices raylib looks at when drawing.
        FreeCpuArrays(ref m);
        return m;
    }

    private void UpdateInPlace(EngineMesh mesh)
    {
        var m = parts[0];
        Raylib.UpdateMeshBuffer(m, 0, (ReadOnlySpan<Vector3>)mesh.vertices, 0);
        if (mesh.uv.Length > 0) Raylib.UpdateMeshBuffer(m, 1, (ReadOnlySpan<Vector2>)mesh.uv, 0);
        if (mesh.normals.Length > 0) Raylib.UpdateMeshBuffer(m, 2, (ReadOnlySpan<Vector3>)mesh.normals, 0);
        var colors = mesh.colors;
        if (colors.Length > 0)
        {
            if (colorBytes.Length != colors.Length * 4) colorBytes = new byte[colors.Length * 4];
            for (int i = 0; i < colors.Length; i++)
            {
                colorBytes[i * 4] = colors[i].ByteChannel(0);
                colorBytes[i * 4 + 1] = colors[i].ByteChannel(1);
                colorBytes[i * 4 + 2] = colors[i].ByteChannel(2);
                colorBytes[i * 4 + 3] = colors[i].ByteChannel(3);
            }
            Raylib.UpdateMeshBuffer(m, 3, (ReadOnlySpan<byte>)colorBytes, 0);
        }
    }

    /// <summary>
    /// Which engine index goes to GL index slot <paramref name="i"/>. Clockwise fronts stay clockwise on
    /// the screen through the mirror (the camera is mirrored too) and OpenGL keeps counter-clockwise
    /// ones, so every triangle is sent the other way round: (a, b, c) becomes (a, c, b).
    /// </summary>
    public static int GlCorner(int i) => (i % 3) switch { 0 => i, 1 => i + 1, _ => i - 1 };

    private static int CountMapped(int[] remap)
    {
        int n = 0;
        foreach (var r in remap)
        {
            if (r >= 0) n++;
        }
        return n;
    }

    private static void FreeCpuArrays(ref Raylib_cs.Mesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
    }

    private static uint Pack(Tamberlin.Engine.Color c) =>
        c.ByteChannel(0) | ((uint)c.ByteChannel(1) << 8) | ((uint)c.ByteChannel(2) << 16) | ((uint)c.ByteChannel(3) << 24);

    private void Release()
    {
        foreach (var p in parts) Raylib.UnloadMesh(p);
        parts = [];
        slices = null;
        Faceted = false;
    }

    public void Dispose() => Release();
}
