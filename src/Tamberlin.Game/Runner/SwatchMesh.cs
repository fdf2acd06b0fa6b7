using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Runner;

/// <summary>
/// A low-poly mesh whose shapes are painted with swatch cells instead of colours: every corner of a
/// shape samples the centre of its cell (see <see cref="CharacterSwatches"/>). The vertex colour
/// stays as a shade on top, white for the cell's own colour.
/// </summary>
internal sealed class SwatchMesh
{
    private readonly LowPolyMesh shapes = new();
    private readonly List<(int firstVertex, int cell)> runs = [];

    public bool IsEmpty => shapes.TriangleCount == 0;

    /// <summary>The shapes added next are painted with <paramref name="cell"/>.</summary>
    public LowPolyMesh Paint(OutfitSwatch cell) => Paint((int)cell);

    /// <inheritdoc cref="Paint(OutfitSwatch)"/>
    public LowPolyMesh Paint(LooksSwatch cell) => Paint((int)cell);

    /// <summary>The mesh, or null when nothing was painted.</summary>
    public Mesh? Build(string name)
    {
        if (IsEmpty) return null;
        var mesh = shapes.Build(name);
        var uv = new Vector2[mesh.vertexCount];
        for (int r = 0; r < runs.Count; r++)
        {
            int end = r + 1 < runs.Count ? runs[r + 1].firstVertex : uv.Length;
            var centre = CharacterSwatches.Uv(runs[r].cell);
            for (int v = runs[r].firstVertex; v < end; v++) uv[v] = centre;
        }
        mesh.uv = uv;
        return mesh;
    }

    private LowPolyMesh Paint(int cell)
    {
        runs.Add((shapes.TriangleCount * 3, cell));
        return shapes;
    }
}
