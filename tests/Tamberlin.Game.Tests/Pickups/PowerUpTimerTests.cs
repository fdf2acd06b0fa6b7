/*
 * Checks when power-ups end, on the game clock: after their store duration, through a resume
 * countdown, during a balloon flight and when the player is destroyed, and also what a full power
 * bar pays. The tests note the time just before a pickup, step to shortly before and shortly after
 * an expected end, and read the state on both sides. Margin must stay wider than the two frames a
 * touch takes, or the check before the end and the one after it could fall on the same side.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Revive;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Store;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Tests.Pickups;

public sealed class PowerUpTimerTests
{
    // Wider than the two frames a touch takes to meet the player.
    private const double Margin = 0.05;

    /// <summary>
    /// Ordered by rising duration, which the last test relies on when it steps from one end to the
    /// next. The balloon is absent, as the store sets no time for it here.
    /// </summary>
    private static readonly string[] StorePowerUps = ["Booster", "Sunglasses", "Shield", "Magnet"];

    /// <summary>
    /// All four differ, so a power-up that used another's duration would end at the wrong time.
    /// </summary>
    private static readonly Dictionary<string, float> Durations = new()
    {
        ["Booster"] = 6f, ["Sunglasses"] = 8f, ["Shield"] = 10f, ["Magnet"] = 15f,
    };

    /// <summary>
    /// Without a value for all, each kind gets its own duration; with one, all four get the same.
    /// </summary>
    private static void SetDurations(_StoreManagers store, float? all = null)
    {
        store._BoosterTime = all ?? Durations["Booster"];
        // Despite its name the field is used as a time: 8 means double coins for eight seconds.
        store._DoubleCoinsDistance = all ?? Durations["Sunglasses"];
        store._ShieldTime = all ?? Durations["Shield"];
        store._MagnetsTime = all ?? Durations["Magnet"];
    }

    [Theory]
    [InlineData("Booster")]
    [InlineData("Sunglasses")]
    [InlineData("Shield")]
    [InlineData("Magnet")]
    public void A_power_up_lasts_its_store_duration_and_a_second_pickup_does_not_lengthen_it(string tag)
    {
        var scene = PickupScene.StartRun();
        SetDurations(scene.Store);
        double start = scene.TouchAll(tag)[tag];
        float duration = Durations[tag];
        // An upgrade bought meanwhile changes only later power-ups.
        SetDurations(scene.Store, all: 30f);

        // The second pickup falls halfway. A booster is touched again at 3 s and must still end at
        // 6 s; a restart would carry it past that.
        scene.StepUntil(start + duration / 2);
        scene.Touch(tag);
        scene.StepUntil(start + duration - Margin);
        Assert.True(scene.PowerUpOn(tag));

        scene.StepUntil(start + duration + Margin);
        Assert.False(scene.PowerUpOn(tag));
        // The path does not fall back to 1.1 after a booster but goes on at 1.75.
        if (tag == "Booster") Assert.Equal(1.75f, scene.Path.speed);

        // Nothing of the second pickup is left over to cut the next power-up of the kind short.
        scene.Touch(tag);
        // The third pickup now runs 30 s. For the booster it starts at about 6 s and ends near 36
        // s, while a timer left from the second pickup would fire at 33 s; the check just after
        // that must still find it on.
        scene.StepUntil(start + duration / 2 + 30 + Margin);
        Assert.True(scene.PowerUpOn(tag));
    }

    // The resume countdown deactivates the player for 4 s: routines end at once without their ending
    // steps, and 3 s in the protecting power-ups are switched off; double coins stay for good.
    [Fact]
    public void A_resume_countdown_switches_off_all_but_double_coins_three_seconds_in()
    {
        var scene = PickupScene.StartRun();
        scene.TouchAll(StorePowerUps);
        scene.Hud.PauseGame();
        scene.StepSeconds(0.6f);
        // The pause takes effect within the 0.6 s stepped above and stops the game clock.
        Assert.Equal(0f, Time.timeScale);
        // The clock has to run again before the resume time is noted, or StepUntil would wait for
        // a time that never comes.
        Time.timeScale = 1f;
        double resumed = scene.Now;
        Timer.time.StartTimer(scene.PlayerObject);

        scene.StepUntil(resumed + 3 - Margin);
        var p = scene.Pickups;
        // The flags keep their values while the player is inactive, so up to this moment nothing
        // has been switched off.
        Assert.True(p.shieldActive && p.boostUp && p.Magnetpick);
        Assert.True(scene.Shield.activeSelf && scene.Flames.activeSelf && scene.MagnetBar.activeSelf);

        scene.StepUntil(resumed + 3 + Margin);
        Assert.False(p.shieldActive || p.boostUp || p.Magnetpick || scene.Game.isMagnetPick);
        Assert.False(scene.Shield.activeSelf || scene.Flames.activeSelf || scene.MagnetBar.activeSelf);
        // The path stands still until the countdown is over.
        Assert.Equal(0f, scene.Path.speed);

        scene.StepUntil(resumed + 4 + Margin);
        Assert.True(scene.PlayerObject.activeSelf);
        // The path goes on at the booster's end speed, not at the booster's own.
        Assert.Equal(1.75f, scene.Path.speed);
        scene.StepSeconds(20f);
        Assert.Equal(2, scene.CoinWorth());
    }

    [Fact]
    public void A_balloon_flight_lands_on_time_and_keeps_the_player_safe_one_second_longer()
    {
        var scene = PickupScene.StartRun();
        SetDurations(scene.Store);
        var started = scene.TouchAll("Booster", "Ballon");
        double start = started["Ballon"];
        // Kept now, because the test has to look at this same row again after it has been hidden.
        var row = scene.SkyRowClone!;

        // The booster runs on to its own end, its flames hidden for good.
        scene.StepUntil(started["Booster"] + 6 - Margin);
        Assert.True(scene.Pickups.boostUp);
        Assert.False(scene.Flames.activeSelf);
        Assert.Equal(3f, scene.Path.speed);
        scene.StepUntil(started["Booster"] + 6 + Margin);
        Assert.False(scene.Pickups.boostUp);
        Assert.Equal(1.75f, scene.Path.speed);

        // The landing comes in stages counted from the pickup: at 7.5 s flying stops and the coin
        // row goes, at 8 s the model replaces the balloon, at 8.5 s the protection ends, and at
        // 9.5 s the puff is gone.
        scene.StepUntil(start + 7.5 - Margin);
        Assert.True(scene.Movement.isFlying);
        Assert.True(row.activeInHierarchy);
        scene.StepUntil(start + 7.5 + Margin);
        Assert.False(scene.Movement.isFlying);
        Assert.False(row.activeInHierarchy);
        Assert.True(scene.Balloon.activeSelf);

        scene.StepUntil(start + 8 + Margin);
        Assert.False(scene.Balloon.activeSelf);
        Assert.True(scene.Model.activeSelf);
        Assert.True(scene.Puff.activeSelf);
        Assert.True(scene.Pickups.shieldActive);

        scene.StepUntil(start + 8.5 + Margin);
        Assert.False(scene.Pickups.shieldActive);
        // The flames must not come back with the model, since the booster has ended meanwhile.
        Assert.False(scene.Flames.activeSelf);
        scene.StepUntil(start + 9.5 + Margin);
        Assert.False(scene.Puff.activeSelf);
    }

    [Fact]
    public void A_flight_cut_by_the_resume_countdown_ends_three_seconds_after_the_player_is_back()
    {
        var scene = PickupScene.StartRun();
        double start = scene.TouchAll("Ballon")["Ballon"];
        var row = scene.SkyRowClone!;
        // The countdown begins 3 s into the flight, well before its regular end.
        scene.StepUntil(start + 3);
        double resumed = scene.Now;
        Timer.time.StartTimer(scene.PlayerObject);

        // The end 7.5 s after the pickup died with the deactivation.
        scene.StepUntil(start + 7.5 + Margin);
        // The player is back at about 7 s, and at 7.5 s it must still be in the air.
        Assert.True(scene.Movement.isFlying);
        Assert.True(row.activeInHierarchy);

        // Landing is due 3 s after the return: 3 + 4 + 3, so 10 s after the pickup instead of 7.5.
        scene.StepUntil(resumed + 4 + 3 - Margin);
        Assert.True(scene.Movement.isFlying);
        scene.StepUntil(resumed + 4 + 3 + Margin);
        Assert.False(scene.Movement.isFlying);
        Assert.False(row.activeInHierarchy);
        // The model returns half a second after the landing, as in an undisturbed flight.
        scene.StepSeconds(0.5f);
        Assert.True(scene.Model.activeSelf);
        Assert.False(scene.Balloon.activeSelf);
    }

    [Fact]
    public void A_destroyed_player_takes_its_timers_along_and_the_next_one_starts_with_everything_off()
    {
        var scene = PickupScene.StartRun();
        SetDurations(scene.Store);
        var started = scene.TouchAll([.. StorePowerUps, "Ballon"]);
        var first = scene.PlayerObject;
        var row = scene.SkyRowClone!;

        // A fall: the run manager destroys the player; a paid revive brings the next one.
        scene.Game.ShowSaveMePanel();
        // The destruction shows after a step, so the old player is checked only then.
        scene.Engine.Step(PickupScene.Dt);
        Assert.False(EngineObject.Exists(first));
        Assert.False(row.activeInHierarchy);
        // The revive is paid in coins, so the balance has to cover it before SavePlayer is called.
        DataManager.data.TotalCoins = 1000;
        SaveMeScript.instance.SavePlayer();
        // The new player goes through a countdown as well and is usable only after it.
        scene.StepSeconds(4.1f);

        var p = scene.Pickups;
        Assert.NotSame(first, scene.PlayerObject);
        Assert.False(p.shieldActive || p.boostUp || p.Magnetpick || scene.Game.isMagnetPick || scene.MagnetBar.activeSelf);
        // Double coins outlasts a resume countdown but not the player: an ordinary coin is worth
        // one again.
        Assert.Equal(1, scene.CoinWorth());

        // The old magnet's and booster's ends pass without touching the new player's run.
        double second = scene.TouchAll("Magnet")["Magnet"];
        // The first magnet would have ended here, over four seconds before the second one is due.
        scene.StepUntil(started["Magnet"] + 15 + Margin);
        Assert.True(scene.PowerUpOn("Magnet"));
        // The first booster's end would have set 1.75, so 1.1 shows that it did not reach the new
        // run.
        Assert.Equal(1.1f, scene.Path.speed);
        scene.StepUntil(second + 15 + Margin);
        Assert.False(scene.PowerUpOn("Magnet"));
    }

    [Theory]
    [InlineData(1998, true)]
    [InlineData(2000, false)]
    public void The_full_bar_pays_coins_before_2000_m_and_a_power_up_from_then(int distance, bool coins)
    {
        var scene = PickupScene.StartRun();
        int before = scene.Score._Coins;
        // The distance is set directly to either side of the limit, and the payout is called
        // without filling the bar.
        scene.Score._DistanceCovered = distance;

        scene.Pickups.RandomPowerUpOnBarFill();

        // Compared before the power-ups are counted, because CoinWorth below collects a coin and
        // would spoil the difference.
        Assert.Equal(coins ? 100 : 0, scene.Score._Coins - before);
        if (coins) Assert.Equal("100 Coins", scene.Caption.text);
        var p = scene.Pickups;
        // The draw is random, so the test accepts any of the four but requires exactly one; double
        // coins shows only in a coin's worth.
        int on = new[] { p.shieldActive, p.boostUp, p.Magnetpick }.Count(b => b) + (scene.CoinWorth() == 2 ? 1 : 0);
        Assert.Equal(coins ? 0 : 1, on);
        // The bar's power-ups are no pickups: the missions hear nothing of them.
        Assert.Equal(0, p._ShieldPickUp + p._SpeedBoosterPickUp + p._CurrentMagnetPickInOneRun + p._ScoreBoosterPicksup);
    }

    [Fact]
    public void A_drawn_power_up_that_is_already_on_is_neither_restarted_nor_lengthened()
    {
        var scene = PickupScene.StartRun();
        SetDurations(scene.Store);
        var started = scene.TouchAll(StorePowerUps);
        // Far beyond 2000, so the bar draws power-ups rather than paying coins.
        scene.Score._DistanceCovered = 5000;
        int coins = scene.Score._Coins;
        // Two seconds separate the pickups from the draws, so a restart would show: a shield would
        // end at 12 s instead of 10.
        scene.StepSeconds(2f);

        // Whatever the draws, each falls on a power-up that is on.
        for (int i = 0; i < 8; i++) scene.Pickups.RandomPowerUpOnBarFill();

        // A draw that hits a running power-up is not made up for with coins either.
        Assert.Equal(coins, scene.Score._Coins);
        foreach (var tag in StorePowerUps)
        {
            // Time only moves forward, so the ends must be visited from the earliest to the
            // latest: 6, 8, 10 and 15 s.
            scene.StepUntil(started[tag] + Durations[tag] + Margin);
            Assert.False(scene.PowerUpOn(tag));
        }
    }
}
