/*
 * Static calls pass straight through to the current engine's preference store, so component code
 * needs no reference to it, and no values are held here.
 */
namespace Tamberlin.Engine;

/// <summary>The live engine's preference store, as component code reaches it.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up on each call, not cached, so a change of current engine takes effect at once.
    /// </summary>
    private static IPreferenceStore Store => GameEngine.Current.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>
    /// By the store's contract types are not converted: after SetFloat("x", 2f), GetInt("x", 5)
    /// gives 5.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
