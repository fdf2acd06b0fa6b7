using System.Numerics;
using Tamberlin.Desktop.Rendering;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering;

/// <summary>Welding must give back exactly the corners the mesh had, triangle by triangle.</summary>
public sealed class VertexWelderTests
{
    /// <summary>Flat quads side by side (a shared edge), and a triangle on that edge that differs only by its colour.</summary>
    private static Mesh Quads()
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
        mesh.normals = [.. Enumerable.Repeat(Vector3.UnitY, vertices.Count)];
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
}
