/*
 * Takes pickups by real contact and checks what they switch on. Take clones a chunk's power-up by
 * its tag, lays it on the runner and steps the engine until it should be gone; the tests then look
 * at the runner's effect objects, the HUD, the flight or the coin count. The level must first be
 * played through its countdown.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Pickups;

/// <summary>The scene's pickups reach the runner and show the effect objects the runner carries.</summary>
public sealed class PickupContentTests
{
    /// <summary>
    /// The first column is the tag on the chunk's template, the second the child under the runner's
    /// Effects. Ballon and Balloon are spelled differently, and each must match its own side.
    /// </summary>
    [Theory]
    [InlineData("Shield", "Shield Bubble")]
    [InlineData("Booster", "Booster Flames")]
    [InlineData("Magnet", "Magnet Effect")]
    [InlineData("Ballon", "Balloon")]
    public void A_power_up_laid_out_by_a_chunk_shows_its_effect_on_the_runner(string tag, string effect)
    {
        using var run = new MainLevelRun();
        run.PlayThroughCountdown();
        var player = _GameManager.Instance.activePlayer!;
        var shown = player.transform.Find($"Effects/{effect}")!.gameObject;
        // Hidden beforehand, so that the effect seen later can only come from the pickup.
        Assert.False(shown.activeSelf);

        Take(run, player, tag);

        Assert.True(shown.activeInHierarchy, $"{effect} is not shown after taking {tag}");
        var pickups = player.GetComponent<_Player_PickUps>()!;
        // Shield and Booster have no further effects to check here; the other two also change the
        // HUD or the runner.
        switch (tag)
        {
            case "Magnet":
                Assert.True(pickups.magnetBar.activeInHierarchy, "the HUD's magnet bar is hidden");
                // A death takes the magnet along: its bar must not show through the next countdown.
                _GameManager.Instance.ShowSaveMePanel();
                run.Engine.StepFrames(1);
                Assert.False(pickups.magnetBar.activeSelf, "the magnet bar outlived the runner");
                break;
            case "Ballon":
                Assert.False(player.transform.Find(CharacterParts.Model)!.gameObject.activeSelf);
                Assert.True(player.GetComponent<PlayerMovement>()!.isFlying);
                // The sky row lies ahead at the flying runner's height.
                run.Engine.StepFrames(90);
                var row = GenerateUpperCoins.instance.transform.GetChild(0);
                // The row's first coin must lie 0.3 to 1.4 units above the hitbox once the runner
                // has had 90 frames to climb.
                Assert.InRange(row.GetChild(0).position.Y - player.transform.Find(CharacterParts.Hitbox)!.position.Y, 0.3f, 1.4f);
                break;
        }
    }

    [Fact]
    public void Sunglasses_name_themselves_and_a_coin_then_counts_twice_and_fills_the_bar()
    {
        using var run = new MainLevelRun();
        run.PlayThroughCountdown();
        var player = _GameManager.Instance.activePlayer!;
        Take(run, player, "Sunglasses");
        Assert.Equal("2x", HUD_Menu.instance.powerUpText.text);

        // Both values are read after the sunglasses are taken, so the differences below belong to
        // the coin alone.
        int before = Tamberlin.Game.Score._ScoreManager.Instance._Coins;
        float bar = HUD_Menu.instance.fillBarImage.fillAmount;
        var coin = CoinPatterns.Coin(PathManager.get.activePaths[0].transform, System.Numerics.Vector3.Zero, 0);
        // Sets the world position, so it does not matter where the path that owns the coin lies.
        coin.transform.position = player.transform.Find(CharacterParts.Hitbox)!.position + new System.Numerics.Vector3(0f, 0.8f, 0.5f);
        run.Engine.StepFrames(3);
        Assert.False(coin.activeSelf);
        // One coin adds 2, as the 2x caption promises.
        Assert.Equal(before + 2, Tamberlin.Game.Score._ScoreManager.Instance._Coins);
        Assert.True(HUD_Menu.instance.fillBarImage.fillAmount > bar);
    }

    // Clones the chunk's template of the power-up onto the runner's chest and lets physics meet them.
    private static void Take(MainLevelRun run, SceneObject player, string tag)
    {
        // First throws when no chunk carries the tag, so a power-up missing from the level's
        // chunks fails the test here.
        var template = PathManager.get.chunks.SelectMany(c => c.GetComponent<Path_Chunk>()!.powerUps).First(p => p.tag == tag);
        // The clone is moved and used up, and the chunk keeps its template.
        var pickup = EngineObject.Instantiate(template);
        pickup.transform.position = player.transform.Find(CharacterParts.Hitbox)!.position + new System.Numerics.Vector3(0f, 0.8f, 0.4f);
        run.Engine.StepFrames(3);
        // A taken pickup is switched off, which is the sign that the contact took place within
        // three frames.
        Assert.False(pickup.activeSelf, $"the {tag} pickup was not taken");
    }
}
