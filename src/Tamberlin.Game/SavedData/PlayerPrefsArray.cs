using System.Collections.Concurrent;
using System.Globalization;

namespace Tamberlin.Game.SavedData;

/// <summary>
/// Whole arrays in the preference store: a length entry and one entry per element, under keys that
/// are part of the save format ("PlayerPrefsArray:Bool:L:" + name, then element i under
/// "PlayerPrefsArray:Bool:" + name + i). Elements past a shorter array's end stay in the store unread.
/// </summary>
public static class PlayerPrefsArray
{
    private const string Root = "PlayerPrefsArray:";

    // Stands for the length entry among the element indices of the name table.
    private const int LengthIndex = -1;

    // Key names are made once each: an array is written again in play (the daily word's letters at
    // every pickup), and a set should not build its keys' strings each time.
    private static readonly ConcurrentDictionary<(string family, string key, int index), string> Keys = new();

    public static void SetIntArray(string key, int[] value) => Set("Int", key, value, PlayerPrefs.SetInt);

    public static int[] GetIntArray(string key) => Get("Int", key, static name => PlayerPrefs.GetInt(name));

    public static void SetFloatArray(string key, float[] value) => Set("Float", key, value, PlayerPrefs.SetFloat);

    public static float[] GetFloatArray(string key) => Get("Float", key, static name => PlayerPrefs.GetFloat(name));

    public static void SetStringArray(string key, string[] value) => Set("String", key, value, PlayerPrefs.SetString);

    public static string[] GetStringArray(string key) => Get("String", key, static name => PlayerPrefs.GetString(name));

    public static void SetBoolArray(string key, bool[] value) => Set("Bool", key, value, PlayerPrefsPlus.SetBool);

    /// <summary>A new array on every call; a name never written gives an empty one.</summary>
    public static bool[] GetBoolArray(string key) => Get("Bool", key, static name => PlayerPrefsPlus.GetBool(name, false));

    public static void SetColourArray(string key, Color[] value) => Set("Colour", key, value, PlayerPrefsPlus.SetColour);

    public static Color[] GetColourArray(string key) => Get("Colour", key, static name => PlayerPrefsPlus.GetColour(name));

    public static void SetColour32Array(string key, Color32[] value) => Set("Colour32", key, value, PlayerPrefsPlus.SetColour32);

    public static Color32[] GetColour32Array(string key) => Get("Colour32", key, static name => PlayerPrefsPlus.GetColour32(name));

    public static void SetVector2Array(string key, Vector2[] value) => Set("Vector2", key, value, PlayerPrefsPlus.SetVector2);

    public static Vector2[] GetVector2Array(string key) => Get("Vector2", key, static name => PlayerPrefsPlus.GetVector2(name));

    public static void SetVector3Array(string key, Vector3[] value) => Set("Vector3", key, value, PlayerPrefsPlus.SetVector3);

    public static Vector3[] GetVector3Array(string key) => Get("Vector3", key, static name => PlayerPrefsPlus.GetVector3(name));

    public static void SetVector4Array(string key, Vector4[] value) => Set("Vector4", key, value, PlayerPrefsPlus.SetVector4);

    public static Vector4[] GetVector4Array(string key) => Get("Vector4", key, static name => PlayerPrefsPlus.GetVector4(name));

    public static void SetQuaternionArray(string key, Quaternion[] value) => Set("Quaternion", key, value, PlayerPrefsPlus.SetQuaternion);

    public static Quaternion[] GetQuaternionArray(string key) => Get("Quaternion", key, static name => PlayerPrefsPlus.GetQuaternion(name));

    public static void SetRectArray(string key, Rect[] value) => Set("Rect", key, value, PlayerPrefsPlus.SetRect);

    public static Rect[] GetRectArray(string key) => Get("Rect", key, static name => PlayerPrefsPlus.GetRect(name));

    // The elements go first and the length last: every set is written through on its own, so an
    // interrupted write leaves the old length in charge instead of one that counts old leftovers
    // past a shorter array's end as elements of the new one.
    private static void Set<T>(string family, string key, T[] value, Action<string, T> setElement)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        for (int i = 0; i < value.Length; i++) setElement(ElementKey(family, key, i), value[i]);
        PlayerPrefs.SetInt(LengthKey(family, key), value.Length);
    }

    private static T[] Get<T>(string family, string key, Func<string, T> getElement)
    {
        ArgumentNullException.ThrowIfNull(key);
        string lengthKey = LengthKey(family, key);
        int count = PlayerPrefs.GetInt(lengthKey, 0);
        if (count <= 0)
        {
            if (count < 0) Log.Warning($"Stored array length {count} under \"{lengthKey}\" is negative; reading the array as empty");
            return [];
        }
        var result = new T[count];
        for (int i = 0; i < count; i++) result[i] = getElement(ElementKey(family, key, i));
        return result;
    }

    private static string LengthKey(string family, string key) =>
        Keys.GetOrAdd((family, key, LengthIndex), static k => Root + k.family + ":L:" + k.key);

    private static string ElementKey(string family, string key, int index) =>
        Keys.GetOrAdd((family, key, index), static k => Root + k.family + ":" + k.key + k.index.ToString(CultureInfo.InvariantCulture));
}
