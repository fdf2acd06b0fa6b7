/*
 * Checks the order in which the engine calls a behaviour's callbacks, and how activation,
 * destruction, scene loads and a new engine affect its objects. Probe writes each callback as
 * "id.Callback" into a static journal. Tests take a new journal with NewJournal, add probes
 * through AddProbe, step the engine, and compare the entries. NewJournal must come before the
 * first probe, since the list it returns is the one that probes write to from then on.
 */
using System.Collections;

namespace Tamberlin.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>Writes every callback it receives into the journal of the running test.</summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Shared by all probes, so entries from different objects line up in the order they
        /// happened.
        /// </summary>
        public static List<string> journal = [];
        public string id = "";

        protected internal override void Awake() => journal.Add($"{id}.Awake");
        protected internal override void OnEnable() => journal.Add($"{id}.OnEnable");
        protected internal override void Start() => journal.Add($"{id}.Start");
        protected internal override void Update() => journal.Add($"{id}.Update");
        protected internal override void OnDisable() => journal.Add($"{id}.OnDisable");
        protected internal override void OnDestroy() => journal.Add($"{id}.OnDestroy");
    }

    private static Probe AddProbe(SceneObject go, string id)
    {
        // Awake runs inside AddComponent on an active object, so the id goes on while it is inactive.
        bool wasActive = go.activeSelf;
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.id = id;
        // On an active object, this is the moment Awake and OnEnable run, with the id already set.
        // If an ancestor is inactive, as under a template, they wait.
        go.SetActive(wasActive);
        return p;
    }

    private static List<string> NewJournal()
    {
        // Replaces the list instead of clearing it, so a journal held by an earlier test is left
        // alone.
        Probe.journal = [];
        return Probe.journal;
    }

    [Fact]
    public void Every_component_of_a_loaded_scene_wakes_before_any_first_frame()
    {
        var engine = EngineFixture.NewEngine();
        var journal = NewJournal();
        engine.Scenes.Register("Level", _ =>
        {
            AddProbe(new SceneObject("a"), "a");
            var b = new SceneObject("b");
            // The child's probe is added before its parent's, so the rule is tested on a small
            // hierarchy and not just on separate objects.
            AddProbe(new SceneObject("b1", b.transform), "b1");
            AddProbe(b, "b");
        });
        engine.Scenes.LoadNow("Level");
        engine.Step(EngineFixture.Frame);

        int lastAwake = journal.FindLastIndex(e => e.EndsWith(".Awake", StringComparison.Ordinal));
        int firstStart = journal.FindIndex(e => e.EndsWith(".Start", StringComparison.Ordinal));
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Awake", StringComparison.Ordinal)));
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Start", StringComparison.Ordinal)));
        // Comparing the last Awake with the first Start covers all the pairs at once. The counts
        // above matter too, because FindLastIndex gives -1 when nothing matches and the comparison
        // could then pass with no Awake at all.
        Assert.True(lastAwake < firstStart, string.Join(", ", journal));
        Assert.True(journal.IndexOf("a.Start") < journal.IndexOf("a.Update"));
    }

    [Fact]
    public void A_template_gets_no_callbacks_and_a_clone_cloned_inactive_wakes_at_first_activation()
    {
        var engine = EngineFixture.NewEngine();
        var journal = NewJournal();
        var template = SceneObject.CreateTemplate("coin");
        AddProbe(template, "t");
        // A template is never active in the hierarchy, but this also turns off its own flag. The
        // clone copies that flag and so starts out inactive.
        template.SetActive(false);
        engine.StepFrames(2);
        Assert.Empty(journal);

        var clone = EngineObject.Instantiate(template);
        engine.StepFrames(2);
        Assert.Empty(journal);
        Assert.False(clone.activeInHierarchy);

        clone.SetActive(true);
        // The clone's entries carry the id "t" because the field was copied from the template.
        Assert.Equal(["t.Awake", "t.OnEnable"], journal);
        engine.Step(EngineFixture.Frame);
        Assert.Equal(["t.Awake", "t.OnEnable", "t.Start", "t.Update"], journal);

        clone.SetActive(false);
        clone.SetActive(true);
        // Awake and Start come once in a component's life, while OnEnable comes again with each
        // activation.
        Assert.Equal(1, journal.Count(e => e == "t.Awake"));
        Assert.Equal(1, journal.Count(e => e == "t.Start"));
        Assert.Equal(2, journal.Count(e => e == "t.OnEnable"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_a_disabled_component_gets_no_update()
    {
        var engine = EngineFixture.NewEngine();
        var journal = NewJournal();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.transform);
        var probe = AddProbe(child, "c");
        engine.Step(EngineFixture.Frame);
        journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], journal);
        // The child keeps its own flag when its parent is switched off. Only activeInHierarchy
        // takes the ancestors into account.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        engine.Step(EngineFixture.Frame);
        Assert.DoesNotContain("c.Update", journal);

        parent.SetActive(true);
        probe.enabled = false;
        // Drops the entries caused by reactivating the parent and disabling the probe, so what is
        // left comes from the frame alone.
        journal.Clear();
        engine.Step(EngineFixture.Frame);
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_existence_test_sees_it()
    {
        var engine = EngineFixture.NewEngine();
        var journal = NewJournal();
        var go = new SceneObject("doomed");
        AddProbe(go, "d");
        var child = new SceneObject("child", go.transform);
        engine.Step(EngineFixture.Frame);

        EngineObject.Destroy(go);
        // Destroy has only been asked for at this point, so the object still counts as existing
        // until the next frame ends.
        Assert.True(EngineObject.Exists(go));
        engine.Step(EngineFixture.Frame);

        Assert.False(EngineObject.Exists(go));
        Assert.False(EngineObject.Exists(child));
        // The C# reference is still set, so a plain null check can't tell that the object is gone.
        Assert.NotNull(go);
        // Looks only at what follows the first Update, and ignores further updates because the
        // object may still get one in its last frame. OnDisable has to come before OnDestroy.
        Assert.Equal(["d.OnDisable", "d.OnDestroy"], journal.Skip(journal.IndexOf("d.Update") + 1).Where(e => e != "d.Update"));
        Assert.Null(SceneObject.Find("doomed"));
    }

    [Fact]
    public void Objects_survive_a_scene_load_only_when_marked()
    {
        var engine = EngineFixture.NewEngine();
        SceneObject? kept = null, dropped = null;
        engine.Scenes.Register("One", _ =>
        {
            kept = new SceneObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            dropped = new SceneObject("dropped");
        });
        engine.Scenes.Register("Two", s => new SceneObject("fresh"));
        engine.Scenes.LoadNow("One");

        var op = engine.Scenes.LoadSceneAsync("Two");
        Assert.False(op.isDone);
        // The load finishes during later frames. The limit of five makes a load that never ends
        // fail the test instead of hanging it.
        for (int i = 0; i < 5 && !op.isDone; i++) engine.Step(EngineFixture.Frame);

        Assert.True(op.isDone);
        Assert.Equal("Two", engine.Scenes.active.name);
        Assert.True(EngineObject.Exists(kept));
        // The two objects were made in the same scene, so only the DontDestroyOnLoad mark can
        // explain the difference.
        Assert.False(EngineObject.Exists(dropped));
        Assert.NotNull(SceneObject.Find("fresh"));
    }

    private sealed class Spawner : Behaviour
    {
        public IEnumerator Routine()
        {
            yield return new WaitForSeconds(1f);
        }
    }

    [Fact]
    public void Find_by_name_tag_and_type_sees_only_active_objects()
    {
        var engine = EngineFixture.NewEngine();
        var a = new SceneObject("CameraUpperPoint") { tag = "Player" };
        a.AddComponent<Spawner>();
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);

        Assert.Same(a, SceneObject.Find("CameraUpperPoint"));
        Assert.Same(a, SceneObject.FindWithTag("Player"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.NotNull(engine.Lifecycle.FindObjectOfType<Spawner>());
        // No Probe was added in this engine, so the search must not return one left over from
        // another test.
        Assert.Null(engine.Lifecycle.FindObjectOfType<Probe>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_engine_leaves_the_objects_of_the_old_one_destroyed_even_after_a_shutdown(bool shutDown)
    {
        var first = EngineFixture.NewEngine();
        var old = new SceneObject("manager");
        var component = old.AddComponent<Spawner>();
        // A shut-down engine is no longer current, so the next one has nothing to abandon.
        if (shutDown) first.Shutdown();

        // Creating the next engine is what must get rid of the old objects when the first was not
        // shut down. With a shutdown, they have to stay destroyed afterwards.
        _ = EngineFixture.NewEngine();

        Assert.False(EngineObject.Exists(old));
        Assert.False(EngineObject.Exists(component));
        Assert.Null(SceneObject.Find("manager"));
    }
}
