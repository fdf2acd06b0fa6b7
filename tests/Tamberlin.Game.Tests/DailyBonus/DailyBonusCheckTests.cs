/*
 * Plays a series of game starts at chosen times on one BonusScene and checks what the daily bonus
 * does at each. StartAt begins the game at a given time, and the time stored by one start is what
 * the next is measured against, so the order of the StartAt calls matters. The tests read the
 * results back from the panel, the entry rows, the stored keys, the coins and the notices. They
 * cover the one-day limit, clocks set back, unreadable stored times, the full run of five entries
 * and entries that are switched off.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyBonus;
using Tamberlin.Game.Kit;
using BonusCheck = Tamberlin.Game.DailyBonus.DailyBonus;

namespace Tamberlin.Game.Tests.DailyBonus;

public sealed class DailyBonusCheckTests : IDisposable
{
    private static readonly DateTime First = BonusScene.FirstStart;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no stored time or coin passes
    /// from one case to another.
    /// </summary>
    private readonly BonusScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_first_start_gives_nothing_and_stores_its_time_as_the_culture_general_date_and_time()
    {
        scene.StartAt(First);

        Assert.False(scene.Panel.activeSelf);
        // The stored form is the save format: invariant culture's general pattern, to the second.
        Assert.Equal("03/09/2024 18:30:00", scene.LastOpened);
        Assert.Equal(0, scene.BonusesGiven);
        Assert.False(scene.Store.HasKey("BONUS_0"));
        Assert.Empty(scene.Notices);
    }

    /// <summary>
    /// The limit is one full day, counted in seconds and inclusive: 86,399 seconds away offers
    /// nothing, 86,400 does. Ten days away still offers just the first entry, so missed days do not
    /// add up.
    /// </summary>
    [Theory]
    [InlineData(23 * 3600, false)]
    [InlineData(24 * 3600 - 1, false)]
    [InlineData(24 * 3600, true)]
    [InlineData(25 * 3600, true)]
    [InlineData(10 * 24 * 3600, true)]
    public void A_whole_day_since_the_previous_start_opens_the_panel_on_the_first_entry(int secondsAway, bool offered)
    {
        scene.StartAt(First);
        var back = First.AddSeconds(secondsAway);
        scene.StartAt(back);

        Assert.Equal(offered, scene.Panel.activeSelf);
        Assert.Equal(offered, scene.RowButton(0).interactable);
        Assert.Equal(offered ? BonusPanel_ViewPresenter.AvailCaption : "Day 1", scene.RowLabel(0));
        // The entry is marked in the store and counted as given when it is offered. Nothing has
        // been tapped yet, which is why the coins asserted below are still 0.
        Assert.Equal(offered ? 1 : 0, scene.Store.GetInt("BONUS_0", 0));
        Assert.Equal(offered ? 1 : 0, scene.BonusesGiven);
        Assert.Equal(0, scene.Coins);
        Assert.Equal(BonusScene.Stored(back), scene.LastOpened);
    }

    [Fact]
    public void Hours_away_that_make_no_day_do_not_carry_over_to_the_next_start()
    {
        scene.StartAt(First);
        // This start stores its own time although it gives nothing, so the next one, at 25 hours,
        // is only 2 hours later and gives nothing either.
        scene.StartAt(First.AddHours(23));
        scene.StartAt(First.AddHours(25));
        Assert.False(scene.Panel.activeSelf);

        // Exactly 24 hours after the start at 25 hours, so the panel opens on the limit itself.
        scene.StartAt(First.AddHours(25 + 24));
        Assert.True(scene.Panel.activeSelf);
    }

    [Fact]
    public void A_clock_set_back_gives_nothing_and_the_next_day_counts_from_the_set_back_time()
    {
        scene.StartAt(First);
        // Three days back plus the 25 hours below is still 47 hours before First. The panel can
        // open then only if the set-back time has replaced the later one in the store.
        var setBack = First.AddDays(-3);
        scene.StartAt(setBack);

        Assert.False(scene.Panel.activeSelf);
        Assert.Equal(BonusScene.Stored(setBack), scene.LastOpened);
        Assert.Contains("lies ahead of the current time", Assert.Single(scene.Notices));

        scene.StartAt(setBack.AddHours(25));
        Assert.True(scene.Panel.activeSelf);
    }

    /// <summary>
    /// Besides plain rubbish, the rows hold real dates in other patterns: day before month, a
    /// 12-hour clock, ISO form, no seconds. The last two test the range: the final second that
    /// DateTime can hold, and a year beyond it.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("13.03.2024 10:00:00")]
    [InlineData("13/03/2024 10:00:00")]
    [InlineData("3/9/2024 6:30:00 PM")]
    [InlineData("2024-03-09T18:30:00")]
    [InlineData("03/09/2024 18:30")]
    [InlineData("12/31/9999 23:59:59")]
    [InlineData("01/01/10000 00:00:00")]
    public void A_damaged_or_foreign_last_opening_is_set_aside_with_one_notice_and_the_bonus_works_on(string stored)
    {
        scene.Store.SetString(BonusCheck.GAME_LAST_OPENED, stored);

        scene.StartAt(First);

        Assert.False(scene.Panel.activeSelf);
        // Assert.Single both demands exactly one notice and returns it, so the quoted stored text
        // is looked for in that one.
        Assert.Contains("\"" + stored + "\"", Assert.Single(scene.Notices));
        Assert.Equal(BonusScene.Stored(First), scene.LastOpened);

        scene.StartAt(First.AddHours(25));
        Assert.True(scene.Panel.activeSelf);
        // Still the notice from the first start: the bad text was overwritten with a readable
        // time, so the second start has nothing to report.
        Assert.Single(scene.Notices);
    }

    [Fact]
    public void Five_days_back_give_the_five_entries_in_order_then_the_bonus_stays_quiet_for_good()
    {
        scene.StartAt(First);
        // Running totals, not rewards: the entries pay 100, 200, 300, 400 and 500 in turn.
        int[] balances = [100, 300, 600, 1000, 1500];
        for (int day = 0; day < 5; day++)
        {
            // Starts lie 25 hours apart, at 25, 50, 75, 100 and 125 hours, so each passes the
            // one-day limit measured from the one before.
            scene.StartAt(First.AddHours(25 * (day + 1)));
            Assert.True(scene.Panel.activeSelf);
            Assert.Equal([.. Enumerable.Range(0, 5).Select(i => i == day)], scene.Interactable);
            // On day 2, for example, the icons read Tick, Tick, Gift, Lock, Lock, and only the row
            // at index 2 can be tapped.
            Assert.Equal([.. Enumerable.Range(0, 5).Select(i => i < day ? MenuIcons.Tick : i == day ? MenuIcons.Gift : MenuIcons.Lock)], scene.StateIcons);
            Assert.True(scene.Tap(day));
            Assert.Equal(balances[day], scene.Coins);
        }
        Assert.Equal(5, scene.BonusesGiven);

        var sixth = First.AddHours(25 * 6);
        scene.StartAt(sixth);
        Assert.False(scene.Panel.activeSelf);
        Assert.False(DailyBonusManager.Instance._useDailyBonus);
        // The time of opening is still stored after the bonus has switched itself off.
        Assert.Equal(BonusScene.Stored(sixth), scene.LastOpened);

        scene.StartAt(First.AddDays(30));
        Assert.False(scene.Panel.activeSelf);
        Assert.Equal(5, scene.BonusesGiven);
        Assert.Equal(1500, scene.Coins);
    }

    [Fact]
    public void Entries_left_out_are_skipped()
    {
        scene.StartAt(First);
        // As a scene that leaves the first two days out would set them.
        DailyBonusManager.Instance._dailyBonuses[0]._useBonus = false;
        DailyBonusManager.Instance._dailyBonuses[1]._useBonus = false;
        scene.Now = First.AddHours(25);

        // The check is called directly on the running scene, so that it works on the two flags
        // changed above.
        EngineObject.FindObjectOfType<BonusCheck>()!.InitializeDailyLoginBonus();

        Assert.Equal([false, false, true, false, false], scene.Interactable);
        Assert.Equal(1, scene.Store.GetInt("BONUS_2", 0));
        Assert.False(scene.Store.HasKey("BONUS_0"));
    }
}
