using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Worlds;

/// <summary>
/// What stands on one beach chunk, in the chunk's own space (x across the road, z along it): fires,
/// devils, gaps in the boardwalk (whole rows of planks), the creatures, the coconut drops and the
/// places power-ups may appear. Hazards that ask for a jump or a slide lie at least a second apart
/// at top speed, also across the seam to the next chunk, and power-ups sit clear of them.
/// </summary>
internal sealed record ChunkLayout(
    (float x, float z)[] Fires,
    (float x, float z)[] Devils,
    int[] GapRows,
    (float x, float z, float triggerZ)[] Dolphins,
    (float x, float z)[] Drops,
    (float x, float z)[] PowerUpSpots,
    float WordZ)
{
    /// <summary>The opening chunk teaches: a fire to jump, a devil to slide under, a fire to steer round.</summary>
    public static readonly ChunkLayout Opening = new(
        Fires: [(0f, 26f), (-0.5f, 74f)],
        Devils: [(0f, 50f)],
        GapRows: [],
        Dolphins: [(-15f, 60f, 40f)],
        Drops: [(0.5f, 92f)],
        PowerUpSpots: [],
        WordZ: 88f);

    public static readonly ChunkLayout[] All =
    [
        Opening,
        new(
            Fires: [(-0.6f, 74f), (0.6f, 74f)],
            Devils: [(-0.4f, 52f)],
            GapRows: [10],
            Dolphins: [(16f, 72f, 44f)],
            Drops: [],
            PowerUpSpots: [(0f, 14f), (0.5f, 40f), (-0.5f, 92f)],
            WordZ: 64f),
        new(
            Fires: [(0.5f, 20f), (-0.5f, 42f)],
            Devils: [(0.3f, 64f)],
            GapRows: [25],
            Dolphins: [],
            Drops: [(-0.5f, 97f)],
            PowerUpSpots: [(0f, 31f), (-0.4f, 53f), (0.4f, 93f)],
            WordZ: 31f),
        new(
            Fires: [(0f, 46f), (0.55f, 86f)],
            Devils: [(-0.45f, 22f), (0.45f, 22f)],
            GapRows: [20],
            Dolphins: [(-17f, 50f, 30f)],
            Drops: [],
            PowerUpSpots: [(0f, 34f), (-0.5f, 75f), (0.3f, 98f)],
            WordZ: 75f),
    ];

    /// <summary>Near and far z of a gap row: the stretch with no planks.</summary>
    public static (float from, float to) GapSpan(int row) => (BeachLayout.RowZ(row), BeachLayout.RowZ(row + 1));

    public bool IsGapRow(int row) => Array.IndexOf(GapRows, row) >= 0;
}
