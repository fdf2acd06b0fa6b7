/*
 * Checks how MeshSlices groups a long mesh's triangles into slices along its long axis, so that
 * neighbouring slices can be drawn as one range. The array order lists triangle numbers slice by
 * slice, ends holds each slice's exclusive end in that list, and bounds holds the box round its
 * triangles. For returns null when a mesh should be drawn whole. Each test creates a GameEngine
 * before it builds a mesh.
 */
using System.Numerics;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering.Gpu;

/// <summary>The slicing of long scenery meshes: every range drawn must hold exactly the triangles of the slices in view.</summary>
public sealed class MeshSlicesTests
{
    /// <summary>A strip of unit quads along z with shuffled triangle order, so slicing has to reorder.</summary>
    private static Mesh Strip(int quads, int from = 0)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        var rng = new Random(7);
        // Each quad brings four vertices of its own, so its triangles index from the count before
        // they were added. Their centres lie a third and two thirds of the way along the quad.
        foreach (int q in Enumerable.Range(from, quads).OrderBy(_ => rng.Next()))
        {
            int b = vertices.Count;
            vertices.AddRange([new(0, 0, q), new(1, 0, q), new(1, 0, q + 1), new(0, 0, q + 1)]);
            triangles.AddRange([b, b + 2, b + 1, b, b + 3, b + 2]);
        }
        var mesh = new Mesh("Strip") { vertices = [.. vertices] };
        mesh.triangles = [.. triangles];
        return mesh;
    }

    private static float CentreZ(Mesh mesh, int triangle) =>
        (mesh.vertices[mesh.triangles[triangle * 3]].Z + mesh.vertices[mesh.triangles[triangle * 3 + 1]].Z + mesh.vertices[mesh.triangles[triangle * 3 + 2]].Z) / 3f;

    [Fact]
    public void Slices_hold_every_triangle_once_in_order_along_the_long_axis_inside_their_bounds()
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var mesh = Strip(40);
        var slices = MeshSlices.For(mesh)!;

        // 40 quads are 80 triangles, eight to a slice on average.
        Assert.Equal(10, slices.Count);
        // Sorted, the order must be 0 to 79: no triangle lost and none repeated.
        Assert.Equal(Enumerable.Range(0, mesh.triangleCount), slices.order.Order());
        for (int s = 0; s < slices.Count; s++)
        {
            int start = s == 0 ? 0 : slices.ends[s - 1];
            foreach (int t in slices.order[start..slices.ends[s]])
            {
                for (int k = 0; k < 3; k++) Assert.True(Inside(slices.bounds[s], mesh.vertices[mesh.triangles[t * 3 + k]]));
                // Centres must lie past the previous slice's far end. This also keeps a quad's two
                // triangles together: if they were split, the earlier slice would reach to the
                // quad's end, beyond the second centre.
                if (s > 0) Assert.True(CentreZ(mesh, t) > slices.bounds[s - 1].max.Z - 1e-4f);
            }
        }
    }

    [Fact]
    public void Every_run_of_slices_is_drawn_as_exactly_its_own_triangles()
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var slices = MeshSlices.For(Strip(40))!;
        for (int first = 0; first < slices.Count; first++)
        {
            for (int last = first; last < slices.Count; last++)
            {
                // Range gives a start and a count in triangles, not in indices. Ten slices make 55
                // runs, single slices included.
                var (start, triangles) = slices.Range(first, last);
                var expected = Enumerable.Range(first, last - first + 1)
                    .SelectMany(s => slices.order[(s == 0 ? 0 : slices.ends[s - 1])..slices.ends[s]]);
                Assert.Equal(expected, slices.order[start..(start + triangles)]);
            }
        }
    }

    [Fact]
    public void Two_meshes_of_one_stretch_cut_a_shared_place_into_the_same_slice()
    {
        // A near and a distant version of a stretch need not start at the same place.
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        // The strips cover z 0 to 40 and 5 to 38, so only quads 5 to 37 are in both. Slice numbers
        // may differ between the two meshes; what must agree is whether two quads share a slice.
        var whole = Strip(40);
        var shorter = Strip(33, from: 5);
        var a = MeshSlices.For(whole)!;
        var b = MeshSlices.For(shorter)!;
        // Finds the first slice whose box holds the whole quad from z to z + 1, or -1 if none
        // does.
        int SliceOf(MeshSlices slices, int z) =>
            Array.FindIndex(slices.bounds, bounds => bounds.min.Z - 1e-4f <= z && z + 1 <= bounds.max.Z + 1e-4f);
        for (int z1 = 5; z1 < 38; z1++)
        {
            for (int z2 = z1 + 1; z2 < 38; z2++)
            {
                Assert.Equal(SliceOf(a, z1) == SliceOf(a, z2), SliceOf(b, z1) == SliceOf(b, z2));
            }
        }
    }

    [Theory]
    [InlineData(6, 1f, 0f)]        // 12 triangles: too few to gain
    [InlineData(60, 0.05f, 0f)]    // many triangles in a short box
    [InlineData(60, 0.05f, -1.5f)] // the same box across a grid line (a coin, a flame)
    public void Small_or_short_meshes_are_drawn_whole(int quads, float zScale, float zShift)
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var mesh = Strip(quads);
        // 60 quads at 0.05 are 3 units long with 120 triangles, so length is what rules them out;
        // the shift puts the box at -1.5 to 1.5.
        mesh.vertices = [.. mesh.vertices.Select(v => new Vector3(v.X, v.Y, v.Z * zScale + zShift))];
        Assert.Null(MeshSlices.For(mesh));
    }

    /// <summary>
    /// The small margin absorbs float rounding at the faces of the box.
    /// </summary>
    private static bool Inside(Bounds b, Vector3 p) =>
        p.X >= b.min.X - 1e-4f && p.Y >= b.min.Y - 1e-4f && p.Z >= b.min.Z - 1e-4f &&
        p.X <= b.max.X + 1e-4f && p.Y <= b.max.Y + 1e-4f && p.Z <= b.max.Z + 1e-4f;
}
