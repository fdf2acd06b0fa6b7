namespace Tamberlin.Game.Hazards;

/// <summary>A crocodile beside a gap snaps at a player who comes near; the bite itself is harmless.</summary>
public sealed class DeathTriggerCrcodile : Behaviour
{
    public const string BiteClip = "biteHigh";
    private const float BiteFade = 0.2f;

    public SceneObject CrocodilePrefab = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerGuard.IsExposedPlayer(other)) return;
        var animation = CrocodilePrefab.GetComponent<Animation>();
        if (animation is null)
        {
            Log.Warning($"Crocodile trigger \"{name}\": \"{CrocodilePrefab.name}\" has no clip animation to bite with");
            return;
        }
        animation.CrossFade(BiteClip, BiteFade);
    }
}
