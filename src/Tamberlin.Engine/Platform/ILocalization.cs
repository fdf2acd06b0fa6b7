namespace Tamberlin.Engine;

/// <summary>The phrase table: texts of named phrases in each language, and the language in force.</summary>
public interface ILocalization
{
    /// <summary>The language phrases are looked up in; empty when the table has none.</summary>
    string CurrentLanguage { get; }

    IReadOnlyList<string> Languages { get; }

    /// <summary>Switches to the language of that name; an unknown name leaves the current one in force.</summary>
    void SetCurrentLanguage(string language);

    /// <summary>The phrase's text in the current language, or null when that language lacks it.</summary>
    string? GetPhrase(string phrase);
}
