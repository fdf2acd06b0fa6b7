/*
 * Checks when destroyed objects and components go away, and which callbacks they still get before
 * that. Manager writes its callbacks to a static journal, and Part counts its Start calls in a
 * field that can still be read after destruction. Tests ask EngineObject.Exists rather than
 * comparing with null, because a C# reference stays set after its object is destroyed. Delayed
 * destruction is tested by stepping to just before and just after the due time.
 */
namespace Tamberlin.Engine.Tests.Core;

public sealed class DestroyTests
{
    /// <summary>The single-instance rule of the game's managers: a second one removes its own object on creation.</summary>
    private sealed class Manager : Behaviour
    {
        /// <summary>
        /// Static, so it outlives an engine. A test that uses Manager must clear both fields first,
        /// or a manager from an earlier run could affect the result.
        /// </summary>
        public static Manager? instance;
        public static List<string> journal = [];

        protected internal override void Awake()
        {
            if (Exists(instance))
            {
                // Destroy only takes effect later, so the return is needed to keep the duplicate
                // from taking over instance.
                Destroy(gameObject);
                return;
            }
            instance = this;
        }

        protected internal override void Start() => journal.Add($"{name}.Start");

        protected internal override void Update() => journal.Add($"{name}.Update");

        protected internal override void OnDestroy() => journal.Add($"{name}.OnDestroy");
    }

    private sealed class Part : Behaviour
    {
        public int starts;

        protected internal override void Start() => starts++;
    }

    [Fact]
    public void A_duplicate_that_destroys_itself_on_creation_gets_no_first_frame_nor_any_step()
    {
        var engine = EngineFixture.NewEngine();
        Manager.instance = null;
        Manager.journal = [];
        Part? child = null;
        engine.Scenes.Register("Level", _ =>
        {
            new SceneObject("first").AddComponent<Manager>();
            var second = new SceneObject("second");
            second.AddComponent<Manager>();
            // Belongs to the duplicate's object, so it has to go with it without having started.
            child = new SceneObject("child", second.transform).AddComponent<Part>();
        });
        engine.Scenes.LoadScene("Level");
        engine.StepFrames(2);

        Assert.Equal("first", Manager.instance!.name);
        // The duplicate goes at the end of the first frame, after first.Update, with no Start or
        // Update of its own. The second frame adds only first.Update.
        Assert.Equal(["first.Start", "first.Update", "second.OnDestroy", "first.Update"], Manager.journal);
        Assert.Equal(0, child!.starts);
        Assert.False(EngineObject.Exists(child));
    }

    [Fact]
    public void A_clone_destroyed_in_the_step_that_made_it_never_starts()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("spark");
        template.AddComponent<Part>();
        var clone = EngineObject.Instantiate(template).GetComponent<Part>()!;
        var kept = EngineObject.Instantiate(template).GetComponent<Part>()!;
        // The variable holds the Part and not its object, so only the component is destroyed and
        // the object stays.
        EngineObject.Destroy(clone);
        engine.StepFrames(2);

        Assert.Equal(0, clone.starts);
        Assert.False(EngineObject.Exists(clone));
        Assert.True(EngineObject.Exists(clone.gameObject));
        Assert.Equal(1, kept.starts);
    }

    [Fact]
    public void A_delayed_destroy_waits_in_game_time_and_stands_still_at_time_scale_zero()
    {
        var engine = EngineFixture.NewEngine();
        var go = new SceneObject("debris");
        var part = go.AddComponent<Part>();
        EngineObject.Destroy(go, 1f);

        engine.StepSeconds(0.5f);
        Time.timeScale = 0f;
        // These 2 seconds would be more than enough in real time, but at scale zero the delay
        // doesn't advance.
        engine.StepSeconds(2f);
        Assert.True(EngineObject.Exists(go));
        Assert.Equal(1, part.starts);

        Time.timeScale = 1f;
        // Game time reaches 0.5 + 0.45 = 0.95 seconds, just short of the delay of 1. The next 0.1
        // takes it to 1.05.
        engine.StepSeconds(0.45f);
        Assert.True(EngineObject.Exists(go));
        engine.StepSeconds(0.1f);
        Assert.False(EngineObject.Exists(go));
        Assert.False(EngineObject.Exists(part));
    }

    [Fact]
    public void A_delayed_destroy_of_a_component_leaves_its_object()
    {
        var engine = EngineFixture.NewEngine();
        var go = new SceneObject("pickup");
        var part = go.AddComponent<Part>();
        EngineObject.Destroy(part, 0.2f);
        engine.StepSeconds(0.3f);

        Assert.False(EngineObject.Exists(part));
        Assert.True(EngineObject.Exists(go));
        Assert.Null(go.GetComponent<Part>());
    }
}
