/*
 * Checks what happens when the running player meets a tagged object: which effect follows, whether
 * the object is consumed, and which counters, flags and sounds change. Every test starts its own
 * run with PickupScene.StartRun, puts objects on the player through Touch or Place, and compares
 * the scene's state with the expected outcome. Touch steps the engine itself, while objects set
 * down with Place wait for the test to step. The tests lean on each other's facts: the table gives
 * the effect of a first pickup, the later tests cover combinations, repeats and protection.
 */
using Tamberlin.Engine;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Tests.Pickups;

public sealed class PickupHandlerTests
{
    // One row per check of the handler, in its order; "Rock" matches none.
    [Theory]
    [InlineData("coin", 1, 1, 1, 0, null, true)]
    [InlineData("Magnet", 0, 0, 0, 0, null, true)]
    [InlineData("Booster", 0, 0, 0, 1, "Speed Booster", true)]
    [InlineData("Shield", 0, 0, 0, 1, "Shield", true)]
    [InlineData("Sunglasses", 0, 0, 0, 1, "2x", true)]
    [InlineData("BigDiamond", 0, 0, 1, 0, null, true)]
    [InlineData("coconut", 0, 0, 1, 0, null, true)]
    [InlineData("Ballon", 0, 0, 0, 0, null, true)]
    [InlineData("Rock", 0, 0, 0, 0, null, false)]
    public void Each_tag_has_its_own_effect(string tag, int coins, int barSteps, int coinSounds, int objectSounds, string? caption, bool collected)
    {
        // The values are read before the touch, so the asserts below measure only what this one
        // object adds.
        var scene = PickupScene.StartRun();
        int diamonds = DataManager.data.RedDiamonds;
        float bar = scene.Bar;
        int coinsBefore = scene.Score._Coins;

        var thing = scene.Touch(tag);

        Assert.Equal(coins, scene.Score._Coins - coinsBefore);
        // One step is a hundredth of the bar, so the coin row expects a rise of 0.01 and the other
        // rows none.
        Assert.Equal(barSteps * 0.01f, scene.Bar - bar, 1e-6f);
        Assert.Equal(coinSounds, scene.Starts(scene.CoinClip));
        Assert.Equal(objectSounds, scene.Starts(scene.ObjectClip));
        Assert.Equal(0, scene.Starts(scene.DeathClip));
        // A null caption means the text must stay hidden; its content is compared only when one is
        // expected.
        Assert.Equal(caption is not null, scene.Caption.gameObject.activeSelf);
        if (caption is not null) Assert.Equal(caption, scene.Caption.text);
        // Collecting deactivates the object, so its own active flag tells whether the handler
        // consumed it.
        Assert.Equal(collected, !thing.activeSelf);
        Assert.True(scene.PlayerObject.activeSelf);

        Assert.Equal(tag == "BigDiamond" ? 1 : 0, DataManager.data.RedDiamonds - diamonds);
        Assert.Equal(tag == "coconut" ? 1 : 0, scene.Pickups.coconutCount);
        Assert.Equal(tag == "Ballon", scene.Movement.isFlying);
        Assert.Equal(tag == "Magnet", scene.Pickups.Magnetpick);
        Assert.Equal(tag == "Booster", scene.Pickups.boostUp);
        // The balloon protects like a shield, so the same flag is expected for both tags.
        Assert.Equal(tag is "Shield" or "Ballon", scene.Pickups.shieldActive);
        // The speed after the start countdown is 1.1, and only the booster raises it, to 3.
        Assert.Equal(tag == "Booster" ? 3f : 1.1f, scene.Path.speed, 1e-5f);
    }

    [Fact]
    public void The_first_matching_check_decides()
    {
        var scene = PickupScene.StartRun();
        // A magnet tag that is also the shield's: the magnet check comes first.
        scene.Pickups.MagnetTag = "Shield";

        scene.Touch("Shield");

        Assert.True(scene.Pickups.Magnetpick);
        Assert.False(scene.Pickups.shieldActive);
        // The shield's pickup would have started the object sound, so silence confirms that its
        // branch did not run.
        Assert.Equal(0, scene.Starts(scene.ObjectClip));
    }

    [Fact]
    public void Double_coins_double_ordinary_coins_only_and_every_sixth_coconut_pays_100()
    {
        var scene = PickupScene.StartRun();
        scene.Touch("Sunglasses");

        Assert.Equal(2, scene.CoinWorth());
        // Finding the coin's worth collected a single coin: its two coins still fill the bar by
        // one step.
        Assert.Equal(0.01f, scene.Bar, 1e-6f);

        var paid = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            int before = scene.Score._Coins;
            scene.Touch("coconut");
            paid.Add(scene.Score._Coins - before);
        }
        // The sixth coconut pays 100, not 200, although double coins is on, and the count starts
        // over, which leaves 1 after the seventh.
        Assert.Equal([0, 0, 0, 0, 0, 100, 0], paid);
        Assert.Equal(1, scene.Pickups.coconutCount);
        Assert.Equal(0.01f, scene.Bar, 1e-6f);
    }

    [Fact]
    public void A_second_pickup_of_a_running_power_up_is_collected_or_passed_as_its_kind_says()
    {
        var scene = PickupScene.StartRun();
        scene.TouchAll("Shield", "Magnet", "Booster", "Sunglasses");
        // The first round's sounds are dropped, so the count below covers the second pickups
        // alone.
        scene.Audio.Clear();

        var shield = scene.Touch("Shield");
        var magnet = scene.Touch("Magnet");
        var booster = scene.Touch("Booster");
        var glasses = scene.Touch("Sunglasses");

        Assert.False(shield.activeSelf);
        Assert.False(magnet.activeSelf);
        Assert.False(booster.activeSelf);
        // Double coins differs from the other three: a second pair of glasses stays where it is
        // while the first is running.
        Assert.True(glasses.activeSelf);
        // Three objects were collected but two sounds are expected, since a magnet starts no
        // object sound in the tag table either.
        Assert.Equal(2, scene.Starts(scene.ObjectClip));
        var p = scene.Pickups;
        Assert.Equal(1, p._ShieldPickUp);
        // The magnet counter takes in repeats, while the other three count only the pickup that
        // switched the power-up on.
        Assert.Equal(2, p._CurrentMagnetPickInOneRun);
        Assert.Equal(1, p._SpeedBoosterPickUp);
        Assert.Equal(1, p._ScoreBoosterPicksup);
    }

    /// <summary>
    /// Crosses four hazards with five guards into 20 rows. "none" and "game over" are not tags, so
    /// the test handles them separately.
    /// </summary>
    public static TheoryData<string, string> HazardsAndGuards()
    {
        var data = new TheoryData<string, string>();
        foreach (var hazard in new[] { "Fire", "LFire", "RFire", "Devil" })
        {
            foreach (var guard in new[] { "none", "Shield", "Booster", "Ballon", "game over" }) data.Add(hazard, guard);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HazardsAndGuards))]
    public void Fire_and_the_devil_end_the_run_unless_protected(string hazard, string guard)
    {
        var scene = PickupScene.StartRun();
        // Only the dead flag is set here; the player object stays, so this guard must leave it,
        // the time scale and the HUD as they were.
        if (guard == "game over") scene.Game.isPlayerDead = true;
        else if (guard != "none") scene.Touch(guard);
        scene.Audio.Clear();
        // The reference is kept from before the hit, because Exists has to be asked about this
        // very object after it may have been destroyed.
        var player = scene.PlayerObject;

        // Two at once: the run must not end twice.
        scene.Place(hazard);
        scene.Place(hazard);
        scene.Engine.StepFrames(2);

        bool dies = guard == "none";
        Assert.Equal(dies, !EngineObject.Exists(player));
        Assert.Equal(dies ? 1 : 0, scene.Starts(scene.DeathClip));
        Assert.Equal(dies, scene.Game.deathByHit);
        // A death slows the game clock to a quarter; a guarded hit leaves it at full speed.
        Assert.Equal(dies ? 0.25f : 1f, Time.timeScale);
        Assert.Equal(!dies, scene.Ui._HudMenu.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_balloon_flies_except_in_scenery_mode_1(int mode, bool flies)
    {
        var scene = PickupScene.StartRun(mode);

        var balloon = scene.Touch("Ballon");

        // The balloon is collected in mode 1 as well, it just starts no flight there.
        Assert.False(balloon.activeSelf);
        Assert.Equal(flies, scene.Movement.isFlying);
        Assert.Equal(flies, scene.Pickups.shieldActive);
        Assert.Equal(flies, scene.Balloon.activeSelf);
        Assert.Equal(!flies, scene.Model.activeSelf);
        Assert.Equal(flies, scene.Puff.activeSelf);
        Assert.Equal(flies, scene.SkyRowClone is not null);
    }
}
