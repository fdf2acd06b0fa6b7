using System.Globalization;
using System.Text.RegularExpressions;
using Tamberlin.Game.Localization;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// The host's messages in the player's language. The host and the store write their messages in English,
/// as the log keeps them; each is made of phrases of the host's book with paths, numbers and reasons in
/// their placeholders, and here every such phrase is put in the language the player chose, with the
/// same values. The language is asked for at each message, so it is the stored one even before the game
/// has started, and follows the languages screen after.
/// </summary>
internal sealed class HostText(Func<string?> language)
{
    public const string BookName = "host";

    private static readonly Lazy<IReadOnlyList<Wording>> wordings = new(Read);

    /// <summary><paramref name="message"/> with every phrase of the host's book in it put in the player's language.</summary>
    public string Of(string message)
    {
        if (language() is not { } chosen) return message;
        foreach (var wording in wordings.Value)
        {
            if (!wording.Texts.TryGetValue(chosen, out var text)) return message;
            message = wording.English.Replace(message, match =>
                string.Format(CultureInfo.InvariantCulture, text, [.. match.Groups.Values.Skip(1).Select(g => (object)g.Value)]));
        }
        return message;
    }

    // Longest first, so a phrase inside another's values is not taken for part of it.
    private static List<Wording> Read()
    {
        var english = GamePhrases.Languages[0].Name;
        var book = GamePhrases.Books.Single(b => b.Name == BookName);
        return [.. book.Phrases.Values.OrderByDescending(t => t[english].Length).Select(t => new Wording(Pattern(t[english]), t))];
    }

    // A placeholder takes as little as lets the words after it follow, the rest of the message at the end,
    // and one word at the start (a count), so it does not reach back into the sentence before.
    private static Regex Pattern(string text)
    {
        var escaped = Regex.Escape(text);
        return new Regex(Regex.Replace(escaped, @"\\\{\d+}", m =>
            m.Index == 0 ? @"(\S+)" : m.Index + m.Length == escaped.Length ? "(.+)" : "(.+?)"),
            RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    private sealed record Wording(Regex English, IReadOnlyDictionary<string, string> Texts);
}
