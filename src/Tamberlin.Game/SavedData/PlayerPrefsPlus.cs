/*
 * Splits each value that the preference store has no type for into int or float entries, one per
 * component, named by a type prefix, the caller's key and a suffix such as "-r" or "-x". Setters
 * write the components one by one, and getters read them back one by one, each with its own
 * default, so no entry describes the value as a whole. Rotations and rectangles go through the
 * Vector3 and Vector4 methods with an extra word in the key. PlayerPrefsArray stores its elements
 * through these methods too, so a changed key or encoding here also changes how saved arrays are
 * read.
 */
using System.Collections.Concurrent;

namespace Tamberlin.Game.SavedData;

/// <summary>
/// Booleans and small composite values in the preference store, each as a group of plain entries
/// whose keys are part of the save format.
/// </summary>
public static class PlayerPrefsPlus
{
    /// <summary>
    /// Changing any of these prefixes, or the suffixes used below, would leave values already saved
    /// under names that are no longer looked up.
    /// </summary>
    private const string BoolPrefix = "PlayerPrefsPlus:bool:";

    // A bool's stored name is made once: the daily word's letters are written again at every pickup.
    private static readonly ConcurrentDictionary<string, string> BoolNames = new(StringComparer.Ordinal);
    /// <summary>
    /// One prefix per type keeps the types apart: a colour and a Vector2 can both be saved under
    /// the key "a" without overwriting each other.
    /// </summary>
    private const string ColourPrefix = "PlayerPrefsPlus:Colour:";
    private const string Colour32Prefix = "PlayerPrefsPlus:Colour32:";
    private const string Vector2Prefix = "PlayerPrefsPlus:Vector2:";
    private const string Vector3Prefix = "PlayerPrefsPlus:Vector3:";
    private const string Vector4Prefix = "PlayerPrefsPlus:Vector4:";
    /// <summary>
    /// These two are not full prefixes. They go in front of the caller's key before the vector
    /// methods add theirs, so rotation "a" starts at "PlayerPrefsPlus:Vector3:Quaternion:a-x".
    /// </summary>
    private const string QuaternionName = "Quaternion:";
    private const string RectName = "Rect:";

    // Read back when the entry is absent: neither true (1) nor false (0).
    private const int AbsentBool = 2;

    /// <summary>
    /// True if the key holds a value of any kind, plain or composite. Only the first component of a
    /// composite is probed, which is enough because its setter writes that one first. The names are
    /// spelled out again here, so a new type or a renamed key needs the same change in this list.
    /// </summary>
    public static bool HasKey(string key) =>
        PlayerPrefs.HasKey(key)
        || PlayerPrefs.HasKey(BoolPrefix + key)
        || PlayerPrefs.HasKey(ColourPrefix + key + "-r")
        || PlayerPrefs.HasKey(Colour32Prefix + key + "-r")
        || PlayerPrefs.HasKey(Vector2Prefix + key + "-x")
        || PlayerPrefs.HasKey(Vector3Prefix + key + "-x")
        || PlayerPrefs.HasKey(Vector4Prefix + key + "-x")
        || PlayerPrefs.HasKey(Vector3Prefix + QuaternionName + key + "-x")
        || PlayerPrefs.HasKey(Vector4Prefix + RectName + key + "-x");

    // ---- plain entries -----------------------------------------------------------------

    public static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    /// <summary>
    /// The plain methods pass the key on without a prefix, so they share entries with code that
    /// calls PlayerPrefs directly: GetInt("TotalCoins") reads the coin balance.
    /// </summary>
    public static int GetInt(string key) => PlayerPrefs.GetInt(key);

    public static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => PlayerPrefs.SetFloat(key, value);

    public static float GetFloat(string key) => PlayerPrefs.GetFloat(key);

    public static float GetFloat(string key, float defaultValue) => PlayerPrefs.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => PlayerPrefs.SetString(key, value);

    public static string GetString(string key) => PlayerPrefs.GetString(key);

    public static string GetString(string key, string defaultValue) => PlayerPrefs.GetString(key, defaultValue);

    // ---- bool ----------------------------------------------------------------------------

    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(BoolName(key), value ? 1 : 0);

    public static bool GetBool(string key) => GetBool(key, false);

    /// <summary>
    /// A null key throws here, in the dictionary lookup, before the store is touched.
    /// </summary>
    private static string BoolName(string key) => BoolNames.GetOrAdd(key, static k => BoolPrefix + k);

    /// <summary>Only a stored 1 is true; an absent entry (or a stored 2) gives <paramref name="defaultValue"/>.</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        // Using a third value as the default tells "absent" from "stored false" with a single
        // read. With a default of true, an absent entry gives true, a stored 0 gives false, and so
        // does a stored 7.
        int stored = PlayerPrefs.GetInt(BoolName(key), AbsentBool);
        return stored == AbsentBool ? defaultValue : stored == 1;
    }

    // ---- colours ---------------------------------------------------------------------------

    public static void SetColour(string key, Color value)
    {
        // The channels are stored as the floats they are; nothing here limits them to 0..1.
        string name = ColourPrefix + key;
        PlayerPrefs.SetFloat(name + "-r", value.r);
        PlayerPrefs.SetFloat(name + "-g", value.g);
        PlayerPrefs.SetFloat(name + "-b", value.b);
        PlayerPrefs.SetFloat(name + "-a", value.a);
    }

    public static Color GetColour(string key) => GetColour(key, Color.clear);

    /// <summary>
    /// The default applies per channel: if only "-r" is stored, the result mixes that red with the
    /// default's green, blue and alpha.
    /// </summary>
    public static Color GetColour(string key, Color defaultValue)
    {
        string name = ColourPrefix + key;
        return new Color(
            PlayerPrefs.GetFloat(name + "-r", defaultValue.r),
            PlayerPrefs.GetFloat(name + "-g", defaultValue.g),
            PlayerPrefs.GetFloat(name + "-b", defaultValue.b),
            PlayerPrefs.GetFloat(name + "-a", defaultValue.a));
    }

    public static void SetColour32(string key, Color32 value)
    {
        // The separate prefix means a colour saved by SetColour is not found by GetColour32, nor
        // the other way round.
        string name = Colour32Prefix + key;
        PlayerPrefs.SetInt(name + "-r", value.r);
        PlayerPrefs.SetInt(name + "-g", value.g);
        PlayerPrefs.SetInt(name + "-b", value.b);
        PlayerPrefs.SetInt(name + "-a", value.a);
    }

    /// <summary>
    /// The default here has all four channels 0, which is transparent black.
    /// </summary>
    public static Color32 GetColour32(string key) => GetColour32(key, default);

    public static Color32 GetColour32(string key, Color32 defaultValue)
    {
        string name = Colour32Prefix + key;
        // A stored 300 comes back as 255 and a stored -5 as 0; a default is already a byte, so the
        // clamp leaves it as it is.
        return new Color32(
            ByteAt(name + "-r", defaultValue.r),
            ByteAt(name + "-g", defaultValue.g),
            ByteAt(name + "-b", defaultValue.b),
            ByteAt(name + "-a", defaultValue.a));
    }

    // A channel outside 0..255 can only come from a foreign writer; clamp rather than wrap round.
    private static byte ByteAt(string key, byte defaultValue) => (byte)Math.Clamp(PlayerPrefs.GetInt(key, defaultValue), 0, 255);

    // ---- vectors ---------------------------------------------------------------------------

    public static void SetVector2(string key, Vector2 value)
    {
        string name = Vector2Prefix + key;
        PlayerPrefs.SetFloat(name + "-x", value.X);
        PlayerPrefs.SetFloat(name + "-y", value.Y);
    }

    public static Vector2 GetVector2(string key) => GetVector2(key, Vector2.Zero);

    /// <summary>
    /// Each axis falls back by itself, so a pair with only "-x" stored takes its Y from the
    /// default.
    /// </summary>
    public static Vector2 GetVector2(string key, Vector2 defaultValue)
    {
        string name = Vector2Prefix + key;
        return new Vector2(PlayerPrefs.GetFloat(name + "-x", defaultValue.X), PlayerPrefs.GetFloat(name + "-y", defaultValue.Y));
    }

    public static void SetVector3(string key, Vector3 value)
    {
        string name = Vector3Prefix + key;
        PlayerPrefs.SetFloat(name + "-x", value.X);
        PlayerPrefs.SetFloat(name + "-y", value.Y);
        PlayerPrefs.SetFloat(name + "-z", value.Z);
    }

    public static Vector3 GetVector3(string key) => GetVector3(key, Vector3.Zero);

    /// <summary>
    /// GetQuaternion also reads through here, with the angles as X, Y and Z.
    /// </summary>
    public static Vector3 GetVector3(string key, Vector3 defaultValue)
    {
        string name = Vector3Prefix + key;
        return new Vector3(
            PlayerPrefs.GetFloat(name + "-x", defaultValue.X),
            PlayerPrefs.GetFloat(name + "-y", defaultValue.Y),
            PlayerPrefs.GetFloat(name + "-z", defaultValue.Z));
    }

    public static void SetVector4(string key, Vector4 value)
    {
        string name = Vector4Prefix + key;
        PlayerPrefs.SetFloat(name + "-x", value.X);
        PlayerPrefs.SetFloat(name + "-y", value.Y);
        PlayerPrefs.SetFloat(name + "-z", value.Z);
        PlayerPrefs.SetFloat(name + "-w", value.W);
    }

    public static Vector4 GetVector4(string key) => GetVector4(key, Vector4.Zero);

    /// <summary>
    /// GetRect also reads through here, so the component order must stay the one SetVector4 writes.
    /// </summary>
    public static Vector4 GetVector4(string key, Vector4 defaultValue)
    {
        string name = Vector4Prefix + key;
        return new Vector4(
            PlayerPrefs.GetFloat(name + "-x", defaultValue.X),
            PlayerPrefs.GetFloat(name + "-y", defaultValue.Y),
            PlayerPrefs.GetFloat(name + "-z", defaultValue.Z),
            PlayerPrefs.GetFloat(name + "-w", defaultValue.W));
    }

    // ---- rotation and rectangle, kept as the vectors they unpack to ------------------------

    public static void SetQuaternion(string key, Quaternion value) => SetVector3(QuaternionName + key, EulerMath.ToEuler(value));

    /// <summary>
    /// An absent rotation is rebuilt from three zero angles.
    /// </summary>
    public static Quaternion GetQuaternion(string key) => EulerMath.FromEuler(GetVector3(QuaternionName + key));

    /// <summary>
    /// The default is turned into angles and back even when nothing is stored, so the result need
    /// not match the argument component for component. Going through angles is what lets each
    /// missing angle fall back on its own.
    /// </summary>
    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) =>
        EulerMath.FromEuler(GetVector3(QuaternionName + key, EulerMath.ToEuler(defaultValue)));

    /// <summary>
    /// Width travels as Z and height as W: a rectangle at (1, 2) sized 30 by 40 is stored as "-x"
    /// 1, "-y" 2, "-z" 30 and "-w" 40.
    /// </summary>
    public static void SetRect(string key, Rect value) => SetVector4(RectName + key, new Vector4(value.x, value.y, value.width, value.height));

    public static Rect GetRect(string key) => GetRect(key, default);

    public static Rect GetRect(string key, Rect defaultValue)
    {
        // Unpacks in the order SetRect packed; swapping two components in only one of the two
        // methods would misread saved rectangles.
        var v = GetVector4(RectName + key, new Vector4(defaultValue.x, defaultValue.y, defaultValue.width, defaultValue.height));
        return new Rect(v.X, v.Y, v.Z, v.W);
    }
}
