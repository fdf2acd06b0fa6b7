/*
 * Probes the flat tops of the generated boardwalk and sea meshes with sample points seen from
 * above. Covering counts the triangles at one height whose outline holds a point, so 0 means a
 * hole and 2 an overlap. It picks triangles with LiesAt and tests the outline with Inside, while
 * TrianglesAt skips the outline and so measures how far rows are merged.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Tests.Worlds.Beach;

public sealed class BeachGroundTests
{
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 3, 4, 9 })]
    [InlineData(new[] { 0, 2, 5, 7 })]
    public void The_boardwalk_covers_every_row_but_the_gaps_once_in_fewer_quads_than_rows(int[] gaps)
    {
        const int first = 0, end = 11;
        var mesh = BeachGround.Boardwalk(first, end, row => Array.IndexOf(gaps, row) >= 0);

        for (int row = first; row < end; row++)
        {
            // Halfway between the row lines, because Inside accepts points on an edge and a sample
            // on a shared border could count twice.
            float z = (BeachLayout.RowZ(row) + BeachLayout.RowZ(row + 1)) * 0.5f;
            int expected = Array.IndexOf(gaps, row) >= 0 ? 0 : 1;
            Assert.Equal(expected, Covering(mesh, BeachLayout.RoadY, new Vector2(0.3f, z)));
        }
        // Gaps 0, 2, 5 and 7 leave 7 rows; one quad each would give 14 top triangles and fail, so
        // neighbouring rows must share quads.
        int rows = end - first - gaps.Length;
        int topTriangles = TrianglesAt(mesh, BeachLayout.RoadY);
        Assert.True(topTriangles < rows * 2 || rows <= 1, $"{topTriangles} top triangles for {rows} rows");
    }

    [Fact]
    public void Each_side_of_the_sea_covers_the_whole_chunk_once_from_under_the_shore_out_and_no_further()
    {
        for (int sign = -1; sign <= 1; sign += 2)
        {
            var mesh = BeachGround.Sea(sign, 0, BeachLayout.Rows);
            // The samples below only prove coverage; this range is what catches water reaching
            // past the chunk's ends.
            Assert.All(mesh.vertices, p => Assert.InRange(p.Z, BeachLayout.Start, BeachLayout.End));
            for (float z = BeachLayout.Start + 0.25f; z < BeachLayout.End; z += 1.5f)
            {
                foreach (float x in new[] { BeachLayout.ShoreX, 17f, 45f })
                    Assert.Equal(1, Covering(mesh, BeachLayout.SeaY, new Vector2(sign * x, z)));
            }
        }
    }

    // Triangles lying at height y whose outline, seen from above, holds the point.
    private static int Covering(Mesh mesh, float y, Vector2 point)
    {
        int count = 0;
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            if (LiesAt(mesh, i, y) && Inside(point, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z))) count++;
        }
        return count;
    }

    private static int TrianglesAt(Mesh mesh, float y)
    {
        int count = 0;
        for (int i = 0; i < mesh.triangles.Length; i += 3)
        {
            if (LiesAt(mesh, i, y)) count++;
        }
        return count;
    }

    // Whether the triangle starting at index i has all three corners at height y.
    private static bool LiesAt(Mesh mesh, int i, float y)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int k = 0; k < 3; k++)
        {
            if (MathF.Abs(v[t[i + k]].Y - y) >= 1e-4f) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 w) => (u.X - o.X) * (w.Y - o.Y) - (u.Y - o.Y) * (w.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        // Either winding works: for (0,0), (1,0), (0,1) the point (0.25,0.25) gives 0.25, 0.5,
        // 0.25, and the reverse order gives negatives. Only mixed signs mean outside.
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
