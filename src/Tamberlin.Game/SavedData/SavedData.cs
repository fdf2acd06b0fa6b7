namespace Tamberlin.Game.SavedData;

/// <summary>Write rules the facades share.</summary>
internal static class SavedData
{
    /// <summary>Stores <paramref name="value"/> only if nothing was ever stored under <paramref name="key"/>.</summary>
    public static void WriteOnce(string key, int value)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, value);
    }
}
