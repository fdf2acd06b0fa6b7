/*
 * Runs the daily bonus inside the real main level scene, with a clock the test moves by hand. Each
 * test starts a MainLevelRun, moves the clock on by 25 hours and loads the scene again, which
 * counts as the next start of the game. It then claims the entry by pointer or by navigation input
 * and checks the balance, the focus and whether the menu underneath can be reached.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyBonus;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens.Popups;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.DailyBonus;

public sealed class DailyBonusOnMainLevelTests : IDisposable
{
    /// <summary>
    /// LocalClock reads this field through the lambda set in the constructor, so assigning it moves
    /// the game's clock at once.
    /// </summary>
    private DateTime now = BonusScene.FirstStart;

    public DailyBonusOnMainLevelTests() => LocalClock.Now = () => now;

    /// <summary>
    /// LocalClock.Now is static and outlives the test, so the system clock has to be put back for
    /// whatever runs next.
    /// </summary>
    public void Dispose() => LocalClock.Now = static () => DateTime.Now;

    [Fact]
    public void A_day_later_the_game_scene_opens_on_the_bonus_over_the_main_menu_and_the_bonus_pays_into_the_shown_balance()
    {
        using var run = new MainLevelRun();
        // The panel is built but hidden on a first start, so the search has to include inactive
        // objects.
        var firstStart = EngineObject.FindObjectOfType<BonusPanel_ViewPresenter>(includeInactive: true);
        Assert.True(firstStart is not null, "the game scene builds no daily bonus panel");
        Assert.False(firstStart.gameObject.activeSelf);

        now = now.AddHours(25);
        run.Engine.Scenes.LoadNow(MainLevelScene.Name);
        run.Engine.StepFrames(3);

        var presenter = EngineObject.FindObjectOfType<BonusPanel_ViewPresenter>()!;
        Assert.True(UI_Manager.instance._MainMenu.activeSelf);
        // The panel covers the menu: Play cannot be reached until it is closed.
        Assert.False(run.Engine.Pointer.Click(run.PlayButton));

        Assert.True(run.Engine.Pointer.Click(presenter._bonusButtonList[0]._bonusButton));
        Assert.Equal(DailyBonusPanel.Rewards[0], DataManager.data.TotalCoins);
        Assert.Equal(DailyBonusPanel.Rewards[0].ToString(), _ScoreManager.Instance.total_Coins_Text_MainMenu!.text);

        var close = presenter.transform.Find("Card")!.Find(DailyBonusPanel.CloseName)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(close));
        Assert.False(presenter.gameObject.activeSelf);
        Assert.True(run.Engine.Pointer.Click(run.PlayButton));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_panel_opens_with_the_entry_due_focused_and_after_its_claim_the_focus_goes_to_close(int daysBack)
    {
        using var run = new MainLevelRun();
        // Each pass is one more start a day later, and none of the offers is claimed on the way.
        // With daysBack 2 the first entry is offered at 25 hours and left, and the second is due
        // at 50 hours.
        for (int day = 0; day < daysBack; day++)
        {
            now = now.AddHours(25);
            run.Engine.Scenes.LoadNow(MainLevelScene.Name);
            run.Engine.StepFrames(3);
        }
        var presenter = EngineObject.FindObjectOfType<BonusPanel_ViewPresenter>()!;
        var due = presenter._bonusButtonList[daysBack - 1]._bonusButton;
        Assert.Same(due, run.Engine.Focus.Current);
        Assert.True(run.Engine.Focus.ShowsRing);

        // Submits through the navigation input, without a pointer, so the claim reaches whichever
        // button holds the focus.
        run.Engine.Input.Next.navigation = UiNavigation.Submit;
        run.Engine.StepFrames(2);

        // The day before was not claimed: only the entry due pays.
        Assert.Equal(DailyBonusPanel.Rewards[daysBack - 1], DataManager.data.TotalCoins);
        Assert.Equal(DailyBonusPanel.CloseName, run.Engine.Focus.Current?.gameObject.name);
    }
}
