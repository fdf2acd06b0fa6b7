/*
 * Checks two behaviours that clear objects away: DestroyOnCollision, which removes what enters its
 * trigger if the tag is listed, and DestroyWhenNoparent, which removes its own object once it
 * hangs under nothing. The first test uses HazardScene to move a tagged body onto the trigger; the
 * second needs only a bare engine.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Hazards;

namespace Tamberlin.Game.Tests.Hazards;

public sealed class CleanupTests
{
    [Theory]
    [InlineData(new[] { "coin", "coconut" }, "coconut", true)]
    [InlineData(new[] { "coin" }, "Fire", false)]
    [InlineData(new string[0], "coin", false)]
    [InlineData(new string[0], SceneObject.Untagged, false)]
    public void Only_objects_of_the_listed_tags_are_destroyed(string[] tags, string otherTag, bool destroyed)
    {
        var scene = HazardScene.Build();
        scene.AddTrigger<DestroyOnCollision>().tags = [.. tags];
        var other = scene.AddOther(otherTag);
        // Taken before the hit, since it cannot be looked up under the root once destroyed. The
        // tag sits on this child, and only the child goes: the root must survive.
        var hitbox = other.transform.GetChild(0).gameObject;
        scene.Engine.Step(GameFixture.Frame);

        HazardScene.Enter(other);
        scene.StepSeconds(0.1f);

        Assert.Equal(!destroyed, EngineObject.Exists(hitbox));
        Assert.True(EngineObject.Exists(other));
    }

    [Fact]
    public void A_piece_left_without_its_parent_goes()
    {
        var engine = GameFixture.NewEngine();
        var parent = new SceneObject("Rock");
        var piece = new SceneObject("Shard", parent.transform);
        piece.AddComponent<DestroyWhenNoparent>();
        engine.StepFrames(3);
        Assert.True(EngineObject.Exists(piece));

        // The parent itself stays alive; being detached is enough, and the piece goes within the
        // next frame.
        piece.transform.SetParent(null);
        engine.Step(GameFixture.Frame);
        Assert.False(EngineObject.Exists(piece));
    }
}
