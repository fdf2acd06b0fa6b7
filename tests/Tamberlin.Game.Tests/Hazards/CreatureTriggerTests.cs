/*
 * Checks that the crocodile and dolphin triggers set off their animals only for a player with
 * neither shield nor boost. Both triggers share one spot, so a single entry tests them together,
 * first during the animation's cross-fade and then after it.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hazards;

namespace Tamberlin.Game.Tests.Hazards;

public sealed class CreatureTriggerTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_crocodile_bites_and_the_dolphin_leaps_only_for_an_unprotected_player(bool shield, bool boost, bool acts)
    {
        var scene = HazardScene.Build();
        var crocodile = new SceneObject("Crocodile");
        var animation = crocodile.AddComponent<Animation>();
        var idle = new AnimationClipData("idle", 1f, WrapMode.Loop, [""], (pose, _) => pose.SetPosition(0, Vector3.Zero));
        var bite = new AnimationClipData(DeathTriggerCrcodile.BiteClip, 1f, WrapMode.Once, [""], (pose, _) => pose.SetPosition(0, Vector3.UnitY));
        animation.clips = [idle, bite];
        animation.Play("idle");
        scene.AddTrigger<DeathTriggerCrcodile>().CrocodilePrefab = crocodile;

        var dolphin = new SceneObject("Dolphin");
        var motion = dolphin.AddComponent<ConstantMotion>();
        motion.moveUnitsPerSecond = new Vector3(0f, 0f, 6f);
        // The motion starts switched off, so the dolphin can only move if the trigger enables it.
        motion.enabled = false;
        scene.AddTrigger<DolphinTriggerCrcodiler>().DolphinPrefab = dolphin;

        var (player, _) = scene.AddPlayer(shield, boost);
        scene.Engine.Step(GameFixture.Frame);
        HazardScene.Enter(player);
        scene.StepSeconds(0.1f);

        Assert.Equal(acts, animation.IsPlaying(DeathTriggerCrcodile.BiteClip));
        // Holds in all three cases: 0.1 s after a bite starts, the idle clip is still fading out
        // beneath it.
        Assert.True(animation.IsPlaying("idle"), "the idle clip is cut instead of faded out");
        Assert.Equal(acts, motion.enabled);

        // At 0.25 s the fade is over, so idle plays on only where nothing bit. At 6 units a second
        // the dolphin needs under 0.1 s to pass 0.5.
        scene.StepSeconds(0.15f);
        Assert.Equal(!acts, animation.IsPlaying("idle"));
        Assert.Equal(acts, dolphin.transform.position.Z > 0.5f);
    }
}
