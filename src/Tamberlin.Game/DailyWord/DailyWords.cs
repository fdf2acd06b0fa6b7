namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The daily words, one per day in this order, and the scene data each becomes: its letters, the
/// pickup of each letter, flags that start unpicked, and the grey and green letter pictures.
/// </summary>
internal static class DailyWords
{
    /// <summary>The word display has a slot for each letter of the longest word.</summary>
    public const int LongestWord = 8;

    public static readonly string[] All =
    [
        "BEACH", "WAVE", "PALM", "SHELL", "CORAL", "SUN", "TIDE", "SPLASH",
        "SAND", "DOLPHIN", "SURF", "SEASHELL", "OCEAN", "CRAB", "COCONUT", "SUNSHINE",
    ];

    public static List<Words> Build() => Build(All);

    /// <summary>Scene data for <paramref name="words"/>, each of 1 to <see cref="LongestWord"/> capital letters A to Z.</summary>
    public static List<Words> Build(IReadOnlyList<string> words)
    {
        var pickups = new LetterPickups();
        return [.. words.Select(w => Word(w, pickups))];
    }

    private static Words Word(string text, LetterPickups pickups)
    {
        if (text.Length is 0 or > LongestWord || !text.All(LetterGlyphs.IsLetter))
            throw new ArgumentException($"Daily word \"{text}\" must be 1 to {LongestWord} capital letters A to Z", nameof(text));
        return new Words
        {
            Alphabets = [.. text],
            CollectableAlphabets = [.. text.Select(pickups.Template)],
            IsAlphabetPicked = [.. text.Select(_ => false)],
            GreyAlphabet = [.. text.Select(LetterSprites.Grey)],
            GreenAlphabet = [.. text.Select(LetterSprites.Green)],
        };
    }
}
