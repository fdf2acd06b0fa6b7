namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// The hazards, lava pits (gap rows) and power-up places of the temple's chunks, by the beach's
/// rules: hazards that ask for a jump or a slide lie more than a second apart at top speed, also
/// across the seam to any chunk of the same set, and power-ups sit clear of them. The temple has no
/// sea creatures and no palms, so no dolphins and no coconut drops. The opening chunk teaches what
/// the beach's does, with the same hint places.
/// </summary>
internal static class TempleChunkLayouts
{
    public static readonly ChunkLayout Opening = ChunkLayout.Opening with { Dolphins = [], Drops = [] };

    /// <summary>A slide under a pair of devils, a fire to steer round, a pit to jump, a fire at the side.</summary>
    public static readonly ChunkLayout Colonnade = new(
        Fires: [(0f, 44f), (0.55f, 88f)],
        Devils: [(-0.45f, 20f), (0.45f, 20f)],
        GapRows: [20],
        Dolphins: [],
        Drops: [],
        PowerUpSpots: [(0f, 32f), (-0.5f, 76f), (0.3f, 100f)],
        WordZ: 76f);

    /// <summary>Fires on alternate sides, a devil in the middle, a pit near the end.</summary>
    public static readonly ChunkLayout Braziers = new(
        Fires: [(-0.5f, 16f), (0.5f, 38f)],
        Devils: [(0f, 60f)],
        GapRows: [24],
        Dolphins: [],
        Drops: [],
        PowerUpSpots: [(0.4f, 27f), (-0.4f, 48f), (0f, 96f)],
        WordZ: 48f);

    /// <summary>A pit first, a devil to one side, then a fire pair to jump.</summary>
    public static readonly ChunkLayout Causeway = new(
        Fires: [(-0.6f, 64f), (0.6f, 64f)],
        Devils: [(0.4f, 40f)],
        GapRows: [6],
        Dolphins: [],
        Drops: [],
        PowerUpSpots: [(0f, 28f), (-0.4f, 51f), (0.4f, 88f)],
        WordZ: 51f);

    /// <summary>Two pits with a fire before the first and a devil between them.</summary>
    public static readonly ChunkLayout TwinPits = new(
        Fires: [(0f, 30f)],
        Devils: [(-0.4f, 64f)],
        GapRows: [14, 27],
        Dolphins: [],
        Drops: [],
        PowerUpSpots: [(0.4f, 20f), (0f, 55f), (-0.4f, 100f)],
        WordZ: 55f);

    /// <summary>The temple scenery's set ("templeMode" 1), the opening chunk first.</summary>
    public static readonly ChunkLayout[] TemplePath = [Opening, Colonnade, Braziers, Causeway];

    /// <summary>The further set ("templeMode" 2): the same temple with more pits, the opening chunk first.</summary>
    public static readonly ChunkLayout[] NewPath = [Opening, Causeway, TwinPits];

    /// <summary>Every variant once, in the order of first use.</summary>
    public static readonly ChunkLayout[] All = [.. TemplePath.Concat(NewPath).Distinct()];
}
