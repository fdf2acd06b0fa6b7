namespace Tamberlin.Game.Store;

/// <summary>The four upgrades of the store, in the order its screen lists them.</summary>
public enum StoreUpgrade
{
    Magnet,
    Shield,

    /// <summary>The speed booster; the store has always called its upgrade the fire emoji.</summary>
    FireEmoji,

    DoubleCoins,
}
