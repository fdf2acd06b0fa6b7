/*
 * Checks the daily bonus panel from the tap to the stored coins, using BonusScene for the scene,
 * store and clock. The constructor starts the game twice, 25 hours apart, which leaves the first
 * row due when a test begins. Tests then tap rows, close the panel or step frames, and read back
 * the balance, the buttons and the coin shower.
 */
using Tamberlin.Game.DailyBonus;
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Tests.DailyBonus;

public sealed class BonusPanelTests : IDisposable
{
    private static readonly DateTime First = BonusScene.FirstStart;

    private readonly BonusScene scene = new();

    /// <summary>
    /// The second start falls on the next calendar day, 19:30 after 18:30, and it is the one that
    /// makes the first bonus due.
    /// </summary>
    public BonusPanelTests()
    {
        scene.StartAt(First);
        scene.StartAt(First.AddHours(25));
    }

    /// <summary>
    /// xUnit creates a new instance for each test, and the scene replaces the static
    /// LocalClock.Now. Disposing it restores the system clock for other tests.
    /// </summary>
    public void Dispose() => scene.Dispose();

    private CoinShower Shower => scene.Presenter._coinShowerParticles!.GetComponent<CoinShower>()!;

    /// <summary>
    /// An average, because single coins fly differently.
    /// </summary>
    private float MeanCoinHeight => Shower.coins.Average(c => c.rectTransform.anchoredPosition.Y);

    [Fact]
    public void The_due_bonus_pays_into_the_stored_balance_once_however_often_it_is_tapped()
    {
        scene.Store.SetInt("TotalCoins", 50);

        Assert.True(scene.Tap(0));
        // 50 stored coins plus 100 for the first day.
        Assert.Equal(150, scene.Coins);
        Assert.False(scene.Tap(0));
        // Calls the presenter directly, past the disabled button, so the guard against a second
        // payment must lie in the presenter as well.
        scene.Presenter.Avail_Bonus(scene.Row(0));
        scene.Engine.StepFrames(1);

        Assert.Equal(150, scene.Coins);
        Assert.Equal([false, false, false, false, false], scene.Interactable);
        Assert.Equal(MenuIcons.Tick, scene.Row(0)._stateIcon!.sprite);
        Assert.Equal("Day 1", scene.RowLabel(0));
        Assert.Equal(1, scene.BonusesGiven);
    }

    [Fact]
    public void Rows_not_due_take_no_tap_and_pay_nothing()
    {
        Assert.All([1, 2, 3, 4], i => Assert.False(scene.Tap(i)));
        // The same detour for a row not yet due: the call must neither pay nor change which row is
        // open.
        scene.Presenter.Avail_Bonus(scene.Row(3));

        Assert.Equal(0, scene.Coins);
        Assert.Equal([true, false, false, false, false], scene.Interactable);
    }

    [Fact]
    public void Closing_without_tapping_forfeits_that_day_and_the_next_day_offers_the_next_entry()
    {
        Assert.True(scene.Engine.Pointer.Click(scene.Close));
        Assert.False(scene.Panel.activeSelf);
        Assert.Equal(0, scene.Coins);

        // 50 hours after the first start is the day after the constructor's second start. The
        // first row shows a tick although nothing was paid for it.
        scene.StartAt(First.AddHours(50));
        Assert.Equal([false, true, false, false, false], scene.Interactable);
        Assert.Equal(MenuIcons.Tick, scene.Row(0)._stateIcon!.sprite);
        Assert.Equal(0, scene.Coins);
    }

    [Fact]
    public void The_coin_shower_throws_the_coins_up_lets_them_fall_and_hides_itself()
    {
        Assert.False(Shower.gameObject.activeSelf);
        Assert.True(scene.Tap(0));
        Assert.True(Shower.gameObject.activeSelf);
        float start = Shower.origin.Y;

        // The frames add up: at 30 the coins are high, at 90 they are below their origin, and at
        // 120 the shower has hidden itself while the panel stays.
        scene.Engine.StepFrames(30);
        Assert.True(MeanCoinHeight > start + 200f, $"the coins rose only to {MeanCoinHeight}");
        scene.Engine.StepFrames(60);
        Assert.True(MeanCoinHeight < start - 200f, $"the coins fell only to {MeanCoinHeight}");

        scene.Engine.StepFrames(30);
        Assert.False(Shower.gameObject.activeSelf);
        Assert.True(scene.Panel.activeSelf);
    }

    [Fact]
    public void The_coin_shower_catches_no_taps_meant_for_the_panel()
    {
        // Throw the coins from right over the close control.
        Shower.origin = scene.Close.rectTransform.GetCanvasRect().center;
        Assert.True(scene.Tap(0));
        scene.Engine.StepFrames(1);
        Assert.True(Shower.gameObject.activeSelf);

        // The coins now lie over the close control, so the click succeeds only if the pointer
        // passes through them.
        Assert.True(scene.Engine.Pointer.Click(scene.Close));
        Assert.False(scene.Panel.activeSelf);
    }
}
