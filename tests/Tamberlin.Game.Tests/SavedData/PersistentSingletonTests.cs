/*
 * Checks how PersistentSingleton finds, makes and keeps its one instance, using Hub as a bare
 * subclass. NewEngine clears the static field and registers one empty scene and one with a Hub;
 * the tests load these and compare instances and object counts.
 */
using Tamberlin.Engine;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Tests.SavedData;

public sealed class PersistentSingletonTests
{
    public sealed class Hub : PersistentSingleton<Hub>
    {
    }

    private static GameEngine NewEngine()
    {
        // The field is static and outlives an engine, so a Hub from an earlier test could
        // otherwise still be registered.
        Hub._instance = null;
        var engine = GameFixture.NewEngine();
        engine.Scenes.Register("Empty", _ => { });
        engine.Scenes.Register("WithHub", _ => new SceneObject("SceneHub").AddComponent<Hub>());
        return engine;
    }

    [Fact]
    public void Asking_with_none_in_the_scene_makes_exactly_one_that_outlives_scene_loads()
    {
        var engine = NewEngine();
        int before = engine.Lifecycle.CountObjects();
        var hub = Hub.Instance;
        Assert.Same(hub, Hub.Instance);
        // Two reads add one object: the first makes the hub, the second reuses it.
        Assert.Equal(before + 1, engine.Lifecycle.CountObjects());
        Assert.Equal("", hub.gameObject.name);

        engine.Scenes.LoadNow("Empty");
        engine.Step(GameFixture.Frame);
        Assert.True(hub.IsAlive);
        Assert.Same(hub, Hub.Instance);

        // A scene that brings its own: the one kept stays, the newcomer's object goes.
        engine.Scenes.LoadNow("WithHub");
        engine.Step(GameFixture.Frame);
        Assert.Same(hub, Hub.Instance);
        Assert.Null(SceneObject.Find("SceneHub"));
    }

    [Fact]
    public void The_first_in_a_scene_registers_itself_and_asking_finds_it()
    {
        var engine = NewEngine();
        engine.Scenes.LoadNow("WithHub");
        var sceneHub = SceneObject.Find("SceneHub")!.GetComponent<Hub>();
        Assert.Same(sceneHub, Hub._instance);
        Assert.Same(sceneHub, Hub.Instance);

        // Lost registration (the field was cleared): the getter searches before it makes one.
        Hub._instance = null;
        int count = engine.Lifecycle.CountObjects();
        Assert.Same(sceneHub, Hub.Instance);
        // An unchanged count shows that the getter found the scene's hub and added no object.
        Assert.Equal(count, engine.Lifecycle.CountObjects());
    }
}
