namespace Tamberlin.Game.SavedData;

/// <summary>
/// The main saved-data facade. It caches nothing: every read goes to the preference store and
/// every write goes there at once.
/// </summary>
public sealed class DataManager : SharedRecords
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

    /// <summary>Lifetime metres.</summary>
    public int TotalDistance
    {
        get => PlayerPrefs.GetInt(totalDistance);
        set => PlayerPrefs.SetInt(totalDistance, value);
    }

    public int TotalPlayTime
    {
        get => PlayerPrefs.GetInt(totalPlayTime);
        set => PlayerPrefs.SetInt(totalPlayTime, value);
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
