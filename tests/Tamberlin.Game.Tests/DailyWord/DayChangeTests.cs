/*
 * Starts a three-word game on chosen dates and checks which word it takes and which stored
 * progress survives. Each test sets the clock or fills the preference store, calls Launch, then
 * compares the live challenge, the stored values and the visible slots. A second Launch plays the
 * next start of the game and meets the store that the first one left behind. Today therefore has
 * to be moved before the Launch that should notice it.
 */
using static Tamberlin.Game.Tests.DailyWord.DailyWordScene;

namespace Tamberlin.Game.Tests.DailyWord;

/// <summary>Which word a start of the game takes, and what it keeps of the stored progress.</summary>
public sealed class DayChangeTests : IDisposable
{
    private readonly DailyWordScene scene = new("SUN", "WAVE", "BEACH");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_first_start_ever_takes_word_0_with_no_letter_picked_stores_it_and_shows_its_grey_slots()
    {
        scene.Launch();

        Assert.Equal("SUN", scene.Word);
        Assert.Equal([false, false, false], scene.Challenge.IsAlphabetPicked);
        // The -1 fallbacks tell a stored 0 from a missing key. The 69 is a day of the year, not a
        // full date.
        Assert.Equal(69, scene.Store.GetInt(LastDayKey, -1));
        Assert.Equal(0, scene.Store.GetInt(IndexKey, -1));
        Assert.Equal(0, scene.Store.GetInt(CompleteKey, -1));
        Assert.Equal([false, false, false], scene.StoredFlags);

        Assert.True(scene.Panel.WordPanel.activeSelf);
        Assert.False(scene.Panel.TimerPanel.activeSelf);
        Assert.Equal(scene.Expected("___"), scene.SlotSprites);
        var slots = scene.Challenge.DailyChallengeText_Image;
        // SUN fills the first three slots, and the slots beyond the word's length must be switched
        // off.
        Assert.All(slots.Take(3), s => Assert.True(s.gameObject.activeSelf));
        Assert.All(slots.Skip(3), s => Assert.False(s.gameObject.activeSelf));
    }

    [Fact]
    public void Two_starts_on_the_same_day_keep_the_word_and_the_letters_picked_in_between()
    {
        scene.Launch();
        scene.Pick(0);
        scene.Pick(2);

        // Thirteen hours later is still day 69, so this start has to keep the flags instead of
        // clearing them.
        scene.Today = Day.AddHours(13);
        scene.Launch();

        Assert.Equal("SUN", scene.Word);
        Assert.Equal([true, false, true], scene.Challenge.IsAlphabetPicked);
        Assert.Equal([true, false, true], scene.StoredFlags);
        Assert.Equal(scene.Expected("X_X"), scene.SlotSprites);
        Assert.Equal(69, scene.Store.GetInt(LastDayKey, -1));
    }

    // Only the day of the year counts: any other day, however far, takes exactly the next word.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(300)]
    public void A_start_on_another_day_takes_the_next_word_once_with_every_flag_cleared(int daysLater)
    {
        scene.Launch();
        scene.Pick(1);

        // With 300 days, 69 + 300 = 369 runs past the end of the year and the stored day drops to
        // 3 or 4, so a check for a higher day number would miss the change.
        scene.Today = Day.AddDays(daysLater);
        scene.Launch();

        Assert.Equal("WAVE", scene.Word);
        Assert.Equal(1, scene.Store.GetInt(IndexKey, -1));
        Assert.Equal(scene.Today.DayOfYear, scene.Store.GetInt(LastDayKey, -1));
        Assert.Equal([false, false, false, false], scene.Challenge.IsAlphabetPicked);
        Assert.Equal([false, false, false, false], scene.StoredFlags);
        Assert.Equal(scene.Expected("____"), scene.SlotSprites);
        // The fourth slot is shown for the longer word.
        Assert.True(scene.Challenge.DailyChallengeText_Image[3].gameObject.activeSelf);
    }

    [Fact]
    public void After_the_last_word_the_words_start_again_from_the_first()
    {
        // Index 2 is BEACH, the last of three words, so the next index wraps from 3 to 0 and the
        // five stored flags shrink to three.
        scene.StoreWord(2, Day.AddDays(-1));
        scene.StoreFlags("XXXXX");

        scene.Launch();

        Assert.Equal("SUN", scene.Word);
        Assert.Equal(0, scene.Store.GetInt(IndexKey, -1));
        Assert.Equal([false, false, false], scene.StoredFlags);
    }

    [Fact]
    public void A_word_completed_yesterday_gives_way_today_to_the_next_one_shown_with_its_letters_on_the_path()
    {
        // The completed mark belongs to yesterday's word. If the start carried it over, the panel
        // would show the timer and WAVE could not be played.
        scene.StoreWord(0, Day.AddDays(-1), complete: true);
        scene.StoreFlags("XXX");

        scene.Launch();

        Assert.Equal("WAVE", scene.Word);
        Assert.False(scene.Challenge.isChallengeComplete);
        Assert.Equal(0, scene.Store.GetInt(CompleteKey, -1));
        Assert.True(scene.Panel.WordPanel.activeSelf, "the new word is hidden behind yesterday's timer");
        Assert.False(scene.Panel.TimerPanel.activeSelf);
        var letter = scene.Challenge.GetAlphabet();
        Assert.NotNull(letter);
        Assert.Equal("0", letter.name);
    }
}
