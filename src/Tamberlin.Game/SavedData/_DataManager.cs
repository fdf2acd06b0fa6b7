/*
 * Exposes preference entries for coins, claimed bonuses, boosters, level progress and the rating
 * prompt as properties of a scene component. Awake publishes the component through the static
 * Instance, and from then on each access goes straight to the store. The level and rating setters
 * also call PlayerPrefs.Save after writing, while the others only set the value.
 */
using System.Globalization;

namespace Tamberlin.Game.SavedData;

/// <summary>The saved-data facade of the daily bonus and the booster store. It caches nothing.</summary>
public sealed class _DataManager : Behaviour
{
    /// <summary>
    /// Null until an Awake has run, so code that runs earlier can't use it.
    /// </summary>
    public static _DataManager Instance = null!;

    /// <summary>
    /// These strings are the names in the save; changing one makes the stored value read as absent.
    /// </summary>
    private const string ENEMYDAMAGE_MULTIPLIER_PREFS = "EnemyDamage_Multiplier";
    private const string SPEED_MULTIPLIER_PREFS = "Speed_Multiplier";
    private const string HEALTH_MULTIPLIER_PREFS = "Health_Multiplier";
    private const string USE_TIMERBOOSTER_PREFS = "Timer_Booster";
    private const string USE_SHIELDBOOSTER_PREFS = "Shield_Booster";
    private const string COINS_PREFS = "TotalCoins";
    private const string BONUS = "BONUS_";
    private const string _totalBonusPrefs = "Total_Bonus_Given";

    /// <summary>
    /// Public and looked up on each access, so assigning another name to one of these redirects its
    /// property to a different entry.
    /// </summary>
    public string _currentLevelNoPrefKey;
    public string _levelsUnlockedPrefKey;
    public string _rateUsPrefsKey;

    public _DataManager()
    {
        // Set on construction, so the properties have their keys even before Awake.
        _currentLevelNoPrefKey = "CurrentLevelNo";
        _levelsUnlockedPrefKey = "LevelsUnlocked";
        _rateUsPrefsKey = "Rate Us";
    }

    // The newest one always takes over.
    protected override void Awake() => Instance = this;

    /// <summary>The same coin balance as <see cref="DataManager.TotalCoins"/>.</summary>
    public int Coins
    {
        get => PlayerPrefs.GetInt(COINS_PREFS, 0);
        set => PlayerPrefs.SetInt(COINS_PREFS, value);
    }

    /// <summary>
    /// A plain number kept apart from the claimed flags: SET_BONUS_SHOWN doesn't raise it.
    /// </summary>
    public int Total_Bonus_Given
    {
        get => PlayerPrefs.GetInt(_totalBonusPrefs, 0);
        set => PlayerPrefs.SetInt(_totalBonusPrefs, value);
    }

    /// <summary>Marks bonus item <paramref name="_bonusId"/> as claimed.</summary>
    public void SET_BONUS_SHOWN(int _bonusId) => PlayerPrefs.SetInt(BonusKey(_bonusId), 1);

    public bool IS_BONUS_SHOWN(int _bonusId) => PlayerPrefs.GetInt(BonusKey(_bonusId), 0) != 0;

    /// <summary>
    /// Item 3 is kept under "BONUS_3". The invariant culture keeps the name the same whatever the
    /// player's locale.
    /// </summary>
    private static string BonusKey(int bonusId) => BONUS + bonusId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads 0, not 1, when nothing was stored, which matters to a caller that multiplies by it.
    /// </summary>
    public int Health_Multiplier
    {
        get => PlayerPrefs.GetInt(HEALTH_MULTIPLIER_PREFS, 0);
        set => PlayerPrefs.SetInt(HEALTH_MULTIPLIER_PREFS, value);
    }

    public int Speed_Multiplier
    {
        get => PlayerPrefs.GetInt(SPEED_MULTIPLIER_PREFS, 0);
        set => PlayerPrefs.SetInt(SPEED_MULTIPLIER_PREFS, value);
    }

    public int EnemyDamage_Multiplier
    {
        get => PlayerPrefs.GetInt(ENEMYDAMAGE_MULTIPLIER_PREFS, 0);
        set => PlayerPrefs.SetInt(ENEMYDAMAGE_MULTIPLIER_PREFS, value);
    }

    /// <summary>
    /// Stored as a bare 0 or 1 under its own key, without the prefix of PlayerPrefsPlus.SetBool, so
    /// GetBool there would not find it.
    /// </summary>
    public bool UseShieldBooster
    {
        get => PlayerPrefs.GetInt(USE_SHIELDBOOSTER_PREFS, 0) != 0;
        set => PlayerPrefs.SetInt(USE_SHIELDBOOSTER_PREFS, value ? 1 : 0);
    }

    public bool UseTimeBooster
    {
        get => PlayerPrefs.GetInt(USE_TIMERBOOSTER_PREFS, 0) != 0;
        set => PlayerPrefs.SetInt(USE_TIMERBOOSTER_PREFS, value ? 1 : 0);
    }

    /// <summary>
    /// Unlike LevelsUnlocked, this accepts a lower number, so the player can go back to an earlier
    /// level.
    /// </summary>
    public int CurrentLevelNo
    {
        get => PlayerPrefs.GetInt(_currentLevelNoPrefKey, 0);
        set
        {
            PlayerPrefs.SetInt(_currentLevelNoPrefKey, value);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Raise-only: a value not above the stored one is ignored.</summary>
    public int LevelsUnlocked
    {
        get => PlayerPrefs.GetInt(_levelsUnlockedPrefKey, 0);
        set
        {
            // With 5 stored, setting 3 or 5 returns without a write or a save, and 6 is stored. An
            // absent entry counts as 0, so setting 0 on a new save writes nothing.
            if (PlayerPrefs.GetInt(_levelsUnlockedPrefKey, 0) >= value) return;
            PlayerPrefs.SetInt(_levelsUnlockedPrefKey, value);
            PlayerPrefs.Save();
        }
    }

    public int RateUs
    {
        get => PlayerPrefs.GetInt(_rateUsPrefsKey, 0);
        set
        {
            // Written even when the value is unchanged, and saved each time.
            PlayerPrefs.SetInt(_rateUsPrefsKey, value);
            PlayerPrefs.Save();
        }
    }
}
