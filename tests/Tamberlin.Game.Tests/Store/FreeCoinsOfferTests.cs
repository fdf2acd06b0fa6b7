/*
 * Drives the free-coins offer on its own canvas inside a run scene whose ads come from a scripted
 * SDK. The test loads a rewarded video, taps the offer's watch control, earns the reward and
 * checks the stored coins, then shows the offer again and closes it by its cross.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Run;
using Tamberlin.Game.Tests.Services.Ads;

namespace Tamberlin.Game.Tests.Store;

public sealed class FreeCoinsOfferTests : IDisposable
{
    public void Dispose() => Log.Enabled = true;

    private static Button Control(SceneObject offer, string name) =>
        offer.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    [Fact]
    public void The_offers_pill_plays_a_video_that_pays_200_and_hides_the_offer_and_its_cross_puts_it_away()
    {
        var sdk = new ScriptedAdsSdk();
        var scene = RunScene.Build(sdk);
        sdk.FinishStarting();
        scene.Engine.Step(GameFixture.Frame);
        var video = sdk.Rewarded[^1];
        // The video must be loaded before the tap for Shows to reach 1.
        video.FinishLoading();
        var canvas = UiObject.CreateCanvas("Store Canvas");
        var offer = FreeCoinsOffer.Build(canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero).gameObject;
        int coins = PlayerPrefs.GetInt("TotalCoins");
        // Starting from another mode proves that the tap itself selects FREECOINS.
        _GameManager.CURRMODE = _GameManager.COINS2X;

        Control(offer, FreeCoinsOffer.WatchName).onClick.Invoke();
        Assert.Equal(_GameManager.FREECOINS, _GameManager.CURRMODE);
        Assert.Equal(1, video.Shows);
        video.EarnReward();
        scene.Engine.Step(GameFixture.Frame);
        Assert.Equal(coins + 200, PlayerPrefs.GetInt("TotalCoins"));
        Assert.False(offer.activeSelf);

        offer.SetActive(true);
        Control(offer, FreeCoinsOffer.CrossName).onClick.Invoke();
        Assert.False(offer.activeSelf);
        // The total still stands at one payout, so closing by the cross pays nothing.
        Assert.Equal(coins + 200, PlayerPrefs.GetInt("TotalCoins"));
    }
}
