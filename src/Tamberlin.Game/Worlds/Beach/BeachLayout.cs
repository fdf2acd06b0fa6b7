namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// Where things lie on a beach chunk, in the chunk's own space. The chunk's root stands at world
/// y −9, so the road's surface at local y 9 is world y 0. The scenery starts a little behind the
/// root so the ground under the camera is covered from the first frame, and every chunk's ends
/// match its neighbour's.
/// </summary>
internal static class BeachLayout
{
    public static float Length => Run.PathManager.chunkSize;

    public const float Start = -8f;
    public const float RoadY = 9f;
    public const float RoadHalfWidth = 2.5f;
    public const float BoardwalkDepth = 0.35f;
    public const float SandY = 8.82f;
    public const float ShoreX = 10.5f;
    public const float SeaY = 8.45f;
    public const float SeaFarX = 60f;

    /// <summary>Rows across the chunk: the world bend moves vertices, so long surfaces need them.</summary>
    public const float RowSpacing = 3.5f;

    /// <summary>
    /// The scenery is merged per section along z rather than per chunk, so the renderer can leave out
    /// the sections behind the camera and those beyond the fog.
    /// </summary>
    public const int Sections = 6;

    public static float End => Start + Length;

    public static int Rows => (int)MathF.Ceiling(Length / RowSpacing);

    public static float RowZ(int row) => row >= Rows ? End : Start + row * RowSpacing;

    /// <summary>The first row of a section (and, for <see cref="Sections"/>, one past the last row).</summary>
    public static int SectionRow(int section) => section * Rows / Sections;

    /// <summary>The section a point at local z belongs to.</summary>
    public static int SectionOf(float z) => Math.Clamp((int)((z - Start) / Length * Sections), 0, Sections - 1);
}
