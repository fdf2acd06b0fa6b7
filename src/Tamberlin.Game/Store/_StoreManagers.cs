using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;

namespace Tamberlin.Game.Store;

/// <summary>
/// The upgrade store: coins buy up to five levels of the magnet, shield, speed booster and double
/// coins. Each level adds 5 s to the power-up and doubles the next level's price. The durations are
/// what the power-up timers read when a power-up starts. Everything is kept in the preference store
/// and written the moment it changes; the fields are the working copy.
/// </summary>
public sealed class _StoreManagers : Behaviour
{
    public const float LevelStep = 0.2f;
    public const float SecondsPerLevel = 5f;
    public const float RefusalSeconds = 0.5f;
    public const float AllUpgradesSeconds = 30f;

    public static _StoreManagers instance = null!;

    public float _BoosterTime = 10f;
    public float _MagnetsTime = 10f;
    public float _ShieldTime = 10f;

    /// <summary>How long double coins last, in seconds.</summary>
    public float _DoubleCoinsDistance = 10f;

    public int validBuyMagnetCoins = 500;
    public int validBuyShieldCoins = 500;
    public int validBuyFireEmojiCoins = 500;
    public int validBuyDoubleCoinsDis = 500;

    // Levels as fractions of the bar: 0, 0.2 ... 1 after five purchases (exactly 1 in single precision).
    private float SMT_Value;
    private float SST_Value;
    private float SFET_Value;
    private float SDCD_value;

    public Image? MagnetBar;
    public Image? ShieldBar;
    public Image? fireBar;
    public Image? DoubleCoinsBar;

    /// <summary>Shown for half a second when the player cannot afford a level.</summary>
    public SceneObject? _Store;

    public SceneObject? _UpgradeStore;

    private readonly string BoostTimeString;
    private readonly string MagnetTimeString;
    private readonly string ShieldTimeString;
    private readonly string DoubleCoinsDistanceString;
    private readonly string validMagnetToBuyString;
    private readonly string validFireEmojiToBuyString;
    private readonly string validShieldToBuyString;
    private readonly string validDoubleCoinDistanceToBuyString;
    private readonly string SaveMagnetTime;
    private readonly string SaveFireEmojiTime;
    private readonly string SaveShieldTime;
    private readonly string SaveDoubleCoinDistance;

    // Saved games depend on these keys exactly as written, odd spellings and the blank before SMT included.
    public _StoreManagers()
    {
        BoostTimeString = "Booster";
        MagnetTimeString = "MagnetTime";
        ShieldTimeString = "Shield";
        DoubleCoinsDistanceString = "DoubleCoins";
        validMagnetToBuyString = "ValidCoinsToBuyMagnet";
        validFireEmojiToBuyString = "ValidcoinsToBuyFire";
        validShieldToBuyString = "ValidCoinstoButShield";
        validDoubleCoinDistanceToBuyString = "ValidCoinsToBuyDoubleCoins";
        SaveMagnetTime = " SMT";
        SaveFireEmojiTime = "SFET";
        SaveShieldTime = "SST";
        SaveDoubleCoinDistance = "SDCD";
    }

    protected override void Awake()
    {
        instance = this;
        LoadDurations();
        LoadPrices();
        LoadLevels();
    }

    private void LoadDurations()
    {
        if (PlayerPrefs.HasKey(BoostTimeString) && PlayerPrefs.HasKey(MagnetTimeString) && PlayerPrefs.HasKey(ShieldTimeString) && PlayerPrefs.HasKey(DoubleCoinsDistanceString))
        {
            _BoosterTime = PlayerPrefs.GetFloat(BoostTimeString);
            _MagnetsTime = PlayerPrefs.GetFloat(MagnetTimeString);
            _ShieldTime = PlayerPrefs.GetFloat(ShieldTimeString);
            _DoubleCoinsDistance = PlayerPrefs.GetFloat(DoubleCoinsDistanceString);
            return;
        }
        PlayerPrefs.SetFloat(BoostTimeString, _BoosterTime);
        PlayerPrefs.SetFloat(MagnetTimeString, _MagnetsTime);
        PlayerPrefs.SetFloat(ShieldTimeString, _ShieldTime);
        PlayerPrefs.SetFloat(DoubleCoinsDistanceString, _DoubleCoinsDistance);
    }

    // The shield's price alone says whether prices were ever stored. A price missing beside it reads as
    // the price set here rather than 0, which would give that level away.
    private void LoadPrices()
    {
        if (PlayerPrefs.HasKey(validShieldToBuyString))
        {
            validBuyMagnetCoins = PlayerPrefs.GetInt(validMagnetToBuyString, validBuyMagnetCoins);
            validBuyFireEmojiCoins = PlayerPrefs.GetInt(validFireEmojiToBuyString, validBuyFireEmojiCoins);
            validBuyShieldCoins = PlayerPrefs.GetInt(validShieldToBuyString, validBuyShieldCoins);
            validBuyDoubleCoinsDis = PlayerPrefs.GetInt(validDoubleCoinDistanceToBuyString, validBuyDoubleCoinsDis);
            return;
        }
        PlayerPrefs.SetInt(validMagnetToBuyString, validBuyMagnetCoins);
        PlayerPrefs.SetInt(validFireEmojiToBuyString, validBuyFireEmojiCoins);
        PlayerPrefs.SetInt(validShieldToBuyString, validBuyShieldCoins);
        PlayerPrefs.SetInt(validDoubleCoinDistanceToBuyString, validBuyDoubleCoinsDis);
    }

    private void LoadLevels()
    {
        if (PlayerPrefs.HasKey(SaveMagnetTime) && PlayerPrefs.HasKey(SaveShieldTime) && PlayerPrefs.HasKey(SaveFireEmojiTime) && PlayerPrefs.HasKey(SaveDoubleCoinDistance))
        {
            SMT_Value = PlayerPrefs.GetFloat(SaveMagnetTime);
            SST_Value = PlayerPrefs.GetFloat(SaveShieldTime);
            SFET_Value = PlayerPrefs.GetFloat(SaveFireEmojiTime);
            SDCD_value = PlayerPrefs.GetFloat(SaveDoubleCoinDistance);
            Fill(MagnetBar, SMT_Value);
            Fill(ShieldBar, SST_Value);
            Fill(fireBar, SFET_Value);
            Fill(DoubleCoinsBar, SDCD_value);
            return;
        }
        PlayerPrefs.SetFloat(SaveMagnetTime, SMT_Value);
        PlayerPrefs.SetFloat(SaveShieldTime, SST_Value);
        PlayerPrefs.SetFloat(SaveFireEmojiTime, SFET_Value);
        PlayerPrefs.SetFloat(SaveDoubleCoinDistance, SDCD_value);
    }

    public void BuyMagnet() =>
        BuyLevel(ref SMT_Value, MagnetBar, SaveMagnetTime, ref _MagnetsTime, MagnetTimeString, ref validBuyMagnetCoins, validMagnetToBuyString);

    public void BuyShield() =>
        BuyLevel(ref SST_Value, ShieldBar, SaveShieldTime, ref _ShieldTime, ShieldTimeString, ref validBuyShieldCoins, validShieldToBuyString);

    public void BuyFireEmoji() =>
        BuyLevel(ref SFET_Value, fireBar, SaveFireEmojiTime, ref _BoosterTime, BoostTimeString, ref validBuyFireEmojiCoins, validFireEmojiToBuyString);

    public void BuyDoubleCoins() =>
        BuyLevel(ref SDCD_value, DoubleCoinsBar, SaveDoubleCoinDistance, ref _DoubleCoinsDistance, DoubleCoinsDistanceString, ref validBuyDoubleCoinsDis, validDoubleCoinDistanceToBuyString);

    /// <summary>One level of <paramref name="upgrade"/>, as its buy control asks.</summary>
    public void Buy(StoreUpgrade upgrade)
    {
        switch (upgrade)
        {
            case StoreUpgrade.Magnet: BuyMagnet(); break;
            case StoreUpgrade.Shield: BuyShield(); break;
            case StoreUpgrade.FireEmoji: BuyFireEmoji(); break;
            case StoreUpgrade.DoubleCoins: BuyDoubleCoins(); break;
            default: throw new ArgumentOutOfRangeException(nameof(upgrade), upgrade, "not an upgrade of the store");
        }
    }

    private void BuyLevel(ref float level, Image? bar, string levelKey, ref float duration, string durationKey, ref int price, string priceKey)
    {
        int balance = DataManager.data.TotalCoins;
        if (balance < price)
        {
            // At the top level there is nothing to refuse.
            if (level != 1f) Refuse();
            return;
        }
        if (!(level < 1f)) return;

        level += LevelStep;
        Fill(bar, level);
        PlayerPrefs.SetFloat(levelKey, level);

        DataManager.data.TotalCoins = balance - price;
        _ScoreManager.Instance.TotalCoinsUpdate(balance - price);

        duration += SecondsPerLevel;
        PlayerPrefs.SetFloat(durationKey, duration);

        price *= 2;
        PlayerPrefs.SetInt(priceKey, price);
    }

    // A second refusal while the first shows keeps it up for its own half second.
    private void Refuse()
    {
        _Store?.SetActive(true);
        CancelInvoke(nameof(ShowPopUp));
        Invoke(nameof(ShowPopUp), RefusalSeconds);
    }

    /// <summary>The refusal has been shown long enough.</summary>
    public void ShowPopUp() => _Store?.SetActive(false);

    /// <summary>Every upgrade at its top level at once, and no more advertisements. Prices stay as they are.</summary>
    public void AllUpgrades()
    {
        TopLevel(ref SMT_Value, SaveMagnetTime, MagnetBar);
        TopLevel(ref SFET_Value, SaveFireEmojiTime, fireBar);
        TopLevel(ref SST_Value, SaveShieldTime, ShieldBar);
        TopLevel(ref SDCD_value, SaveDoubleCoinDistance, DoubleCoinsBar);

        _BoosterTime = AllUpgradesSeconds;
        PlayerPrefs.SetFloat(BoostTimeString, _BoosterTime);
        _MagnetsTime = AllUpgradesSeconds;
        PlayerPrefs.SetFloat(MagnetTimeString, _MagnetsTime);
        _ShieldTime = AllUpgradesSeconds;
        PlayerPrefs.SetFloat(ShieldTimeString, _ShieldTime);
        _DoubleCoinsDistance = AllUpgradesSeconds;
        PlayerPrefs.SetFloat(DoubleCoinsDistanceString, _DoubleCoinsDistance);

        DataManager.data.RemoveAdds = 1;
        Log.Info("All Power Ups Upgraded");
    }

    private static void TopLevel(ref float level, string levelKey, Image? bar)
    {
        level = 1f;
        PlayerPrefs.SetFloat(levelKey, level);
        Fill(bar, level);
    }

    public void OnStoreButtonClick()
    {
    }

    /// <summary>The level of <paramref name="upgrade"/> as a fraction of its bar.</summary>
    public float Level(StoreUpgrade upgrade) => upgrade switch
    {
        StoreUpgrade.Magnet => SMT_Value,
        StoreUpgrade.Shield => SST_Value,
        StoreUpgrade.FireEmoji => SFET_Value,
        StoreUpgrade.DoubleCoins => SDCD_value,
        _ => throw new ArgumentOutOfRangeException(nameof(upgrade), upgrade, "not an upgrade of the store"),
    };

    /// <summary>No level is left to buy.</summary>
    public bool AtTopLevel(StoreUpgrade upgrade) => !(Level(upgrade) < 1f);

    /// <summary>How long the power-up lasts now, in seconds.</summary>
    public float Duration(StoreUpgrade upgrade) => upgrade switch
    {
        StoreUpgrade.Magnet => _MagnetsTime,
        StoreUpgrade.Shield => _ShieldTime,
        StoreUpgrade.FireEmoji => _BoosterTime,
        StoreUpgrade.DoubleCoins => _DoubleCoinsDistance,
        _ => throw new ArgumentOutOfRangeException(nameof(upgrade), upgrade, "not an upgrade of the store"),
    };

    /// <summary>The price of the next level, in coins.</summary>
    public int Price(StoreUpgrade upgrade) => upgrade switch
    {
        StoreUpgrade.Magnet => validBuyMagnetCoins,
        StoreUpgrade.Shield => validBuyShieldCoins,
        StoreUpgrade.FireEmoji => validBuyFireEmojiCoins,
        StoreUpgrade.DoubleCoins => validBuyDoubleCoinsDis,
        _ => throw new ArgumentOutOfRangeException(nameof(upgrade), upgrade, "not an upgrade of the store"),
    };

    private static void Fill(Image? bar, float level)
    {
        if (bar is not null) bar.fillAmount = level;
    }
}
