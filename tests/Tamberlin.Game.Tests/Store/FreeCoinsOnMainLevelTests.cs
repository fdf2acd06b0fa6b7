using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Store;

/// <summary>The free-coins offer on the store card of the real game-over screen, from one game over to the next.</summary>
public sealed class FreeCoinsOnMainLevelTests : IDisposable
{
    // The ad manager switches the engine log off on creation; other tests expect it on.
    public void Dispose() => Log.Enabled = true;

    private static SceneObject Offer => UI_Manager.instance._Store.transform.Find("Card")!.Find(FreeCoinsOffer.OfferName)!.gameObject;

    private static void DieAndOpenTheStore(MainLevelRun run)
    {
        _GameManager.Instance.ShowSaveMePanel();
        run.StepSeconds(5.4f);
        Assert.True(UI_Manager.instance._GameOver.activeSelf, "the game-over screen did not show");
        var store = UI_Manager.instance._GameOver.transform.Find(GameOverControls.StoreName)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(store), "the store control did not take the click");
        Assert.True(UI_Manager.instance._Store.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offer_put_away_by_its_payout_or_its_cross_is_back_at_the_next_game_over(bool paid)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        DieAndOpenTheStore(run);
        Assert.True(Offer.activeInHierarchy, "the first game over's store card has no free-coins offer");

        var offer = Offer.GetComponent<RewardedVideo>()!;
        if (paid)
        {
            _GameManager.CURRMODE = _GameManager.FREECOINS;
            // What the ad manager calls once the video has been watched to its reward.
            offer.RewardedVideoComplete();
        }
        else
        {
            var cross = Offer.transform.Find(FreeCoinsOffer.CrossName)!.gameObject.GetComponent<Button>()!;
            Assert.True(run.Engine.Pointer.Click(cross), "the cross did not take the click");
        }
        Assert.False(Offer.activeSelf);

        var home = UI_Manager.instance._Store.transform.Find("Card")!.Find(StorePanels.HomeName)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(home));
        run.StepSeconds(0.5f);
        run.PlayAndCountDown();
        DieAndOpenTheStore(run);
        Assert.True(Offer.activeInHierarchy, "the offer stayed away after one put it away");
    }
}
