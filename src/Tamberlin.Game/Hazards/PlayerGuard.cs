using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Hazards;

/// <summary>
/// Who a fall or a creature acts on: the living player, unless a shield or the speed booster is on.
/// </summary>
public static class PlayerGuard
{
    public const string PlayerTag = "Player";

    public static bool IsExposedPlayer(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return false;
        var pickups = other.GetComponentInParent<_Player_PickUps>();
        if (pickups is not null && (pickups.shieldActive || pickups.boostUp)) return false;
        return !_GameManager.Instance.isPlayerDead;
    }
}
