using Tamberlin.Game.Hazards;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// Puts a temple layout's hazards on a chunk: the beach's fires, devils and tutorial hints, and for
/// each gap row a lava pit with the beach's fall trigger (no crocodile: nothing swims in lava).
/// </summary>
internal static class TempleHazards
{
    public static void Place(SceneObject root, ChunkLayout layout, bool tutorial)
    {
        ChunkHazards.Place(root, layout with { GapRows = [] }, tutorial);
        var hazards = root.transform.Find("Hazards")!;
        foreach (int row in layout.GapRows)
        {
            var (from, to) = ChunkLayout.GapSpan(row);
            HazardTemplates.Gap(hazards, from, to, ChunkHazards.GapMargin);
        }
    }
}
