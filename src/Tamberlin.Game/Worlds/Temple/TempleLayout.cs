using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// Where things lie on a temple chunk, in the chunk's own space. The road is the beach's
/// (<see cref="BeachLayout"/>: its rows, width, height and sections), so hazards, coins and pickups
/// lie exactly as they would there; around it the temple has its own cross-section: a low kerb, a
/// lava moat, a raised terrace with the pillars and braziers, and a lava lake out to the fog.
/// </summary>
internal static class TempleLayout
{
    public const float KerbX = BeachLayout.RoadHalfWidth + 0.35f;
    public const float KerbTop = BeachLayout.RoadY + 0.14f;

    /// <summary>The moat's surface, under the causeway that carries the road.</summary>
    public const float MoatY = 8.1f;

    public const float TerraceX = 6.2f;
    public const float TerraceY = 9.3f;
    public const float TerraceFarX = 13f;

    public const float LakeY = 7.8f;
    public const float LakeFarX = 60f;

    public const float PillarX = 8.2f;
    public const float BrazierX = 6.9f;
    public const float MoatBallX = 4.55f;

    /// <summary>Braziers along each side, this far apart; the sides take turns.</summary>
    public const float BrazierSpacing = 19f;

    public const float PillarSpacing = 9.5f;
}
