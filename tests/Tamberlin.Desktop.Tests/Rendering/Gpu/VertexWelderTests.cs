using System.Numerics;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering.Gpu;

/// <summary>
/// Welding must give back the corners the mesh had, triangle by triangle: exactly, or for a faceted
/// mesh exactly in position and uv, with the triangle's normal and colour on its last corner.
/// </summary>
public sealed class VertexWelderTests
{
    /// <summary>
    /// Quads side by side (a shared edge), and a triangle on that edge that differs only by its colour;
    /// smooth: each corner's normal leans with its place, so no triangle is faceted.
    /// </summary>
    private static Mesh Quads(bool smooth = true)
    {
        var red = new Color(1, 0, 0, 1);
        Vector3[] p = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), new(2, 0, 0), new(2, 0, 1)];
        // Each triangle has its own corners, as the flat-shaded meshes do.
        int[][] faces = [[0, 2, 1], [0, 3, 2], [1, 2, 5], [1, 5, 4], [1, 2, 5]];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (int f = 0; f < faces.Length; f++)
        {
            foreach (int corner in faces[f])
            {
                triangles.Add(vertices.Count);
                vertices.Add(p[corner]);
                colors.Add(f == 4 ? red : Color.white);
            }
        }
        var mesh = new Mesh("Quads") { vertices = [.. vertices] };
        mesh.colors = [.. colors];
        mesh.normals = [.. vertices.Select(v => smooth ? Vector3.Normalize(v + Vector3.UnitY) : Vector3.UnitY)];
        mesh.uv = [.. vertices.Select(v => new Vector2(v.X, v.Z))];
        mesh.triangles = [.. triangles];
        return mesh;
    }

    public static TheoryData<int[]?> Orders => new() { null, new[] { 4, 3, 2, 1, 0 }, new[] { 2, 0, 4, 1, 3 } };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_triangle_keeps_its_corners_and_only_identical_corners_are_shared(int[]? order)
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var mesh = Quads();
        var welder = new VertexWelder();
        // A larger mesh first: the reused buffers must not leak into the next weld.
        var larger = Quads();
        larger.triangles = [.. larger.triangles, .. larger.triangles];
        welder.Weld(larger, null);
        welder.Weld(mesh, order);

        // 6 positions, plus the red triangle's 3 corners that differ from the white ones only by colour.
        Assert.False(welder.Faceted);
        Assert.Equal(9, welder.VertexCount);
        Assert.Equal(mesh.triangleCount * 3, welder.Indices.Length);
        for (int i = 0; i < welder.Indices.Length; i++)
        {
            int triangle = order is null ? i / 3 : order[i / 3];
            int source = mesh.triangles[triangle * 3 + GpuMesh.GlCorner(i % 3)];
            int welded = welder.Sources[welder.Indices[i]];
            Assert.Equal(mesh.vertices[source], mesh.vertices[welded]);
            Assert.Equal(mesh.normals[source], mesh.normals[welded]);
            Assert.Equal(mesh.uv[source], mesh.uv[welded]);
            Assert.Equal(mesh.colors[source], mesh.colors[welded]);
        }
    }

    [Fact]
    public void Vertices_are_numbered_as_the_triangles_first_use_them_so_a_prefix_of_triangles_uses_a_prefix_of_vertices()
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var welder = new VertexWelder();
        welder.Weld(Quads(), [3, 2, 1, 0, 4]);

        int highest = -1;
        foreach (int index in welder.Indices)
        {
            Assert.True(index <= highest + 1, $"vertex {index} used before {highest + 1}");
            highest = Math.Max(highest, index);
        }
        Assert.Equal([0, 1, 2], welder.Indices[..3].ToArray().Order());
    }

    /// <summary>A four-sided pyramid: every face has its own normal and they all share the apex.</summary>
    private static Mesh Pyramid()
    {
        Vector3 apex = new(0, 1, 0);
        Vector3[] b = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)];
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        for (int f = 0; f < 4; f++)
        {
            Vector3 p = b[f], q = b[(f + 1) % 4];
            var n = Vector3.Normalize(Vector3.Cross(q - apex, p - apex));
            foreach (var corner in new[] { apex, q, p })
            {
                vertices.Add(corner);
                normals.Add(n);
                colors.Add(new Color(f / 4f, 0.5f, 0.5f, 1));
            }
        }
        var mesh = new Mesh("Pyramid") { vertices = [.. vertices] };
        mesh.normals = [.. normals];
        mesh.colors = [.. colors];
        mesh.uv = [.. vertices.Select(v => new Vector2(v.X, v.Z))];
        mesh.triangles = [.. Enumerable.Range(0, vertices.Count)];
        return mesh;
    }

    public static TheoryData<string, int, int> FacetedMeshes => new()
    {
        // 6 positions; the red triangle needs its own last corner, 9 when welded exactly.
        { "quads", 7, 9 },
        // 5 positions; each face needs a corner of its own normal, 12 when welded exactly.
        { "pyramid", 6, 12 },
    };

    [Theory]
    [MemberData(nameof(FacetedMeshes))]
    public void A_faceted_mesh_shares_corners_by_position_and_uv_and_keeps_each_face_on_its_last_corner(string name, int expected, int exactly)
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var mesh = name == "quads" ? Quads(smooth: false) : Pyramid();
        var welder = new VertexWelder();
        welder.Weld(mesh, null);

        Assert.True(welder.Faceted);
        Assert.Equal(expected, welder.VertexCount);
        Assert.True(expected < exactly);
        for (int triangle = 0; triangle < mesh.triangleCount; triangle++)
        {
            var welded = welder.Indices.Slice(triangle * 3, 3).ToArray().Select(i => welder.Sources[i]).ToArray();
            var gl = Enumerable.Range(0, 3).Select(k => mesh.triangles[triangle * 3 + GpuMesh.GlCorner(k)]).ToArray();
            // The same corners in the same winding, turned so any of them may come last.
            int turn = Enumerable.Range(0, 3).Single(r => Enumerable.Range(0, 3).All(k =>
                mesh.vertices[gl[(k + r) % 3]] == mesh.vertices[welded[k]] && mesh.uv[gl[(k + r) % 3]] == mesh.uv[welded[k]]));
            int last = gl[(2 + turn) % 3];
            Assert.Equal(mesh.normals[last], mesh.normals[welded[2]]);
            Assert.Equal(mesh.colors[last], mesh.colors[welded[2]]);
        }
    }
}
