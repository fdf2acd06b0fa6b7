using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds;

namespace Tamberlin.Game.Hazards;

/// <summary>
/// Puts a layout's hazards, creatures, coconut drops and (on the opening chunk) the tutorial's
/// tagged triggers on a chunk template. Ground pieces (the gaps' water and banks, the drop palms)
/// go to the scenery merge through <see cref="Ground"/>.
/// </summary>
internal static class ChunkHazards
{
    public const string JumpHintTag = "Jump";
    public const string SlideHintTag = "Slide";
    public const string TiltHintTag = "Tilt";
    public const string TutorialEndTag = "5";

    /// <summary>Planks' margin at each end of a gap where falling does not yet take the player.</summary>
    public const float GapMargin = 0.45f;

    private const float DropLead = 18f;
    private const float PalmX = 2.9f;

    // Hint places on the opening chunk, each a little before the hazard it explains.
    private static readonly (string tag, float z)[] Hints = [(JumpHintTag, 10f), (SlideHintTag, 36f), (TiltHintTag, 60f), (TutorialEndTag, 98f)];

    public delegate void PutGround(Mesh mesh, Material material, Vector3 position, float yaw);

    public static void Place(SceneObject root, ChunkLayout layout, bool tutorial)
    {
        var hazards = new SceneObject("Hazards", root.transform).transform;
        int seed = 0;
        foreach (var (x, z) in layout.Fires)
        {
            HazardTemplates.Fire(hazards, new Vector3(x, BeachLayout.RoadY, z), HazardTemplates.FireTagAt(x), seed++);
        }
        foreach (var (x, z) in layout.Devils)
        {
            HazardTemplates.Devil(hazards, new Vector3(x, BeachLayout.RoadY + HazardTemplates.DevilHeight, z));
        }
        for (int i = 0; i < layout.GapRows.Length; i++)
        {
            var (from, to) = ChunkLayout.GapSpan(layout.GapRows[i]);
            HazardTemplates.Gap(hazards, from, to, GapMargin);
            float side = i % 2 == 0 ? -1f : 1f;
            HazardTemplates.Crocodile(hazards, new Vector3(side * 0.6f, BeachLayout.SeaY - 0.05f, (from + to) * 0.5f), side < 0 ? 90f : -90f, from - 9f);
        }
        foreach (var (x, z, triggerZ) in layout.Dolphins) HazardTemplates.Dolphin(hazards, x, z, triggerZ);
        foreach (var (x, z) in layout.Drops) CoconutDrop(hazards, x, z);
        if (!tutorial) return;
        foreach (var (tag, z) in Hints)
        {
            var hint = HazardTemplates.Trigger(hazards, $"Tutorial {tag}", new Vector3(0f, BeachLayout.RoadY + 1f, z), new Vector3(BeachLayout.RoadHalfWidth * 2f, 2f, 1f));
            hint.tag = tag;
            hint.AddComponent<_Utility>();
        }
    }

    /// <summary>The layout's pieces of ground: water and banks in each gap, a leaning palm over each drop.</summary>
    public static void Ground(ChunkLayout layout, PutGround put)
    {
        foreach (int row in layout.GapRows)
        {
            var (from, to) = ChunkLayout.GapSpan(row);
            put(BeachGround.GapWater(from, to), BeachMaterials.Sea, Vector3.Zero, 0f);
            put(BeachGround.GapSides(from, to), BeachMaterials.Props, Vector3.Zero, 0f);
        }
        foreach (var (x, z) in layout.Drops)
        {
            var (trunk, crown) = BeachProps.Palm(2);
            var foot = new Vector3(MathF.Sign(x) * PalmX, BeachLayout.SandY - 0.1f, z + 0.45f * MathF.Sign(x));
            float yaw = x > 0f ? 180f : 0f;
            put(trunk, BeachMaterials.Props, foot, yaw);
            put(crown, BeachMaterials.Leaves, foot, yaw);
        }
    }

    // Coconuts hang in the crown of a palm leaning over the road; the player passing the trigger
    // lets them fall in a row onto the planks, where they can be picked up.
    private static void CoconutDrop(Transform hazards, float x, float z)
    {
        var drop = new SceneObject("Coconut Drop", hazards);
        drop.transform.localPosition = new Vector3(x, BeachLayout.RoadY, z);
        for (int i = 0; i < CreatureClips.DropNuts; i++)
        {
            var hang = new Vector3(-0.35f * MathF.Sign(x) * i, 0.55f + CreatureClips.DropHeight, 1.6f * i);
            PickupTemplates.Coconut(drop.transform, $"Nut {i}", hang);
        }
        drop.AddComponent<Animator>().controller = CreatureClips.CoconutDrop;
        var trigger = HazardTemplates.Trigger(drop.transform, "Drop Trigger", new Vector3(-x, 0.8f, -DropLead), new Vector3(BeachLayout.RoadHalfWidth * 2f, 1.6f, 1f));
        trigger.AddComponent<Tamberlin.Game.Hazards.Object_Droping>();
    }
}
