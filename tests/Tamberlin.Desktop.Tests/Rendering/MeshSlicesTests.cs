/*
 * Checks how MeshSlices cuts a long mesh into runs of triangles along its length and picks a
 * prefix to draw for the slices in view. Strip builds the input with its quads shuffled, and the
 * tests read the two triangle orders, the slice ends and the bounds that MeshSlices.For returns.
 * They cover the partition itself, the prefix for each run of slices, and the meshes for which For
 * returns null.
 */
using System.Numerics;
using Tamberlin.Desktop.Rendering;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering;

/// <summary>The slicing of long scenery meshes: every prefix drawn must hold every triangle of the slices in view.</summary>
public sealed class MeshSlicesTests
{
    /// <summary>A strip of unit quads along z with shuffled triangle order, so slicing has to reorder.</summary>
    private static Mesh Strip(int quads)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        // The fixed seed repeats the same shuffle, so a failure can be reproduced.
        var rng = new Random(7);
        foreach (int q in Enumerable.Range(0, quads).OrderBy(_ => rng.Next()))
        {
            int b = vertices.Count;
            vertices.AddRange([new(0, 0, q), new(1, 0, q), new(1, 0, q + 1), new(0, 0, q + 1)]);
            triangles.AddRange([b, b + 2, b + 1, b, b + 3, b + 2]);
        }
        var mesh = new Mesh("Strip") { vertices = [.. vertices] };
        mesh.triangles = [.. triangles];
        return mesh;
    }

    /// <summary>
    /// The two triangles of quad q have their centres at q + 1/3 and q + 2/3, so no centre falls on
    /// a border between quads.
    /// </summary>
    private static float CentreZ(Mesh mesh, int triangle) =>
        (mesh.vertices[mesh.triangles[triangle * 3]].Z + mesh.vertices[mesh.triangles[triangle * 3 + 1]].Z + mesh.vertices[mesh.triangles[triangle * 3 + 2]].Z) / 3f;

    [Fact]
    public void Slices_hold_every_triangle_once_in_order_along_the_long_axis_inside_their_bounds()
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var mesh = Strip(40);
        var slices = MeshSlices.For(mesh)!;

        Assert.Equal(10, slices.Count);
        // Sorted, each order must equal 0 to 79 for the 40 quads, so a lost or repeated triangle
        // fails.
        Assert.Equal(Enumerable.Range(0, mesh.triangleCount), slices.order.Order());
        Assert.Equal(Enumerable.Range(0, mesh.triangleCount), slices.reversedOrder.Order());
        for (int s = 0; s < slices.Count; s++)
        {
            // The ends are exclusive running totals of triangles, so a slice starts where the one
            // before it ended.
            int start = s == 0 ? 0 : slices.ends[s - 1];
            foreach (int t in slices.order[start..slices.ends[s]])
            {
                for (int k = 0; k < 3; k++) Assert.True(Inside(slices.bounds[s], mesh.vertices[mesh.triangles[t * 3 + k]]));
                // A cut through a quad would fail here: the slice before would reach to q + 1
                // while the quad's other triangle has its centre at q + 2/3 at most.
                if (s > 0) Assert.True(CentreZ(mesh, t) > slices.bounds[s - 1].max.Z - 1e-4f);
            }
        }
        // The reversed order starts with the last slice.
        Assert.All(slices.reversedOrder[..(slices.TriangleCount - slices.ends[^2])], t => Assert.True(CentreZ(mesh, t) > slices.bounds[^2].max.Z - 1e-4f));
    }

    [Fact]
    public void Every_run_of_slices_is_covered_by_the_prefix_chosen_for_it()
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var slices = MeshSlices.For(Strip(40))!;
        // Ten slices give 55 runs, from single slices to the whole mesh; both ends of a run are
        // inclusive.
        for (int first = 0; first < slices.Count; first++)
        {
            for (int last = first; last < slices.Count; last++)
            {
                var (reversed, triangles) = slices.Prefix(first, last);
                var drawn = (reversed ? slices.reversedOrder : slices.order)[..triangles].ToHashSet();
                int start = first == 0 ? 0 : slices.ends[first - 1];
                // A run in the middle may bring extra triangles with it, so only its own are
                // required to be among those drawn.
                Assert.All(slices.order[start..slices.ends[last]], t => Assert.Contains(t, drawn));
                // A run at either end draws nothing else.
                if (first == 0 || last == slices.Count - 1) Assert.Equal(slices.ends[last] - start, triangles);
            }
        }
    }

    [Theory]
    [InlineData(6)]   // 12 triangles: too few to gain
    [InlineData(-1)]  // many triangles in a short box
    public void Small_or_short_meshes_are_drawn_whole(int quads)
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        Mesh mesh;
        if (quads > 0) mesh = Strip(quads);
        else
        {
            // The negative count only selects this case: 120 triangles, squeezed from a length of
            // 60 to 3, so the length and not the count rules out slicing.
            mesh = Strip(60);
            mesh.vertices = [.. mesh.vertices.Select(v => v * new Vector3(1f, 1f, 0.05f))];
        }
        Assert.Null(MeshSlices.For(mesh));
    }

    private static bool Inside(Bounds b, Vector3 p) =>
        p.X >= b.min.X - 1e-4f && p.Y >= b.min.Y - 1e-4f && p.Z >= b.min.Z - 1e-4f &&
        p.X <= b.max.X + 1e-4f && p.Y <= b.max.Y + 1e-4f && p.Z <= b.max.Z + 1e-4f;
}
