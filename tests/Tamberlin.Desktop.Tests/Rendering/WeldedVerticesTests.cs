using System.Numerics;
using Tamberlin.Desktop.Rendering;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering;

/// <summary>Welding must give back exactly the corners the mesh had, triangle by triangle.</summary>
public sealed class WeldedVerticesTests
{
    /// <summary>Two flat quads side by side (a shared edge) and a third quad with its own colour on the same edge.</summary>
    private static Mesh Quads()
    {
        var red = new Color(1, 0, 0, 1);
        var white = Color.white;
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
                colors.Add(f == 4 ? red : white);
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
        var welded = WeldedVertices.Of(mesh, order, GpuMesh.GlCorner);

        // 6 positions, plus the red triangle's 3 corners that differ from the white ones only by colour.
        Assert.Equal(9, welded.Count);
        for (int i = 0; i < welded.indices.Length; i++)
        {
            int triangle = order is null ? i / 3 : order[i / 3];
            int source = mesh.triangles[triangle * 3 + GpuMesh.GlCorner(i % 3)];
            int d = welded.indices[i];
            Assert.Equal(mesh.vertices[source], welded.positions[d]);
            Assert.Equal(mesh.normals[source], welded.normals[d]);
            Assert.Equal(mesh.uv[source], welded.uvs[d]);
            Assert.Equal(WeldedVertices.Pack(mesh.colors[source]), welded.colors[d]);
        }
    }

    [Fact]
    public void Vertices_are_numbered_as_the_triangles_first_use_them_so_a_prefix_of_triangles_uses_a_prefix_of_vertices()
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var welded = WeldedVertices.Of(Quads(), [3, 2, 1, 0, 4], GpuMesh.GlCorner);

        int highest = -1;
        foreach (int index in welded.indices)
        {
            Assert.True(index <= highest + 1, $"vertex {index} used before {highest + 1}");
            highest = Math.Max(highest, index);
        }
        // The first triangle drawn uses the first three vertices.
        Assert.Equal([0, 1, 2], welded.indices[..3].Order());
    }
}
