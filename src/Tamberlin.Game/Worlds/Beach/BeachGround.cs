using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// The ground of a beach chunk: the plank boardwalk, low dunes of sand down to a wet shore, the
/// turquoise sea out to the fog, and the moving foam lines that make up the chunk's wave.
/// </summary>
internal static class BeachGround
{
    // Sand cross-section from the road's edge outwards: distance from the centre line, height, wetness.
    private static readonly (float x, float y, float wet)[] Profile =
    [
        (RoadEdge, BeachLayout.SandY, 0f), (3.4f, BeachLayout.SandY + 0.05f, 0f), (5.2f, 9.05f, 0f),
        (7.4f, 9f, 0f), (9.2f, 8.7f, 0.4f), (BeachLayout.ShoreX, 8.5f, 1f), (BeachLayout.ShoreX + 1.5f, 8.3f, 1f),
    ];

    private const float RoadEdge = BeachLayout.RoadHalfWidth + 0.05f;

    /// <summary>
    /// Flat surfaces (the sea, the boardwalk) need fewer rows than the dunes: a quad two rows (7 m)
    /// long follows the strongest world bend within 2 cm, and far away every row is a sliver of a few
    /// pixels that costs the rasteriser as much as a much larger triangle.
    /// </summary>
    private const int FlatRowsPerQuad = 2;

    /// <summary>
    /// The planks over a range of rows, leaving out the rows <paramref name="isGap"/> names; rows
    /// without a gap share their quads (<see cref="FlatRowsPerQuad"/>).
    /// </summary>
    public static Mesh Boardwalk(int firstRow, int endRow, Func<int, bool> isGap)
    {
        var b = new LowPolyMesh { uvTile = BeachLayout.RoadHalfWidth };
        float y = BeachLayout.RoadY, bottom = y - BeachLayout.BoardwalkDepth, w = BeachLayout.RoadHalfWidth;
        for (int row = firstRow, next; row < endRow; row = next)
        {
            next = row + 1;
            if (isGap(row)) continue;
            while (next < endRow && next - row < FlatRowsPerQuad && !isGap(next)) next++;
            float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(next);
            b.Quad(new Vector3(-w, y, z0), new Vector3(-w, y, z1), new Vector3(w, y, z1), new Vector3(w, y, z0), Color.white, Vector3.UnitY);
            var side = new Color(0.7f, 0.62f, 0.55f);
            b.Quad(new Vector3(-w, y, z0), new Vector3(-w, y, z1), new Vector3(-w, bottom, z1), new Vector3(-w, bottom, z0), side, -Vector3.UnitX);
            b.Quad(new Vector3(w, y, z0), new Vector3(w, y, z1), new Vector3(w, bottom, z1), new Vector3(w, bottom, z0), side, Vector3.UnitX);
        }
        return b.Build("Boardwalk");
    }

    /// <summary>The water seen through a gap in the boardwalk, level with the sea.</summary>
    public static Mesh GapWater(float fromZ, float toZ)
    {
        var b = new LowPolyMesh { uvTile = 9f };
        float w = BeachLayout.RoadHalfWidth + 0.2f, y = BeachLayout.SeaY + 0.05f;
        b.Quad(new Vector3(-w, y, fromZ), new Vector3(-w, y, toZ), new Vector3(w, y, toZ), new Vector3(w, y, fromZ), Palette.SeaDeep, Vector3.UnitY);
        return b.Build("Gap Water");
    }

    /// <summary>The cut ends of the planks and the sand banks down to the water on both sides of a gap.</summary>
    public static Mesh GapSides(float fromZ, float toZ)
    {
        var b = new LowPolyMesh();
        float w = BeachLayout.RoadHalfWidth, y = BeachLayout.RoadY, bottom = y - BeachLayout.BoardwalkDepth, sea = BeachLayout.SeaY;
        b.Quad(new Vector3(-w, y, fromZ), new Vector3(w, y, fromZ), new Vector3(w, bottom, fromZ), new Vector3(-w, bottom, fromZ), Palette.PlankGap, Vector3.UnitZ);
        b.Quad(new Vector3(-w, y, toZ), new Vector3(w, y, toZ), new Vector3(w, bottom, toZ), new Vector3(-w, bottom, toZ), Palette.PlankGap, -Vector3.UnitZ);
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * RoadEdge;
            b.Quad(new Vector3(x, BeachLayout.SandY, fromZ), new Vector3(x, BeachLayout.SandY, toZ), new Vector3(x, sea, toZ), new Vector3(x, sea, fromZ), Palette.SandWet, new Vector3(-s, 0f, 0f));
            // Posts at the planks' cut ends: the boardwalk stands on something.
            b.Box(new Vector3(s * (w - 0.2f), (bottom + sea) * 0.5f, fromZ - 0.2f), new Vector3(0.22f, bottom - sea + 0.1f, 0.22f), Palette.FenceWood);
            b.Box(new Vector3(s * (w - 0.2f), (bottom + sea) * 0.5f, toZ + 0.2f), new Vector3(0.22f, bottom - sea + 0.1f, 0.22f), Palette.FenceWood);
        }
        return b.Build("Gap Sides");
    }

    /// <summary>Dunes on both sides; <paramref name="seed"/> varies their bumps, never at the chunk's ends.</summary>
    public static Mesh Sand(int seed, int firstRow, int endRow)
    {
        var b = new LowPolyMesh { uvTile = 3f };
        for (int sign = -1; sign <= 1; sign += 2)
        {
            for (int row = firstRow; row < endRow; row++)
            {
                for (int k = 0; k < Profile.Length - 1; k++)
                {
                    var a = SandPoint(sign, row, k, seed);
                    var c = SandPoint(sign, row + 1, k + 1, seed);
                    var bb = SandPoint(sign, row + 1, k, seed);
                    var d = SandPoint(sign, row, k + 1, seed);
                    var ca = SandColor(k, row, seed);
                    b.Triangle(a, bb, c, ca, Vector3.UnitY);
                    b.Triangle(a, c, d, Color.Lerp(ca, SandColor(k + 1, row, seed), 0.5f), Vector3.UnitY);
                }
            }
        }
        return b.Build("Sand");
    }

    /// <summary>One side's sea over a range of rows (each side apart, so it is culled on its own).</summary>
    public static Mesh Sea(int sign, int firstRow, int endRow)
    {
        var b = new LowPolyMesh { uvTile = 9f };
        // Bands from the shallows out; the deep water past 30 is one band.
        float[] xs = [BeachLayout.ShoreX - 0.5f, 14f, 20f, 30f, BeachLayout.SeaFarX];
        for (int row = firstRow; row < endRow; row += FlatRowsPerQuad)
        {
            float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(Math.Min(endRow, row + FlatRowsPerQuad));
            for (int k = 0; k < xs.Length - 1; k++)
            {
                var c = Color.Lerp(Palette.SeaShallow, Palette.SeaDeep, Math.Min(1f, k / 3f));
                b.Quad(new Vector3(sign * xs[k], BeachLayout.SeaY, z0), new Vector3(sign * xs[k], BeachLayout.SeaY, z1),
                    new Vector3(sign * xs[k + 1], BeachLayout.SeaY, z1), new Vector3(sign * xs[k + 1], BeachLayout.SeaY, z0), c, Vector3.UnitY);
            }
        }
        return b.Build("Sea");
    }

    /// <summary>One side's wave: a foam line on the shore and two crests further out, wavy along z.</summary>
    public static Mesh WaveSide(int sign) =>
        WavyLines.Build(sign, [(BeachLayout.ShoreX + 0.2f, 1.1f, 1f), (16f, 0.7f, 0.7f), (23f, 0.8f, 0.55f)], BeachLayout.SeaY + 0.06f,
            Palette.SeaShallow, Palette.Foam, 0.45f, 9, sign < 0 ? "Wave Left" : "Wave Right");

    /// <summary>The dunes' height without their bumps at a distance from the centre line, for standing props on.</summary>
    public static float GroundY(float x)
    {
        x = MathF.Abs(x);
        for (int k = 0; k < Profile.Length - 1; k++)
        {
            var (x0, y0, _) = Profile[k];
            var (x1, y1, _) = Profile[k + 1];
            if (x <= x1) return y0 + (y1 - y0) * Math.Clamp((x - x0) / (x1 - x0), 0f, 1f);
        }
        return BeachLayout.SeaY;
    }

    private static Vector3 SandPoint(int sign, int row, int k, int seed)
    {
        var (x, y, _) = Profile[k];
        bool end = row == 0 || row >= BeachLayout.Rows;
        bool edge = k == 0 || k == Profile.Length - 1;
        if (!end && !edge)
        {
            y += (LowPolyMesh.Hash(seed * 7 + sign, row * 16 + k) - 0.35f) * 0.45f;
            x += (LowPolyMesh.Hash(seed * 13 + sign, row * 16 + k) - 0.5f) * 0.6f;
        }
        return new Vector3(sign * x, y, BeachLayout.RowZ(row));
    }

    // The shade relative to the lightest sand: the sand's own colour is in its texture, so a scenery
    // can re-texture the dunes.
    private static Color SandColor(int k, int row, int seed)
    {
        var dry = Color.Lerp(Palette.SandLight, Palette.SandDark, LowPolyMesh.Hash(seed + 77, row * 8 + k) * 0.6f);
        var c = Color.Lerp(dry, Palette.SandWet, Profile[Math.Min(k, Profile.Length - 1)].wet);
        return new Color(c.r / Palette.SandLight.r, c.g / Palette.SandLight.g, c.b / Palette.SandLight.b);
    }
}
