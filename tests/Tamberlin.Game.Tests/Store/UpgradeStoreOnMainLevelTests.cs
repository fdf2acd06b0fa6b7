/*
 * Follows one purchase from the store into play on the main level. The magnet level is bought
 * before the run starts, a magnet is put in the runner's way, and the time until it wears off is
 * measured on the engine's clock.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Store;

public sealed class UpgradeStoreOnMainLevelTests
{
    [Fact]
    public void A_magnet_level_bought_before_the_run_makes_the_next_magnet_last_15_s()
    {
        using var run = new MainLevelRun();
        // Exactly the price of the first level, which lifts the duration from 10 s to 15 s.
        PlayerPrefs.SetInt("TotalCoins", 500);
        _StoreManagers.instance.BuyMagnet();
        Assert.Equal(15f, PlayerPrefs.GetFloat("MagnetTime"));

        run.PlayAndCountDown();
        // A path at rest brings no hazard near while the magnet's time runs.
        PathManager.get.speed = 0f;
        var player = _GameManager.Instance.activePlayer!;
        var pickups = player.GetComponent<_Player_PickUps>()!;
        var magnet = EngineObject.Instantiate(PathManager.get.chunks.SelectMany(c => c.GetComponent<Path_Chunk>()!.powerUps).First(p => p.tag == "Magnet"));
        magnet.transform.position = player.transform.Find(CharacterParts.Hitbox)!.position + new Vector3(0f, 0.8f, 0.4f);
        // Stepping stops at the pickup, at most ten frames on, so the wait below starts from it.
        for (int frame = 0; frame < 10 && !pickups.Magnetpick; frame++) run.Engine.Step(MainLevelSteps.Dt);
        Assert.True(pickups.Magnetpick, "the magnet was not taken");
        double taken = run.Engine.Clock.time;

        // The two waits bracket the 15 s: still on at 14.8 s, over by 15.2 s.
        run.StepSeconds(14.8f);
        Assert.True(pickups.Magnetpick, $"the magnet ended after {run.Engine.Clock.time - taken:0.00} s");
        run.StepSeconds(0.4f);
        Assert.False(pickups.Magnetpick);
        Assert.False(pickups.magnetBar.activeSelf);
    }
}
