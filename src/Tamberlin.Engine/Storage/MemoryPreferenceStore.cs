/*
 * Keeps preferences in one dictionary of typed entries, compared by ordinal key. Setters build an
 * entry and pass it to Set, which replaces whatever the key held, even of another type; typed
 * getters go through TryGet. PreferenceFile also fills a store through Set when it loads rows.
 */
namespace Tamberlin.Engine;

/// <summary>A preference store that lives only as long as the process; tests use it, and the SQLite store reads from one.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    // Room for a whole game's table, so the first save of a new key mid-run does not grow it.
    private const int ExpectedKeys = 256;

    private readonly Dictionary<string, PreferenceEntry> entries = new(ExpectedKeys, StringComparer.Ordinal);

    internal int Count => entries.Count;

    /// <summary>
    /// A live view of the dictionary, not a copy, so adding a key while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    internal IEnumerable<KeyValuePair<string, PreferenceEntry>> Entries => entries;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceType.Int, out var e) ? e.Bits : defaultValue;

    /// <summary>
    /// Floats are held as their bit pattern in Bits, so this reinterprets the bits and does no
    /// numeric conversion.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceType.Float, out var e) ? BitConverter.Int32BitsToSingle(e.Bits) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceType.String, out var e) ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceEntry.Int(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.Float(value));

    public void SetString(string key, string value)
    {
        // GetString relies on text entries never holding null.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceEntry.String(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries.Remove(key);
    }

    public void DeleteAll() => entries.Clear();

    public void Save()
    {
    }

    internal void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = entry;
    }

    internal bool TryGetEntry(string key, out PreferenceEntry entry) => entries.TryGetValue(key, out entry);

    /// <summary>
    /// Succeeds when the key exists and its type matches, with no conversion: after SetInt stores
    /// 5, GetFloat on that key gives the default, not 5.
    /// </summary>
    private bool TryGet(string key, PreferenceType type, out PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out entry) && entry.Type == type;
    }
}
