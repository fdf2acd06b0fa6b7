/*
 * Checks the store's rules by calling its operations directly, without the pointer. Most tests
 * launch a scene, set the coins, buy, and then compare three places that must agree: the store's
 * own values, the bars and the stored preferences. Others launch over a prepared or already used
 * preference store to check what is loaded. The class is also a log sink, registered for the
 * length of each test, so that a logged line can be asserted.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Store;

namespace Tamberlin.Game.Tests.Store;

/// <summary>Buying levels, the refusal, the top level, every upgrade at once and what is stored.</summary>
public sealed class UpgradeStoreTests : IDisposable, ILogSink
{
    private static readonly StoreUpgrade[] All = Enum.GetValues<StoreUpgrade>();

    private readonly List<string> lines = [];
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the switch as it was
    /// before the constructor turns it on.
    /// </summary>
    private readonly bool logWasOn = Log.Enabled;

    public UpgradeStoreTests()
    {
        Log.Enabled = true;
        Log.AddSink(this);
    }

    /// <summary>
    /// The log is shared by all tests, so the sink is taken out and the switch put back to what
    /// this test found.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = logWasOn;
    }

    void ILogSink.Write(LogLevel level, string message) => lines.Add(message);

    /// <summary>
    /// Pairs each operation's name with the one upgrade it may change; a renamed method must be
    /// renamed here too, since the name is looked up at run time.
    /// </summary>
    public static TheoryData<string, StoreUpgrade> Operations => new()
    {
        { "BuyMagnet", StoreUpgrade.Magnet },
        { "BuyShield", StoreUpgrade.Shield },
        { "BuyFireEmoji", StoreUpgrade.FireEmoji },
        { "BuyDoubleCoins", StoreUpgrade.DoubleCoins },
    };

    // Scene bindings reach the buy operations by name.
    private static void Call(_StoreManagers store, string operation) =>
        typeof(_StoreManagers).GetMethod(operation, Type.EmptyTypes)!.Invoke(store, null);

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_balance_equal_to_the_price_buys_one_level_of_that_upgrade_alone_and_stores_it(string operation, StoreUpgrade upgrade)
    {
        var scene = UpgradeStoreScene.Launch();
        // Exactly the first price, so the test also proves that an equal balance is enough.
        UpgradeStoreScene.Coins = 500;

        Call(scene.Store, operation);

        Assert.Equal(0, UpgradeStoreScene.Coins);
        Assert.Equal("0", scene.MenuBalance.text);
        Assert.False(scene.Refusal.activeSelf);
        foreach (var other in All)
        {
            // All four upgrades are checked, so a purchase that spills into another one's level,
            // duration or price is caught.
            bool bought = other == upgrade;
            var (levelKey, durationKey, priceKey) = UpgradeStoreScene.Keys[other];
            Assert.Equal(bought ? 0.2f : 0f, scene.Store.Level(other));
            Assert.Equal(bought ? 0.2f : 0f, scene.Bar(other).fillAmount);
            Assert.Equal(bought ? 15f : 10f, scene.PowerUpSeconds(other));
            Assert.Equal(bought ? 1000 : 500, scene.Store.Price(other));
            // The default of -1 tells a missing key from a stored zero, which the three upgrades
            // not bought must have.
            Assert.Equal(bought ? 0.2f : 0f, PlayerPrefs.GetFloat(levelKey, -1f));
            Assert.Equal(bought ? 15f : 10f, PlayerPrefs.GetFloat(durationKey, -1f));
            Assert.Equal(bought ? 1000 : 500, PlayerPrefs.GetInt(priceKey, -1));
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void One_coin_short_shows_the_refusal_for_half_a_second_and_changes_nothing(string operation, StoreUpgrade upgrade)
    {
        var scene = UpgradeStoreScene.Launch();
        // One below the price of 500, the largest balance that must still be refused.
        UpgradeStoreScene.Coins = 499;
        // Taken before the call, because the refused purchase must leave the label as it was.
        string menuBalance = scene.MenuBalance.text;
        var (levelKey, durationKey, priceKey) = UpgradeStoreScene.Keys[upgrade];

        Call(scene.Store, operation);

        Assert.True(scene.Refusal.activeSelf);
        // The checks fall at 0.45 s and 0.55 s, on either side of the half second.
        scene.StepSeconds(0.45f);
        Assert.True(scene.Refusal.activeSelf);
        scene.StepSeconds(0.1f);
        Assert.False(scene.Refusal.activeSelf);
        Assert.Equal(499, UpgradeStoreScene.Coins);
        Assert.Equal(menuBalance, scene.MenuBalance.text);
        Assert.Equal((0f, 0f, 10f, 500), (scene.Store.Level(upgrade), scene.Bar(upgrade).fillAmount, scene.PowerUpSeconds(upgrade), scene.Store.Price(upgrade)));
        Assert.Equal((0f, 10f, 500), (PlayerPrefs.GetFloat(levelKey, -1f), PlayerPrefs.GetFloat(durationKey, -1f), PlayerPrefs.GetInt(priceKey, -1)));
    }

    [Fact]
    public void A_second_refusal_keeps_the_refusal_up_for_half_a_second_from_itself()
    {
        var scene = UpgradeStoreScene.Launch();
        scene.Store.BuyShield();
        // The second refusal comes at 0.3 s, so it should last until 0.8 s. The check at 0.7 s
        // lies past the first one's end at 0.5 s, and the one at 0.85 s past the second's.
        scene.StepSeconds(0.3f);
        scene.Store.BuyShield();

        scene.StepSeconds(0.4f);
        Assert.True(scene.Refusal.activeSelf, "the first refusal's timer hid the second one early");
        scene.StepSeconds(0.15f);
        Assert.False(scene.Refusal.activeSelf);
    }

    [Fact]
    public void Five_levels_cost_15500_coins_in_all_and_a_sixth_purchase_changes_and_shows_nothing()
    {
        var scene = UpgradeStoreScene.Launch();
        var store = scene.Store;
        // The five prices add up to this: 500 + 1000 + 2000 + 4000 + 8000.
        UpgradeStoreScene.Coins = 15500;
        int[] prices = [500, 1000, 2000, 4000, 8000];
        for (int level = 1; level <= 5; level++)
        {
            // Read before buying: the price shown is that of the next level, so the first pass
            // expects 500 and the last 8000.
            Assert.Equal(prices[level - 1], store.validBuyMagnetCoins);
            store.BuyMagnet();
            // Each level adds 5 s to the starting 10 s: 15 s after the first, 35 s after the
            // fifth.
            Assert.Equal(10f + 5f * level, store._MagnetsTime);
        }
        Assert.Equal(0, UpgradeStoreScene.Coins);
        Assert.Equal(1f, store.Level(StoreUpgrade.Magnet));
        Assert.True(store.AtTopLevel(StoreUpgrade.Magnet));
        Assert.Equal(1f, scene.Bar(StoreUpgrade.Magnet).fillAmount);
        // The last purchase doubles the price too, from 8000 to 16000, though no further level can
        // be bought with it.
        Assert.Equal((1f, 35f, 16000), (PlayerPrefs.GetFloat(" SMT"), PlayerPrefs.GetFloat("MagnetTime"), PlayerPrefs.GetInt("ValidCoinsToBuyMagnet")));

        // A full purse would show a wrongly charged purchase, an empty one a wrongly shown
        // refusal; at the top level neither may happen.
        foreach (int coins in new[] { 100000, 0 })
        {
            UpgradeStoreScene.Coins = coins;
            store.BuyMagnet();
            scene.StepSeconds(0.1f);
            Assert.False(scene.Refusal.activeSelf);
            Assert.Equal(coins, UpgradeStoreScene.Coins);
            Assert.Equal((1f, 35f, 16000), (store.Level(StoreUpgrade.Magnet), store._MagnetsTime, store.validBuyMagnetCoins));
            Assert.Equal((1f, 35f, 16000), (PlayerPrefs.GetFloat(" SMT"), PlayerPrefs.GetFloat("MagnetTime"), PlayerPrefs.GetInt("ValidCoinsToBuyMagnet")));
        }
    }

    [Fact]
    public void Every_upgrade_at_once_sets_the_top_levels_and_30_s_even_below_a_bought_35_s_removes_ads_and_keeps_prices()
    {
        var scene = UpgradeStoreScene.Launch();
        var store = scene.Store;
        // Five magnet levels take 15500, which leaves exactly 500 for the first shield level.
        UpgradeStoreScene.Coins = 16000;
        for (int i = 0; i < 5; i++) store.BuyMagnet();
        store.BuyShield();
        Assert.Equal(35f, store._MagnetsTime);

        store.AllUpgrades();

        foreach (var upgrade in All)
        {
            var (levelKey, durationKey, _) = UpgradeStoreScene.Keys[upgrade];
            // The magnet drops from 35 s to 30 s here: the duration is set outright, not raised to
            // at least 30 s.
            Assert.Equal((1f, 1f, 30f), (store.Level(upgrade), scene.Bar(upgrade).fillAmount, scene.PowerUpSeconds(upgrade)));
            Assert.Equal((1f, 30f), (PlayerPrefs.GetFloat(levelKey, -1f), PlayerPrefs.GetFloat(durationKey, -1f)));
        }
        Assert.Equal(1, PlayerPrefs.GetInt("RemoveAds"));
        // Prices stay where the purchases left them: 16000 after five magnet levels, 1000 after
        // one shield level, 500 for the two untouched upgrades.
        Assert.Equal([16000, 1000, 500, 500], All.Select(store.Price));
        Assert.Equal([16000, 1000, 500, 500], All.Select(u => PlayerPrefs.GetInt(UpgradeStoreScene.Keys[u].price)));
        // Reaches the list only while the log is switched on, which the constructor sees to.
        Assert.Contains("All Power Ups Upgraded", lines);
    }

    [Fact]
    public void A_first_launch_stores_the_set_durations_prices_and_empty_levels_under_their_keys_with_their_types()
    {
        // The returned scene is not needed, since everything checked is read from the preferences.
        UpgradeStoreScene.Launch();

        foreach (var upgrade in All)
        {
            var (levelKey, durationKey, priceKey) = UpgradeStoreScene.Keys[upgrade];
            // A key read as the wrong type gives the default back.
            Assert.Equal(10f, PlayerPrefs.GetFloat(durationKey, -1f));
            Assert.Equal(500, PlayerPrefs.GetInt(priceKey, -1));
            Assert.Equal(0f, PlayerPrefs.GetFloat(levelKey, -1f));
        }
        Assert.False(PlayerPrefs.HasKey("SMT"), "the magnet level lost the blank before its key");
    }

    [Fact]
    public void A_restart_over_the_same_preference_store_reads_the_purchases_back_instead_of_the_set_values()
    {
        var preferences = new MemoryPreferenceStore();
        var first = UpgradeStoreScene.Launch(preferences);
        // Two magnet levels and one fire level cost 500 + 1000 + 500 = 2000, leaving the 100
        // expected after the restart.
        UpgradeStoreScene.Coins = 2100;
        first.Store.BuyMagnet();
        first.Store.BuyMagnet();
        first.Store.BuyFireEmoji();

        // A second engine over the same preferences, so what it knows of the purchases can only
        // come from the stored keys.
        var scene = UpgradeStoreScene.Launch(preferences);
        var store = scene.Store;

        // The static instance must point to the new launch's store, not the one from before the
        // restart.
        Assert.Same(store, _StoreManagers.instance);
        Assert.Equal(100, UpgradeStoreScene.Coins);
        Assert.Equal([0.4f, 0f, 0.2f, 0f], All.Select(store.Level));
        Assert.Equal([0.4f, 0f, 0.2f, 0f], All.Select(u => scene.Bar(u).fillAmount));
        Assert.Equal([20f, 10f, 15f, 10f], All.Select(scene.PowerUpSeconds));
        Assert.Equal([2000, 500, 1000, 500], All.Select(store.Price));

        scene.Open();
        Assert.Equal("100", scene.View.balance.text);
        Assert.Equal(["20s", "10s", "15s", "10s"], All.Select(u => scene.Row(u).duration.text));
        Assert.Equal(["2000", "500", "1000", "500"], All.Select(u => scene.Row(u).price.text));
    }

    // Each group of keys is read only when it is whole; the shield's price alone stands for all four.
    [Fact]
    public void A_partly_stored_state_loads_whole_groups_and_a_missing_price_is_not_a_free_level()
    {
        var preferences = new MemoryPreferenceStore();
        // Three of the four durations are stored and the one for double coins is missing, so the
        // group is not whole and the 25 s values must give way to 10 s, in the preferences too.
        foreach (var key in new[] { "Booster", "MagnetTime", "Shield" }) preferences.SetFloat(key, 25f);
        // The shield's price is enough to have the prices read; the other three have no key and
        // must come out as 500, not 0.
        preferences.SetInt("ValidCoinstoButShield", 2000);
        // All four levels are present, so this group loads and the bars show 0.4.
        foreach (var upgrade in All) preferences.SetFloat(UpgradeStoreScene.Keys[upgrade].level, 0.4f);

        var scene = UpgradeStoreScene.Launch(preferences);
        var store = scene.Store;

        Assert.Equal([10f, 10f, 10f, 10f], All.Select(scene.PowerUpSeconds));
        Assert.Equal([10f, 10f, 10f, 10f], All.Select(u => PlayerPrefs.GetFloat(UpgradeStoreScene.Keys[u].duration, -1f)));
        Assert.Equal([500, 2000, 500, 500], All.Select(store.Price));
        Assert.Equal([0.4f, 0.4f, 0.4f, 0.4f], All.Select(u => scene.Bar(u).fillAmount));

        // No coins were given, so a magnet price read as 0 would let this purchase through and
        // raise the level; the refusal shows that it costs something.
        store.BuyMagnet();
        Assert.True(scene.Refusal.activeSelf);
        Assert.Equal(0.4f, store.Level(StoreUpgrade.Magnet));
    }
}
