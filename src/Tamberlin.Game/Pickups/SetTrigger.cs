namespace Tamberlin.Game.Pickups;

/// <summary>A volume that clears away coins overlapping it, such as coins laid into an obstacle.</summary>
public sealed class SetTrigger : Behaviour
{
    private const string CoinTag = "coin";

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(CoinTag)) other.gameObject.SetActive(false);
    }
}
