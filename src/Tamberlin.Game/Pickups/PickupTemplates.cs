using Tamberlin.Game.Hazards;
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Pickups;

/// <summary>
/// Templates of the pickups a chunk lays out: the five power-ups (tags "Magnet", "Shield",
/// "Booster", "Sunglasses", "Ballon"), the big diamond and the coconut. Each spins about the vertical
/// with a trigger round it that the running player's hit box reaches at the spawn height.
/// </summary>
internal static class PickupTemplates
{
    public const string MagnetTag = "Magnet";
    public const string ShieldTag = "Shield";
    public const string BoosterTag = "Booster";
    public const string SunglassesTag = "Sunglasses";
    public const string BalloonTag = "Ballon";
    public const string BigDiamondTag = "BigDiamond";
    public const string CoconutTag = "coconut";

    public const float PickupRadius = 0.75f;

    /// <summary>The five power-ups.</summary>
    public static SceneObject[] PowerUps() =>
    [
        Pickup("Magnet", MagnetTag, PickupModels.Magnet, 1.25f),
        Pickup("Shield", ShieldTag, PickupModels.Shield, 1.25f),
        Pickup("Booster", BoosterTag, PickupModels.Booster, 1.2f),
        Pickup("Sunglasses", SunglassesTag, PickupModels.Sunglasses, 1.3f),
        Pickup("Balloon", BalloonTag, PickupModels.Balloon, 1.2f),
    ];

    public static SceneObject BigDiamond() => Pickup("Big Diamond", BigDiamondTag, PickupModels.Diamond, 1.1f);

    /// <summary>A coconut to collect, built in place (the drops hang them in palms).</summary>
    public static SceneObject Coconut(Transform parent, string name, Vector3 local)
    {
        var nut = new SceneObject(name, parent) { tag = CoconutTag };
        nut.transform.localPosition = local;
        var trigger = nut.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 0.5f;
        HazardTemplates.Renderer(nut.transform, "Model", PickupModels.Coconut, FxMaterials.Pickup, Vector3.Zero).transform.localScale = new Vector3(1.3f);
        return nut;
    }

    private static SceneObject Pickup(string name, string tag, Mesh mesh, float scale)
    {
        var root = SceneObject.CreateTemplate(name);
        root.tag = tag;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = PickupRadius;
        var spin = HazardTemplates.Spinner(root.transform);
        var model = HazardTemplates.Renderer(spin.transform, "Model", mesh, FxMaterials.Pickup, Vector3.Zero);
        // Undo the spinner's tilt, so the model stands upright and turns about the vertical.
        model.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        model.transform.localScale = new Vector3(scale);
        return root;
    }
}
