using Tamberlin.Game.Kit;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// The ground of a temple chunk, built row by row over a range of rows (the world bend moves
/// vertices, so long surfaces need them): the flagstone road between its masonry kerbs, the
/// lava moats either side, the raised terraces, the lava lake beyond, the pieces of a lava pit
/// where a row of the road is missing, and the glowing crust lines that drift on the lake.
/// </summary>
internal static class TempleGround
{
    private const float W = BeachLayout.RoadHalfWidth;
    private const float Y = BeachLayout.RoadY;

    // Side faces are shaded a little darker than tops, so edges read in the dusk light.
    private static readonly Color SideShade = new(0.78f, 0.74f, 0.72f);

    /// <summary>The road's flagstones over a range of rows, leaving out the rows <paramref name="isGap"/> names.</summary>
    public static Mesh Road(int firstRow, int endRow, Func<int, bool> isGap)
    {
        // One texture across the road: three broad slabs side by side.
        var b = new LowPolyMesh { uvTile = 2f * W };
        for (int row = firstRow; row < endRow; row++)
        {
            if (isGap(row)) continue;
            float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(row + 1);
            b.Quad(new Vector3(-W, Y, z0), new Vector3(-W, Y, z1), new Vector3(W, Y, z1), new Vector3(W, Y, z0), Color.white, Vector3.UnitY);
        }
        return b.Build("Temple Road");
    }

    /// <summary>
    /// The kerbs along both edges of the road over a range of rows. They stand from the moat's floor
    /// up to just above the road, so they are the causeway's sides too, and they run on over the
    /// pits: the fall is between them.
    /// </summary>
    public static Mesh Kerbs(int firstRow, int endRow)
    {
        var b = new LowPolyMesh { uvTile = 2f };
        float bottom = TempleLayout.MoatY - 0.1f;
        for (int row = firstRow; row < endRow; row++)
        {
            float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(row + 1);
            for (int s = -1; s <= 1; s += 2)
            {
                b.Box(new Vector3(s * (W + TempleLayout.KerbX) * 0.5f, (TempleLayout.KerbTop + bottom) * 0.5f, (z0 + z1) * 0.5f),
                    new Vector3(TempleLayout.KerbX - W, TempleLayout.KerbTop - bottom, z1 - z0), Color.white);
            }
        }
        return b.Build("Kerbs");
    }

    /// <summary>One side's lava moat between the kerb and the terrace.</summary>
    public static Mesh Moat(int sign, int firstRow, int endRow)
    {
        var b = new LowPolyMesh { uvTile = 5f };
        for (int row = firstRow; row < endRow; row++)
        {
            float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(row + 1);
            float y = TempleLayout.MoatY;
            b.Quad(new Vector3(sign * TempleLayout.KerbX, y, z0), new Vector3(sign * TempleLayout.KerbX, y, z1),
                new Vector3(sign * TempleLayout.TerraceX, y, z1), new Vector3(sign * TempleLayout.TerraceX, y, z0), Color.white, Vector3.UnitY);
        }
        return b.Build("Moat");
    }

    /// <summary>One side's terrace: its flagged top, its wall down to the moat and its back wall down to the lake.</summary>
    public static (Mesh top, Mesh walls) Terrace(int sign, int firstRow, int endRow)
    {
        var top = new LowPolyMesh { uvTile = 6f };
        var walls = new LowPolyMesh { uvTile = 2f };
        float near = sign * TempleLayout.TerraceX, far = sign * TempleLayout.TerraceFarX, y = TempleLayout.TerraceY;
        var tint = new Color(0.82f, 0.78f, 0.74f);
        for (int row = firstRow; row < endRow; row++)
        {
            float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(row + 1);
            top.Quad(new Vector3(near, y, z0), new Vector3(near, y, z1), new Vector3(far, y, z1), new Vector3(far, y, z0), tint, Vector3.UnitY);
            walls.Quad(new Vector3(near, y, z0), new Vector3(near, y, z1), new Vector3(near, TempleLayout.MoatY - 0.1f, z1), new Vector3(near, TempleLayout.MoatY - 0.1f, z0), SideShade, new Vector3(-sign, 0f, 0f));
            walls.Quad(new Vector3(far, y, z0), new Vector3(far, y, z1), new Vector3(far, TempleLayout.LakeY - 0.1f, z1), new Vector3(far, TempleLayout.LakeY - 0.1f, z0), SideShade, new Vector3(sign, 0f, 0f));
        }
        return (top.Build("Terrace"), walls.Build("Terrace Walls"));
    }

    /// <summary>One side's lava lake from the terrace out to the fog, cooling to a darker crust further out.</summary>
    public static Mesh Lake(int sign, int firstRow, int endRow)
    {
        var b = new LowPolyMesh { uvTile = 9f };
        float[] xs = [TempleLayout.TerraceFarX, 18f, 26f, 38f, TempleLayout.LakeFarX];
        for (int row = firstRow; row < endRow; row++)
        {
            float z0 = BeachLayout.RowZ(row), z1 = BeachLayout.RowZ(row + 1);
            for (int k = 0; k < xs.Length - 1; k++)
            {
                var c = Color.Lerp(new Color(0.95f, 0.9f, 0.9f), new Color(0.5f, 0.42f, 0.45f), k / 3f);
                float y = TempleLayout.LakeY;
                b.Quad(new Vector3(sign * xs[k], y, z0), new Vector3(sign * xs[k], y, z1), new Vector3(sign * xs[k + 1], y, z1), new Vector3(sign * xs[k + 1], y, z0), c, Vector3.UnitY);
            }
        }
        return b.Build("Lava Lake");
    }

    /// <summary>The lava seen through a pit in the road, level with the moats.</summary>
    public static Mesh PitLava(float fromZ, float toZ)
    {
        var b = new LowPolyMesh { uvTile = 5f };
        float w = TempleLayout.KerbX, y = TempleLayout.MoatY;
        b.Quad(new Vector3(-w, y, fromZ), new Vector3(-w, y, toZ), new Vector3(w, y, toZ), new Vector3(w, y, fromZ), new Color(1f, 0.95f, 0.85f), Vector3.UnitY);
        return b.Build("Pit Lava");
    }

    /// <summary>The cut ends of the causeway at both sides of a pit.</summary>
    public static Mesh PitEnds(float fromZ, float toZ)
    {
        var b = new LowPolyMesh { uvTile = 2f };
        float bottom = TempleLayout.MoatY - 0.1f;
        b.Quad(new Vector3(-W, Y, fromZ), new Vector3(W, Y, fromZ), new Vector3(W, bottom, fromZ), new Vector3(-W, bottom, fromZ), SideShade, Vector3.UnitZ);
        b.Quad(new Vector3(-W, Y, toZ), new Vector3(W, Y, toZ), new Vector3(W, bottom, toZ), new Vector3(-W, bottom, toZ), SideShade, -Vector3.UnitZ);
        return b.Build("Pit Ends");
    }

    /// <summary>One side's glowing crust lines on the lake, wavy along z; the chunk's wave.</summary>
    public static Mesh CrustLines(int sign) =>
        WavyLines.Build(sign, [(TempleLayout.TerraceFarX + 1.2f, 0.6f, 1f), (19f, 0.8f, 0.8f), (27f, 0.9f, 0.6f)], TempleLayout.LakeY + 0.05f,
            new Color(1f, 0.55f, 0.2f), new Color(1f, 0.95f, 0.6f), 0.6f, 7, sign < 0 ? "Crust Left" : "Crust Right");
}
