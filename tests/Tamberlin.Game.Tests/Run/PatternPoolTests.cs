/*
 * Checks that PatternPool reuses clones of a template instead of making new ones, and that reused
 * clones look untouched. Tests start a fresh engine, rent, return or destroy clones, and compare
 * either object identity or the engine's object count before and after. Since destruction is
 * completed by an engine step, tests that destroy something step once before looking.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Run;

public sealed class PatternPoolTests
{
    /// <summary>
    /// Three coins at Z 0, 3 and 6, the last one switched off, so that a pool which merely
    /// activated every part on reuse would be caught.
    /// </summary>
    private static SceneObject Template()
    {
        var root = SceneObject.CreateTemplate("Coins");
        for (int i = 0; i < 3; i++) new SceneObject($"Coin {i}", root.transform).transform.localPosition = new System.Numerics.Vector3(0f, 1f, 3f * i);
        root.transform.GetChild(2).gameObject.SetActive(false);
        return root;
    }

    [Fact]
    public void A_returned_clone_comes_back_as_its_template_is_and_is_not_cloned_again()
    {
        GameFixture.NewEngine();
        var pool = new PatternPool();
        var template = Template();
        var first = pool.Rent(template);
        // Collected, pulled by the magnet, shown, turned and carried along by its chunk.
        first.transform.GetChild(0).gameObject.SetActive(false);
        first.transform.GetChild(1).localPosition = new System.Numerics.Vector3(5f, 5f, 5f);
        first.transform.GetChild(2).gameObject.SetActive(true);
        first.transform.GetChild(1).Rotate(0f, 0f, 90f);
        first.transform.position = new System.Numerics.Vector3(0f, 0f, 40f);

        pool.Return(first);
        Assert.False(first.activeSelf);
        var again = pool.Rent(template);

        Assert.Same(first, again);
        Assert.True(again.activeSelf);
        for (int i = 0; i < 3; i++)
        {
            var part = again.transform.GetChild(i);
            var model = template.transform.GetChild(i);
            Assert.Equal(model.gameObject.activeSelf, part.gameObject.activeSelf);
            Assert.Equal(model.localPosition, part.localPosition);
            Assert.Equal(model.localRotation, part.localRotation);
        }
        // The root had been moved to Z 40, so its own placement must be reset as well as that of
        // its parts.
        Assert.Equal(System.Numerics.Vector3.Zero, again.transform.localPosition);
    }

    [Fact]
    public void A_prewarmed_template_is_rented_without_cloning_and_a_destroyed_idle_clone_is_replaced()
    {
        var engine = GameFixture.NewEngine();
        var pool = new PatternPool();
        var template = Template();
        pool.Prewarm([template]);
        // Counted after prewarming, so any clone made by the Rent below would raise the number.
        int objects = engine.Lifecycle.CountObjects();

        var rented = pool.Rent(template);
        Assert.Equal(objects, engine.Lifecycle.CountObjects());

        pool.Return(rented);
        // The clone is destroyed while idle in the pool, so the next Rent has to notice that it no
        // longer exists and supply another.
        EngineObject.Destroy(rented);
        engine.Step(GameFixture.Frame);
        var fresh = pool.Rent(template);
        Assert.NotSame(rented, fresh);
        Assert.True(EngineObject.Exists(fresh));
    }

    [Fact]
    public void A_template_prewarmed_for_several_holders_serves_them_all_at_once_without_cloning()
    {
        var engine = GameFixture.NewEngine();
        var pool = new PatternPool();
        var template = Template();
        pool.Prewarm(template, 3);
        // The count is a total to reach, not an amount to add: 3 and then 2 leave three clones,
        // not five, which is why the fourth Rent below has to create objects.
        pool.Prewarm(template, 2);
        int objects = engine.Lifecycle.CountObjects();

        var held = new[] { pool.Rent(template), pool.Rent(template), pool.Rent(template) };
        Assert.Equal(objects, engine.Lifecycle.CountObjects());
        Assert.Equal(3, held.Distinct().Count());

        pool.Rent(template);
        Assert.True(engine.Lifecycle.CountObjects() > objects);
    }

    [Fact]
    public void A_clone_the_pool_did_not_hand_out_is_destroyed_on_return()
    {
        GameFixture.NewEngine();
        var pool = new PatternPool();
        // Instantiated directly, so the pool has no record of which template it belongs to.
        var stranger = EngineObject.Instantiate(Template());
        pool.Return(stranger);
        GameEngine.Current.Step(GameFixture.Frame);
        Assert.False(EngineObject.Exists(stranger));
    }
}
