namespace Tamberlin.Game.Hazards;

/// <summary>Sets a dolphin leaping when the player passes; its motion component holds the rates.</summary>
public sealed class DolphinTriggerCrcodiler : Behaviour
{
    public SceneObject DolphinPrefab = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerGuard.IsExposedPlayer(other)) return;
        var motion = DolphinPrefab.GetComponent<ConstantMotion>();
        if (motion is null)
        {
            Log.Warning($"Dolphin trigger \"{name}\": \"{DolphinPrefab.name}\" has no constant motion to switch on");
            return;
        }
        motion.enabled = true;
    }
}
