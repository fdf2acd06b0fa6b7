using Tamberlin.Game.Score;

namespace Tamberlin.Game.Pickups;

/// <summary>A volume that banks every coin entering it as one coin: no sound, no doubling, no power-bar step.</summary>
public sealed class CatchCoins : Behaviour
{
    private const string CoinTag = "coin";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CoinTag)) return;
        _ScoreManager.Instance.Coins_Update(1);
        other.gameObject.SetActive(false);
    }
}
