/*
 * Checks what a DeathTrigger does when a player enters it, and what keeps it from acting.
 * HazardScene supplies the game, the player with its body and the trigger; the player must be made
 * the active one before Enter moves the test on. The first test expects the full set of effects of
 * a fall, the second expects none of them.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Tests.Hazards;

public sealed class DeathTriggerTests
{
    [Fact]
    public void A_fall_ends_the_run_as_a_fall_and_drops_the_body()
    {
        var scene = HazardScene.Build();
        var sound = _SoundManager.Instance;
        sound._WaterFall = new AudioClip("splash", new float[800], 1000);
        sound._FallScreaming = new AudioClip("scream", new float[800], 1000);
        UI_Manager.instance._HudMenu.SetActive(true);
        var (player, body) = scene.AddPlayer();
        scene.Game.activePlayer = player;
        // An earlier obstacle hit does not decide how this run ended.
        scene.Game.deathByHit = true;
        scene.AddTrigger<DeathTrigger>();

        HazardScene.Enter(player);
        scene.Engine.Step(GameFixture.Frame);

        Assert.Equal(0.25f, Time.timeScale);
        Assert.False(UI_Manager.instance._HudMenu.activeSelf);
        Assert.False(EngineObject.Exists(player));
        Assert.False(scene.Game.deathByHit);
        Assert.True(body.useGravity);
        // One shot each for the splash and the scream set above.
        Assert.Equal(2, sound._audioSource.oneShotCount);
    }

    public enum Guard { Shield, Booster, AfterGameOver, NotThePlayer }

    [Theory]
    [InlineData(Guard.Shield)]
    [InlineData(Guard.Booster)]
    [InlineData(Guard.AfterGameOver)]
    [InlineData(Guard.NotThePlayer)]
    public void A_protected_or_dead_player_or_anything_else_does_not_fall(Guard guard)
    {
        var scene = HazardScene.Build();
        scene.StepSeconds(1.6f);
        var (player, body) = scene.AddPlayer(shield: guard == Guard.Shield, boost: guard == Guard.Booster);
        // The tag sits on the player's first child, so clearing it there makes the same object
        // count as something else.
        if (guard == Guard.NotThePlayer) player.transform.GetChild(0).gameObject.tag = SceneObject.Untagged;
        scene.Game.activePlayer = player;
        // Set to true as a marker: a fall would reset it to false, so finding it still true below
        // shows that none was handled.
        scene.Game.deathByHit = true;
        if (guard == Guard.AfterGameOver) scene.Game.GameIsOver();
        scene.AddTrigger<DeathTrigger>();

        HazardScene.Enter(player);
        // Steps on for a while before checking, so that an effect arriving a few frames late would
        // be caught too.
        scene.StepSeconds(0.2f);

        Assert.Equal(1f, Time.timeScale);
        Assert.True(EngineObject.Exists(player));
        Assert.True(scene.Game.deathByHit);
        Assert.False(body.useGravity);
    }
}
