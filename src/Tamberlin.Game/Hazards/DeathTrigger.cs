using Tamberlin.Game.Audio;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Hazards;

/// <summary>A gap over the water: falling in ends the run, and the body drops out of sight.</summary>
public sealed class DeathTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerGuard.IsExposedPlayer(other)) return;
        _GameManager.Instance.ShowSaveMePanel();
        // A fall, not a hit: the game-over screen tells them apart.
        _GameManager.Instance.deathByHit = false;
        _SoundManager.Instance.WaterFall();
        var body = other.GetComponentInParent<Rigidbody>();
        if (body is not null) body.useGravity = true;
    }
}
