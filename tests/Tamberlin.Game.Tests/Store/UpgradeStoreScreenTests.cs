/*
 * Exercises the store through pointer clicks on the screen's own buy controls and reads back what
 * the player would see. Each test launches a scene, sets the coins, opens the panel and compares
 * texts, bar fill, click count and the refusal. The helper at the end steps the clock to catch the
 * punch animation, so every use of it also moves the scene on by 0.6 s.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Store;

namespace Tamberlin.Game.Tests.Store;

/// <summary>The store screen as a player uses it: taps on the buy controls, what the rows then show.</summary>
public sealed class UpgradeStoreScreenTests
{
    /// <summary>
    /// In the enum's order the magnet comes first, so Skip(1) below means the other three upgrades.
    /// </summary>
    private static readonly StoreUpgrade[] All = Enum.GetValues<StoreUpgrade>();

    [Fact]
    public void Tapping_a_buy_control_fills_a_segment_shows_the_new_balance_duration_and_price_and_a_short_tap_refuses()
    {
        var scene = UpgradeStoreScene.Launch();
        // Enough for the first two magnet levels, 500 + 1000, with nothing left for a third
        // purchase.
        UpgradeStoreScene.Coins = 1500;
        scene.Open();
        var row = scene.Row(StoreUpgrade.Magnet);
        var bar = scene.Bar(StoreUpgrade.Magnet);
        Assert.Equal(("1500", "10s", "500", 0f), (scene.View.balance.text, row.duration.text, row.price.text, bar.fillAmount));

        Assert.True(scene.Engine.Pointer.Click(row.buy));
        Assert.Equal(1, scene.Clicks);
        // One purchase takes 500 coins, adds 5 s, doubles the price to 1000 and fills a fifth of
        // the bar.
        Assert.Equal(("1000", "15s", "1000", 0.2f), (scene.View.balance.text, row.duration.text, row.price.text, bar.fillAmount));
        Assert.Equal("1000", scene.MenuBalance.text);
        Assert.Equal(["10s", "10s", "10s"], All.Skip(1).Select(u => scene.Row(u).duration.text));
        AssertPunched(scene, row.bar);

        Assert.True(scene.Engine.Pointer.Click(row.buy));
        // The second level takes the remaining 1000 coins: 1000 - 1000 = 0, 15 s + 5 s = 20 s, and
        // the price doubles again.
        Assert.Equal(("0", "20s", "2000", 0.4f), (scene.View.balance.text, row.duration.text, row.price.text, bar.fillAmount));

        Assert.True(scene.Engine.Pointer.Click(scene.Row(StoreUpgrade.Shield).buy));
        // Two purchases and one refused tap make three, so a refusal clicks as well.
        Assert.Equal(3, scene.Clicks);
        Assert.True(scene.Refusal.activeSelf);
        Assert.Equal(("0", "10s", "500", 0f), (scene.View.balance.text, scene.Row(StoreUpgrade.Shield).duration.text, scene.Row(StoreUpgrade.Shield).price.text, scene.Bar(StoreUpgrade.Shield).fillAmount));
        AssertPunched(scene, scene.Refusal.transform);
    }

    [Fact]
    public void At_the_top_level_the_buy_control_gives_way_to_max_and_reopening_shows_the_balance_of_now()
    {
        var scene = UpgradeStoreScene.Launch();
        scene.Open();
        scene.Store.AllUpgrades();
        // The balance changes while the panel is hidden, so only reopening can bring 777 onto the
        // label.
        scene.Screen.Panel.SetActive(false);
        UpgradeStoreScene.Coins = 777;

        scene.Open();

        Assert.Equal("777", scene.View.balance.text);
        foreach (var upgrade in All)
        {
            var row = scene.Row(upgrade);
            Assert.False(row.buy.gameObject.activeSelf);
            Assert.True(row.topLevel.activeSelf);
            Assert.Equal("30s", row.duration.text);
            // A hidden control takes no click, which is why the click count below stays at zero.
            Assert.False(scene.Engine.Pointer.Click(row.buy));
        }
        Assert.Equal(0, scene.Clicks);
    }

    // The punch swings the scale and leaves it where it was.
    private static void AssertPunched(UpgradeStoreScene scene, Transform target)
    {
        // At 0.1 s the scale is in mid-swing; by 0.6 s it must be back at exactly one.
        scene.StepSeconds(0.1f);
        Assert.NotEqual(Vector3.One, target.localScale);
        scene.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, target.localScale);
    }
}
