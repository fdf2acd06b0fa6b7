namespace Tamberlin.Game.SavedData;

/// <summary>
/// The saved-data facade of the daily word challenge, with the owned characters and dresses and a
/// second view of the main facade's keys. It caches nothing.
/// </summary>
public sealed class DataPresistance : SharedRecords
{
    public static DataPresistance data = null!;

    public const string totalCoins = "TotalCoins";
    public const string bestDistance = "BestDistance";
    public const string powerUpTime = "PowerUpTime";
    public const string Total_score = "TotalDistance";
    public const string RemoveAdsString = "RemoveAds";

    public string currentPlayerPrefs;
    public string BuyPlayer;
    public string BuyDress;
    public string lastDay;
    public string isChallengeCompletePrefs;
    public string _currentAlphabetIndex;
    public string _IsAlphabetPick;
    public string GetCurrentChallenge;

    public DataPresistance()
    {
        currentPlayerPrefs = "CPPKs";
        BuyPlayer = "Owned";
        BuyDress = "OwnedDresses";
        lastDay = "LastDay";
        isChallengeCompletePrefs = "isChallengeCompletePrefs";
        _currentAlphabetIndex = "_currentAlphabetIndex";
        _IsAlphabetPick = "IsAlphabetPick";
        GetCurrentChallenge = "GetCurrentDayChellengedPrefs";
    }

    protected override void Awake()
    {
        if (EngineObject.Exists(data))
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        data = this;
    }

    // ---- the daily word challenge ------------------------------------------------------

    /// <summary>Day of the year on which the current daily word was set up.</summary>
    public int LastDayPlay
    {
        get => PlayerPrefs.GetInt(lastDay, 0);
        set => PlayerPrefs.SetInt(lastDay, value);
    }

    /// <summary>Every letter of today's word has been picked up.</summary>
    public bool isChallengeComplete
    {
        get => PlayerPrefsPlus.GetBool(isChallengeCompletePrefs, false);
        set => PlayerPrefsPlus.SetBool(isChallengeCompletePrefs, value);
    }

    public int currentAlphabetIndex => PlayerPrefs.GetInt(_currentAlphabetIndex, 0);

    /// <summary>One flag per letter of today's word; a new array on every read.</summary>
    public bool[] IsAlphabetPick
    {
        get => PlayerPrefsArray.GetBoolArray(_IsAlphabetPick);
        set => PlayerPrefsArray.SetBoolArray(_IsAlphabetPick, value);
    }

    /// <summary>Index of today's word in the word list; -1 before the first one is chosen.</summary>
    public int GetTodaysChallengedIndex
    {
        get => PlayerPrefs.GetInt(GetCurrentChallenge, -1);
        set => PlayerPrefs.SetInt(GetCurrentChallenge, value);
    }

    public int TotalDiamondsPick
    {
        get => PlayerPrefs.GetInt("TotalDiamonds", 0);
        set => PlayerPrefs.SetInt("TotalDiamonds", value);
    }

    // ---- the rest ----------------------------------------------------------------------

    public int MusicIsOn
    {
        get => PlayerPrefs.GetInt("Music", 1);
        set => PlayerPrefs.SetInt("Music", value);
    }

    public bool[] currentPlayer
    {
        get => PlayerPrefsArray.GetBoolArray(BuyPlayer);
        set => PlayerPrefsArray.SetBoolArray(BuyPlayer, value);
    }

    public bool[] _newDress
    {
        get => PlayerPrefsArray.GetBoolArray(BuyDress);
        set => PlayerPrefsArray.SetBoolArray(BuyDress, value);
    }

    public int TotalScore
    {
        get => PlayerPrefs.GetInt(Total_score);
        set => PlayerPrefs.SetInt(Total_score, value);
    }

}
