/*
 * Checks ObjectHandler, a pool that clones its templates under itself and places one clone at a
 * time, an interval apart. Pool and Template build it, and NextPlacement steps the scene to the
 * next placed clone and hands it back, so tests can collect a series of draws. They cover the
 * pool's contents, the rule against repeats, the position chosen by tag, and pools of one and
 * none.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Hazards;

public sealed class ObjectHandlerTests
{
    /// <summary>
    /// Seconds between placements; Near and Far below bound the Z at which an object may be placed.
    /// </summary>
    private const float Interval = 1f;
    private const float Near = 40f;
    private const float Far = 60f;

    private static ObjectHandler Pool(params string[] tags)
    {
        var pool = new SceneObject("Pool").AddComponent<ObjectHandler>();
        pool.spwningTime = Interval;
        pool.minRange = Near;
        pool.maxRange = Far;
        pool.objectsToSpwn = [.. tags.Select(Template)];
        return pool;
    }

    /// <summary>
    /// The index goes into the name only. A clone is recognised by the index in its ObjectScripts,
    /// as several templates may share a tag.
    /// </summary>
    private static SceneObject Template(string tag, int i)
    {
        var template = SceneObject.CreateTemplate($"{tag}{i}");
        template.tag = tag;
        template.AddComponent<ObjectScripts>();
        return template;
    }

    private static IEnumerable<SceneObject> Clones(ObjectHandler pool) =>
        Enumerable.Range(0, pool.transform.childCount).Select(i => pool.transform.GetChild(i).gameObject);

    // The next placement, read off the frame it happens in; the object is then handed back as a
    // boundary would, so every placement shows as the one active object.
    private static SceneObject NextPlacement(HazardScene scene, ObjectHandler pool)
    {
        // Looks before it steps, so a clone placed by the caller's own step is not missed. Two
        // intervals, 120 frames, are enough for the next placement at any point in the cycle.
        for (int frame = 0; frame < 2 * 60 * Interval; frame++)
        {
            var active = Clones(pool).Where(o => o.activeSelf).ToList();
            if (active.Count > 0)
            {
                Assert.Single(active);
                // Handing the clone back by index makes it inactive but leaves its position
                // readable. The same clone is used again later, so the caller must read it before
                // asking for another placement.
                ObjectHandler.instance.DestroyObject(active[0].GetComponent<ObjectScripts>()!.index);
                return active[0];
            }
            scene.Engine.Step(GameFixture.Frame);
        }
        throw new Xunit.Sdk.XunitException("nothing was placed for two intervals");
    }

    [Fact]
    public void The_pool_holds_one_waiting_clone_per_template_in_order_and_places_one_at_once()
    {
        var scene = HazardScene.Build();
        var pool = Pool("Fire", "Devil", "coin");
        scene.Engine.Step(GameFixture.Frame);

        Assert.Same(pool, ObjectHandler.instance);
        var clones = Clones(pool).ToList();
        Assert.Equal(["Fire", "Devil", "coin"], clones.Select(c => c.tag));
        Assert.Equal([0, 1, 2], clones.Select(c => c.GetComponent<ObjectScripts>()!.index));
        Assert.Single(clones, c => c.activeSelf);
        // The originals must still be templates afterwards: the pool places copies, not the
        // objects it was given.
        Assert.All(pool.objectsToSpwn, t => Assert.True(t.IsTemplate));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void No_object_is_drawn_twice_running_so_two_alternate_strictly(int size)
    {
        var scene = HazardScene.Build();
        // All tags are equal, so only the index tells the clones apart.
        var pool = Pool([.. Enumerable.Repeat("Devil", size)]);
        scene.Engine.Step(GameFixture.Frame);

        var picks = Enumerable.Range(0, 40).Select(_ => NextPlacement(scene, pool).GetComponent<ObjectScripts>()!.index).ToList();

        // Pairs each draw with its successor, 39 pairs from 40 draws. With two clones the rule
        // leaves only 0, 1, 0, 1 or the reverse.
        Assert.All(picks.Zip(picks.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.Equal(Enumerable.Range(0, size), picks.Distinct().Order());
    }

    [Theory]
    [InlineData("Fire", 0f, 0f, 0f)]
    [InlineData("LFire", -1.5f, -1.5f, 0f)]
    [InlineData("RFire", 1.5f, 1.5f, 0f)]
    [InlineData("coin", -2f, 2f, 0.7f)]
    [InlineData("Devil", -2f, 2f, 2f)]
    public void The_tag_decides_where_across_the_path_and_how_high(string tag, float minX, float maxX, float y)
    {
        var scene = HazardScene.Build();
        // Nothing scrolls, so a placed object is read where it was put.
        PathManager.get.speed = 0f;
        // The tested tag is always at index 1. The Fire at index 0 gives the draw something to
        // alternate with, and filtering by index keeps it out even when the tested tag is Fire as
        // well.
        var pool = Pool("Fire", tag);
        scene.Engine.Step(GameFixture.Frame);
        var spots = new List<Vector3>();
        for (int n = 0; n < 20; n++)
        {
            var placed = NextPlacement(scene, pool);
            if (placed.GetComponent<ObjectScripts>()!.index == 1) spots.Add(placed.transform.position);
        }

        // Two clones alternate, so 20 placements should give 10 of the tested one; the check
        // guards against judging an almost empty list.
        Assert.True(spots.Count >= 5, $"placed {spots.Count} times");
        Assert.All(spots, p =>
        {
            Assert.InRange(p.X, minX, maxX);
            Assert.Equal(y, p.Y, 3);
            Assert.InRange(p.Z, Near, Far);
        });
        // Where the tag allows a span of X, a constant inside it would pass the range check, so at
        // least two different values are required.
        if (minX < maxX) Assert.True(spots.Select(p => p.X).Distinct().Count() > 1, "x is not drawn");
    }

    [Fact]
    public void A_single_object_is_placed_again_and_an_empty_pool_places_nothing()
    {
        var scene = HazardScene.Build();
        var single = Pool("Devil");
        scene.Engine.Step(GameFixture.Frame);
        // The pool has a single clone, so the rule against repeats has no other to turn to and
        // must let it be drawn again.
        var only = single.transform.GetChild(0);
        Assert.True(only.gameObject.activeSelf);
        var first = only.position;
        scene.StepSeconds(Interval);
        Assert.NotEqual(first.Z, only.position.Z);

        var empty = Pool();
        scene.Engine.Step(GameFixture.Frame);
        // An empty pool has to leave the repeating placement call unscheduled. The question goes
        // to this pool itself, because the scene also holds the first one.
        Assert.False(empty.IsInvoking(nameof(ObjectHandler.ObjectPosition)));
    }
}
