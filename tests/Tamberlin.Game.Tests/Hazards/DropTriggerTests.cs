/*
 * Checks the two drop triggers, which must behave alike, so both tests run once for each type. A
 * player's entry sets the animator's drop flag, and a reset four seconds after an entry clears it.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Hazards;

namespace Tamberlin.Game.Tests.Hazards;

public sealed class DropTriggerTests
{
    public static TheoryData<Type> Triggers => new() { typeof(Object_Droping), typeof(_Droping) };

    // The trigger sits under the palm that carries the animator, as on a chunk.
    private static (HazardScene scene, Animator animator) DropScene(Type triggerType)
    {
        var scene = HazardScene.Build();
        var palm = new SceneObject("Palm");
        var animator = palm.AddComponent<Animator>();
        // The generic call needs its type at compile time, hence the branch. A type added to
        // Triggers without a branch here would silently be tested as Object_Droping.
        if (triggerType == typeof(_Droping)) scene.AddTrigger<_Droping>(palm.transform);
        else scene.AddTrigger<Object_Droping>(palm.transform);
        return (scene, animator);
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_player_drops_the_object_for_four_seconds(Type triggerType)
    {
        var (scene, animator) = DropScene(triggerType);
        var (player, _) = scene.AddPlayer();
        scene.Engine.Step(GameFixture.Frame);

        HazardScene.Enter(player);
        // The flag is read at 3.9 s and 4.1 s, on either side of the reset at 4 s.
        scene.StepSeconds(3.9f);
        Assert.True(animator.GetBool(Object_Droping.DropParameter));

        scene.StepSeconds(0.2f);
        Assert.False(animator.GetBool(Object_Droping.DropParameter));
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Something_else_drops_nothing_but_its_reset_ends_a_later_drop_early(Type triggerType)
    {
        var (scene, animator) = DropScene(triggerType);
        var other = scene.AddOther();
        var (player, _) = scene.AddPlayer();
        scene.Engine.Step(GameFixture.Frame);

        // This entry sets no flag but still starts a four-second reset. The player follows at 2 s,
        // so the flag holds at 3.9 s and is gone at 4.1 s, only about 2.1 s after the player's own
        // entry.
        HazardScene.Enter(other);
        scene.StepSeconds(2f);
        Assert.False(animator.GetBool(Object_Droping.DropParameter));

        HazardScene.Enter(player);
        scene.StepSeconds(1.9f);
        Assert.True(animator.GetBool(Object_Droping.DropParameter));
        scene.StepSeconds(0.2f);
        Assert.False(animator.GetBool(Object_Droping.DropParameter));
    }
}
