/*
 * Launches the daily word over stored values that are out of range and checks that the start warns
 * and repairs them. The tests write raw keys through the scene, launch, then look at both the
 * manager and the store, because a repair must be written back as well. The class is its own log
 * sink and gathers the warnings. Sinks and Log.Enabled are static, so Dispose has to undo what the
 * constructor changed.
 */
using Tamberlin.Engine;
using static Tamberlin.Game.Tests.DailyWord.DailyWordScene;

namespace Tamberlin.Game.Tests.DailyWord;

/// <summary>Stored challenge values that no build writes: the start says so and carries on with a sound state.</summary>
public sealed class DamagedStoreTests : IDisposable, ILogSink
{
    private readonly DailyWordScene scene = new("SUN", "WAVE", "BEACH");
    private readonly List<string> warnings = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before
    /// logging is switched on.
    /// </summary>
    private readonly bool logWasOn = Log.Enabled;

    public DamagedStoreTests()
    {
        Log.Enabled = true;
        Log.AddSink(this);
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = logWasOn;
        scene.Dispose();
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    // A word index outside the list, or none on a day already taken, starts again from the first
    // word with clean flags, whatever day the store names.
    [Theory]
    [InlineData(3, 0)]
    [InlineData(57, 0)]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, -1)]
    [InlineData(-1, 0)]
    public void A_stored_word_index_that_is_no_word_starts_again_from_the_first_word(int index, int dayOffset)
    {
        // Index 3 is the first one past the three words. An offset of -1 names the day before,
        // which must make no difference to the result.
        scene.StoreWord(index, Day.AddDays(dayOffset));
        scene.StoreFlags("XX");

        scene.Launch();

        Assert.Equal("SUN", scene.Word);
        // The fallback of -9 is never a right answer here, so a key that was not written fails the
        // check.
        Assert.Equal(0, scene.Store.GetInt(IndexKey, -9));
        Assert.Equal(69, scene.Store.GetInt(LastDayKey, -9));
        Assert.Equal([false, false, false], scene.StoredFlags);
        Assert.Equal(scene.Expected("___"), scene.SlotSprites);
        // The space after the number keeps index 5 from matching a message about index 57.
        Assert.Contains(warnings, w => w.Contains($"index {index} ", StringComparison.Ordinal));
        Assert.Equal("0", scene.Challenge.GetAlphabet()?.name);
    }

    [Theory]
    [InlineData(999)]
    [InlineData(-3)]
    public void A_stored_day_that_is_no_day_of_the_year_counts_as_another_day(int day)
    {
        scene.StoreWord(0, Day);
        // Has to follow StoreWord, which writes a proper day under the same key.
        scene.Store.SetInt(LastDayKey, day);
        scene.StoreFlags("X__");

        scene.Launch();

        // Counting as another day moves the challenge on from word 0, SUN, to word 1.
        Assert.Equal("WAVE", scene.Word);
        Assert.Equal(69, scene.Store.GetInt(LastDayKey, -9));
        Assert.Contains(warnings, w => w.Contains($"day {day} ", StringComparison.Ordinal));
    }

    // Flags for another length are fitted to today's word: those that fit are kept, the rest dropped or unpicked.
    [Theory]
    [InlineData("X_XXXXX", "X_X")]
    [InlineData("X", "X__")]
    [InlineData("_X", "_X_")]
    public void Stored_flags_of_another_length_are_fitted_to_the_word(string stored, string fitted)
    {
        // The word is stored for today, so SUN stays current and its flags are fitted instead of
        // cleared for a new word.
        scene.StoreWord(0, Day);
        scene.StoreFlags(stored);

        scene.Launch();

        var expected = fitted.Select(c => c == 'X').ToArray();
        Assert.Equal(expected, scene.Challenge.IsAlphabetPicked);
        Assert.Equal(expected, scene.StoredFlags);
        Assert.Equal(scene.Expected(fitted), scene.SlotSprites);
        Assert.Contains(warnings, w => w.Contains($"{stored.Length} entries", StringComparison.Ordinal));

        // The order lets each case complete at a different pick. "X_X" lacks only the middle
        // letter, so the first pick pays the 500 and the next two must add nothing; "X__"
        // completes at the second pick and "_X_" at the third.
        scene.Pick(1);
        scene.Pick(2);
        scene.Pick(0);
        Assert.True(scene.Challenge.isChallengeComplete, "the fitted word cannot be completed");
        Assert.Equal(500, scene.Store.GetInt(DiamondsKey));
    }

    [Fact]
    public void A_negative_stored_letter_position_starts_the_letters_from_the_first()
    {
        scene.StoreWord(0, Day);
        scene.StoreFlags("___");
        scene.Store.SetInt(LetterIndexKey, -4);

        scene.Launch();

        // With nothing picked, the letters come in order and wrap round to the first after the
        // third.
        Assert.Equal(["0", "1", "2", "0"], Enumerable.Range(0, 4).Select(_ => scene.Challenge.GetAlphabet()?.name));
        Assert.Contains(warnings, w => w.Contains("position -4", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pickup_named_by_no_letter_position_counts_for_nothing_and_goes()
    {
        scene.Launch();
        var letter = scene.Letter(0);
        letter.name = "Letter";
        var stray = scene.Letter(1);
        // The object is a copy of the letter at position 1, but its name says 7. Flag 1 staying
        // false shows that the name decides, not the model.
        stray.name = "7";

        scene.RunThrough(letter);
        scene.RunThrough(stray);

        Assert.False(EngineObject.Exists(letter));
        Assert.False(EngineObject.Exists(stray));
        Assert.Equal([false, false, false], scene.StoredFlags);
        Assert.Contains(warnings, w => w.Contains("\"Letter\"", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("position 7 ", StringComparison.Ordinal));
    }
}
