namespace Tamberlin.Engine;

/// <summary>
/// The persistent map the game keeps its progress in: string keys to 32-bit ints, 32-bit floats or
/// strings. A read of a missing key, or of a key that holds another type, gives the default.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Asks for everything written so far to be made safe on disk.</summary>
    void Save();
}
