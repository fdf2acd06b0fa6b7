namespace Tamberlin.Game.SavedData;

/// <summary>
/// The keys that both saved-data facades expose: the coin balance, records and lifetime counts.
/// Nothing is cached; every read and write goes to the preference store.
/// </summary>
public abstract class SharedRecords : Behaviour
{
    /// <summary>The coin balance, shared with every other reader of "TotalCoins".</summary>
    public int TotalCoins
    {
        get => PlayerPrefs.GetInt("TotalCoins");
        set => PlayerPrefs.SetInt("TotalCoins", value);
    }

    /// <summary>The best score of any run; its key says distance, as it always has.</summary>
    public int BestScore
    {
        get => PlayerPrefs.GetInt("BestDistance");
        set => PlayerPrefs.SetInt("BestDistance", value);
    }

    /// <summary>Flag: advertisements are suppressed.</summary>
    public int RemoveAdds
    {
        get => PlayerPrefs.GetInt("RemoveAds");
        set => PlayerPrefs.SetInt("RemoveAds", value);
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

    /// <summary>Never written by the game: the lifetime distance lives in "TotalDistance".</summary>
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
}
