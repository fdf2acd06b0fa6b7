namespace Tamberlin.Game.Data;

/// <summary>
/// The main saved-data facade. It caches nothing: every read goes to the preference store and
/// every write goes there at once.
/// </summary>
public sealed class DataManager : Behaviour
{
    public static DataManager data = null!;

    public const string totalCoins = "TotalCoins";
    public const string bestDistance = "BestDistance";
    public const string powerUpTime = "PowerUpTime";
    public const string totalDistance = "TotalDistance";
    public const string totalPlayTime = "TotalPlayTime";
    public const string RemoveAdsString = "RemoveAds";

    public string currentPlayerPrefs;

    public DataManager() => currentPlayerPrefs = "CPPKs";

    // The first of a scene's facades wins; a registered one from an unloaded scene is destroyed, so the
    // reloaded scene's own facade takes its place.
    protected override void Awake()
    {
        if (EngineObject.Exists(data))
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        data = this;
    }

    /// <summary>The coin balance, shared with every other reader of "TotalCoins".</summary>
    public int TotalCoins
    {
        get => PlayerPrefs.GetInt(totalCoins);
        set => PlayerPrefs.SetInt(totalCoins, value);
    }

    /// <summary>Lifetime metres.</summary>
    public int TotalDistance
    {
        get => PlayerPrefs.GetInt(totalDistance);
        set => PlayerPrefs.SetInt(totalDistance, value);
    }

    /// <summary>The best score of any run; its key says distance, as it always has.</summary>
    public int BestScore
    {
        get => PlayerPrefs.GetInt(bestDistance);
        set => PlayerPrefs.SetInt(bestDistance, value);
    }

    public int TotalPlayTime
    {
        get => PlayerPrefs.GetInt(totalPlayTime);
        set => PlayerPrefs.SetInt(totalPlayTime, value);
    }

    /// <summary>Flag: advertisements are suppressed.</summary>
    public int RemoveAdds
    {
        get => PlayerPrefs.GetInt(RemoveAdsString);
        set => PlayerPrefs.SetInt(RemoveAdsString, value);
    }

    /// <summary>1 once the first run ever has ended. Write-once: the first value stored stays for good.</summary>
    public int FirstTimePlay
    {
        get => PlayerPrefs.GetInt("FTP", 0);
        set => SavedData.WriteOnce("FTP", value);
    }

    public int LifeTimeCoins
    {
        get => PlayerPrefs.GetInt("LTC", 0);
        set => PlayerPrefs.SetInt("LTC", value);
    }

    /// <summary>Never written by the game: the lifetime distance lives in <see cref="TotalDistance"/>.</summary>
    public int LifeTimeDistance
    {
        get => PlayerPrefs.GetInt("LTD", 0);
        set => PlayerPrefs.SetInt("LTD", value);
    }

    public int GamesPlayed
    {
        get => PlayerPrefs.GetInt("GP", 0);
        set => PlayerPrefs.SetInt("GP", value);
    }

    /// <summary>Longest run in metres.</summary>
    public int BestDistance
    {
        get => PlayerPrefs.GetInt("BD", 0);
        set => PlayerPrefs.SetInt("BD", value);
    }

    /// <summary>Most coins in one run.</summary>
    public int HighestCoins
    {
        get => PlayerPrefs.GetInt("HCs", 0);
        set => PlayerPrefs.SetInt("HCs", value);
    }

    public int RedDiamonds
    {
        get => PlayerPrefs.GetInt("RedDiamonds", 0);
        set => PlayerPrefs.SetInt("RedDiamonds", value);
    }

    /// <summary>Scenery: 0 beach, 1 snow; 0 while the temple is chosen.</summary>
    public int SelectedMode
    {
        get => PlayerPrefs.GetInt("_Mode", 0);
        set => PlayerPrefs.SetInt("_Mode", value);
    }

    /// <summary>Flag: the temple scenery is chosen.</summary>
    public int TempleMode
    {
        get => PlayerPrefs.GetInt("templeMode", 0);
        set => PlayerPrefs.SetInt("templeMode", value);
    }

    public int newPlayerSelected
    {
        get => PlayerPrefs.GetInt("newPlayerSelected", 0);
        set => PlayerPrefs.SetInt("newPlayerSelected", value);
    }

    public int CurrentPlayerSelected
    {
        get => PlayerPrefs.GetInt(currentPlayerPrefs, 0);
        set => PlayerPrefs.SetInt(currentPlayerPrefs, value);
    }
}
