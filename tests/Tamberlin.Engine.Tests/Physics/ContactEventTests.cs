/*
 * Checks when contact callbacks are raised, who receives them and what they cost. Scenes are made
 * of boxes with ContactProbe or Tally components; the test changes positions, parents, layers or
 * active state, steps the engine, and compares the recorded callbacks. Contacts are worked out
 * inside the physics step, so no change shows up in a journal until the next step. Pairs need a
 * body on at least one side, and the last two tests measure that steady running and switching on a
 * large pool allocate nothing.
 */
using System.Numerics;
using static Tamberlin.Engine.Tests.Physics.PhysicsScene;

namespace Tamberlin.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    /// <summary>A kinematic runner (body on the parent, box on a child) and a unit box "gate" at the origin.</summary>
    private sealed class Crossing
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine exists before any
        /// scene object is created.
        /// </summary>
        public readonly GameEngine engine = EngineFixture.NewEngine();
        public readonly Rigidbody runner;
        public readonly BoxCollider feet, gate;
        public readonly ContactProbe onRunner, onFeet, onGate;

        public Crossing(bool solidGate, float startX = -3f)
        {
            runner = Add<Rigidbody>("runner", new Vector3(startX, 0f, 0f));
            runner.isKinematic = true;
            // The box has no body of its own and belongs to the one on its parent, which is why
            // the probes on both objects hear its contacts.
            feet = Box("feet", runner.transform.position, Vector3.One, parent: runner.transform);
            gate = Box("gate", Vector3.Zero, Vector3.One, trigger: !solidGate);
            onRunner = runner.Probe();
            onFeet = feet.Probe();
            onGate = gate.Probe();
        }

        /// <summary>
        /// Places the runner first and then runs one step, so that step already sees the new
        /// position.
        /// </summary>
        public void StepTo(float x)
        {
            runner.transform.position = new Vector3(x, 0f, 0f);
            engine.Step(Step);
        }
    }

    /// <summary>
    /// Five touching steps give one enter and four stays, and the first step apart gives the exit.
    /// The solid case lists no stays because ContactProbe records only enter and exit for
    /// collisions.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "TriggerEnter", "TriggerStay", "TriggerStay", "TriggerStay", "TriggerStay", "TriggerExit" })]
    [InlineData(true, new[] { "CollisionEnter", "CollisionExit" })]
    public void A_body_moved_through_a_box_step_by_step_raises_each_change_once_on_both_sides(bool solidGate, string[] expected)
    {
        var s = new Crossing(solidGate);
        var enteredAt = new List<float>();
        // Half a unit per step: the unit boxes touch from x = -1 to x = 1, five steps.
        for (float x = -3f; x <= 3f; x += 0.5f)
        {
            // The count before the step is also the index of the first entry the step adds, which
            // ties an enter to the x where it happened.
            int before = s.onGate.seen.Count;
            s.StepTo(x);
            if (s.onGate.seen.Count > before && s.onGate.seen[before].EndsWith("Enter:feet", StringComparison.Ordinal)) enteredAt.Add(x);
        }

        Assert.Equal(expected.Select(k => k + ":feet"), s.onGate.seen);
        Assert.Equal(expected.Select(k => k + ":gate"), s.onFeet.seen);
        // The body on the parent hears its child's contacts too.
        Assert.Equal(s.onFeet.seen, s.onRunner.seen);
        // Boxes with half sizes of 0.5 meet exactly at x = -1, so bare touching already counts as
        // contact.
        Assert.Equal([-1f], enteredAt);
        Assert.Equal(0, s.engine.Physics.ContactCount);
    }

    [Fact]
    public void Inside_a_contact_callback_the_frame_time_is_the_physics_step()
    {
        var s = new Crossing(solidGate: false, startX: 0f);
        // Three frames of 1/60 second add up to 0.05 seconds, enough for physics steps of 0.02.
        // The callback must see 0.02 and not the frame's 0.0167.
        s.engine.StepFrames(3, 1f / 60f);
        Assert.Equal("TriggerEnter:feet", s.onGate.seen[0]);
        Assert.Equal(0.02f, s.onGate.lastDelta);
    }

    /// <summary>
    /// The ways a touching side can vanish. They differ in when the contact ends and in whether the
    /// vanished side still hears about it.
    /// </summary>
    public enum Removal { Deactivate, DisableCollider, Destroy }

    [Theory]
    [InlineData(Removal.Deactivate, true)]
    [InlineData(Removal.Deactivate, false)]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DisableCollider, false)]
    [InlineData(Removal.Destroy, true)]
    [InlineData(Removal.Destroy, false)]
    public void Removing_a_side_inside_a_trigger_raises_one_exit_at_the_next_step(Removal removal, bool removeGate)
    {
        var s = new Crossing(solidGate: false, startX: 0f);
        // Gets the contact going first, so that the removal ends a contact the engine already
        // knows.
        s.engine.StepFrames(3, Step);
        var gone = removeGate ? s.gate : s.feet;
        var stays = removeGate ? s.onFeet : s.onGate;
        var goneProbe = removeGate ? s.onGate : s.onFeet;
        switch (removal)
        {
            case Removal.Deactivate: gone.gameObject.SetActive(false); break;
            case Removal.DisableCollider: gone.enabled = false; break;
            case Removal.Destroy: EngineObject.Destroy(gone.gameObject); break;
        }
        // Clearing after the removal means an exit raised at once by the removal would be lost and
        // fail the test; it has to come from a later step.
        stays.seen.Clear();
        goneProbe.seen.Clear();
        // Five steps and not one, so a repeated exit would also be caught.
        s.engine.StepFrames(5, Step);

        var other = removeGate ? "gate" : "feet";
        var self = removeGate ? "feet" : "gate";
        // A destroy waits for the end of the frame, so that frame's step still sees the contact.
        string[] stay = removal == Removal.Destroy ? [$"TriggerStay:{other}"] : [];
        Assert.Equal([.. stay, $"TriggerExit:{other}"], stays.seen);
        // An object that is inactive or destroyed hears nothing more; one whose collider was only disabled hears the exit.
        string[] goneHears = removal switch
        {
            Removal.DisableCollider => [$"TriggerExit:{self}"],
            Removal.Destroy => [$"TriggerStay:{self}"],
            _ => [],
        };
        Assert.Equal(goneHears, goneProbe.seen);
        Assert.Equal(0, s.engine.Physics.ContactCount);

        // A destroyed object cannot come back, so only the other two removals go on to check the
        // return.
        if (removal == Removal.Destroy) return;
        if (removal == Removal.Deactivate) gone.gameObject.SetActive(true);
        else gone.enabled = true;
        s.engine.Step(Step);
        // The old contact was fully forgotten, so coming back into the same overlap is a fresh
        // enter and not a stay.
        Assert.Equal($"TriggerEnter:{other}", stays.seen[^1]);
    }

    [Fact]
    public void Ignored_layers_never_touch_and_a_new_engine_starts_with_every_layer_colliding()
    {
        var s = new Crossing(solidGate: false, startX: 0f);
        s.feet.gameObject.layer = 8;
        s.gate.gameObject.layer = 9;
        Tamberlin.Engine.Physics.IgnoreLayerCollision(8, 9);
        // Asked with the layers in the other order, because the setting belongs to the pair.
        Assert.True(Tamberlin.Engine.Physics.GetIgnoreLayerCollision(9, 8));
        s.engine.StepFrames(3, Step);
        Assert.Empty(s.onGate.seen);
        Assert.Empty(s.onFeet.seen);

        // The boxes have overlapped all along; lifting the ignore alone is enough to raise an
        // enter at the next step.
        Tamberlin.Engine.Physics.IgnoreLayerCollision(9, 8, false);
        s.engine.Step(Step);
        Assert.Equal(["TriggerEnter:feet"], s.onGate.seen);

        Tamberlin.Engine.Physics.IgnoreLayerCollision(8, 9);
        // The ignore table is reached through static calls, so a new engine must clear it or
        // settings would leak from one engine to the next.
        EngineFixture.NewEngine();
        Assert.False(Tamberlin.Engine.Physics.GetIgnoreLayerCollision(8, 9));
        // Layers run from 0 to 31, which makes 32 the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tamberlin.Engine.Physics.IgnoreLayerCollision(0, 32));
    }

    [Fact]
    public void Two_static_colliders_never_interact_until_one_gets_a_body()
    {
        var engine = EngineFixture.NewEngine();
        var zone = Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        var wall = Box("wall", Vector3.Zero, Vector3.One);
        // This box overlaps both the zone and the wall, which also overlap each other, yet none of
        // the three has a body.
        var solid = Box("solid", new Vector3(0.5f, 0f, 0f), Vector3.One);
        var onZone = zone.Probe();
        var onWall = wall.Probe();
        engine.StepFrames(3, Step);
        Assert.Empty(onZone.seen);
        Assert.Empty(onWall.seen);

        // A kinematic body is enough to make pairs with both. The zone still hears nothing of the
        // wall, since those two remain static.
        solid.Body(kinematic: true);
        engine.Step(Step);
        Assert.Equal(["TriggerEnter:solid"], onZone.seen);
        Assert.Equal(["CollisionEnter:solid"], onWall.seen);
    }

    [Fact]
    public void A_collider_moves_with_the_body_of_its_current_parents_after_reparenting_and_body_changes()
    {
        var engine = EngineFixture.NewEngine();
        var zone = Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        var onZone = zone.Probe();
        // Parked 5 units away: the part keeps its world position when reparented, so only its
        // change of body can start or end a contact.
        var carrier = Add<Rigidbody>("carrier", new Vector3(5f, 0f, 0f));
        carrier.isKinematic = true;
        var bare = new SceneObject("bare");
        var part = Box("part", Vector3.Zero, new Vector3(0.5f), parent: bare.transform);
        engine.StepFrames(2, Step);
        Assert.Empty(onZone.seen);

        // Under a body the part is a moving side and meets the zone; back under a bare parent it is static again.
        part.transform.SetParent(carrier.transform, true);
        engine.Step(Step);
        Assert.Equal(["TriggerEnter:part"], onZone.seen);
        part.transform.SetParent(bare.transform, true);
        engine.Step(Step);
        Assert.Equal(["TriggerEnter:part", "TriggerExit:part"], onZone.seen);

        // A body added above the part, then switched off, then on again.
        var lift = bare.AddComponent<Rigidbody>();
        lift.isKinematic = true;
        engine.Step(Step);
        // A disabled body counts as no body, so the part turns static and its contact ends
        // although nothing moved.
        lift.enabled = false;
        engine.Step(Step);
        lift.enabled = true;
        engine.Step(Step);
        Assert.Equal(["TriggerEnter:part", "TriggerExit:part", "TriggerEnter:part", "TriggerExit:part", "TriggerEnter:part"], onZone.seen);
    }

    [Fact]
    public void At_time_scale_zero_no_physics_step_runs()
    {
        var s = new Crossing(solidGate: false, startX: 0f);
        // Adds a falling body to the scene, so the test covers movement as well as callbacks.
        var faller = Box("faller", new Vector3(10f, 5f, 0f), Vector3.One).Body(kinematic: false, gravity: true);
        Time.timeScale = 0f;
        s.engine.StepFrames(30, Step);
        Assert.Empty(s.onGate.seen);
        Assert.Equal(new Vector3(10f, 5f, 0f), faller.transform.position);

        // Back at normal speed, a single step raises the enter that was held off and lets the body
        // fall.
        Time.timeScale = 1f;
        s.engine.Step(Step);
        Assert.Equal(["TriggerEnter:feet"], s.onGate.seen);
        Assert.True(faller.transform.position.Y < 5f);
    }

    /// <summary>
    /// Fails in its callback so that the engine's error handling can be observed.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_contact_callback_is_logged_and_the_others_still_run()
    {
        // With ThrowCallbackErrors off, an exception from a callback goes to the log and does not
        // leave Step.
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = false });
        var gate = Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        gate.gameObject.AddComponent<Thrower>();
        var probe = gate.Probe();
        Box("feet", Vector3.Zero, Vector3.One).Body(kinematic: true);
        var sink = new ListSink();
        Log.AddSink(sink);
        // Log is static and outlives this engine, so the sink is removed even when the step
        // throws.
        try
        {
            engine.Step(Step);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        Assert.Equal(["TriggerEnter:feet"], probe.seen);
        Assert.Contains(sink.lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class ListSink : ILogSink
    {
        public readonly List<string> lines = [];

        public void Write(LogLevel level, string message) => lines.Add(message);
    }

    /// <summary>
    /// Counts in plain integers, so the callbacks allocate nothing themselves. A ContactProbe
    /// builds a string for each call and would spoil the measurement.
    /// </summary>
    private sealed class Tally : Behaviour
    {
        public int enters, stays, exits;

        protected internal override void OnTriggerEnter(Collider other) => enters++;
        protected internal override void OnTriggerStay(Collider other) => stays++;
        protected internal override void OnTriggerExit(Collider other) => exits++;
    }

    [Fact]
    public void A_steady_run_through_hundreds_of_coins_allocates_nothing_per_step()
    {
        var engine = EngineFixture.NewEngine();
        var row = new SceneObject("row");
        for (int i = 0; i < 400; i++)
        {
            var coin = Box($"coin{i}", new Vector3(0f, 0f, i * 1.5f), new Vector3(0.5f), trigger: true, parent: row.transform);
            coin.gameObject.AddComponent<Tally>();
        }
        Box("floor", new Vector3(0f, -1f, 300f), new Vector3(4f, 1f, 600f));
        var runner = Box("runner", new Vector3(0f, 0f, -2f), Vector3.One);
        runner.Body(kinematic: true);
        var tally = runner.gameObject.AddComponent<Tally>();

        void Run(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                runner.transform.position += new Vector3(0f, 0f, 0.3f);
                engine.Step(Step);
            }
        }
        // Runs unmeasured first, so that one-time allocations such as growing lists are over
        // before counting starts.
        Run(100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 120 units of run: every coin passed gives one enter and one exit.
        Assert.InRange(tally.enters, 70, 90);
        // The last coin may still be touching when the run stops, so exits can trail enters by
        // one.
        Assert.InRange(tally.exits, tally.enters - 1, tally.enters);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void A_cloned_pool_of_hundreds_of_colliders_switched_on_mid_run_grows_no_physics_list()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("pool");
        // Far more than the lists start with, all on the same stretch so the sweep holds them at once.
        for (int i = 0; i < 1200; i++) Box($"coin{i}", new Vector3(i % 3, 0f, i * 0.01f), new Vector3(0.5f), trigger: true, parent: template.transform);
        var pool = EngineObject.Instantiate(template);
        // The clones stay inactive through the frames before the measurement, so switching them on
        // is what the test measures.
        pool.SetActive(false);
        var runner = Box("runner", new Vector3(0f, 0f, -2f), Vector3.One);
        runner.Body(kinematic: true);
        var tally = runner.gameObject.AddComponent<Tally>();
        engine.StepFrames(5);

        // Counting starts before SetActive, so the cost of activating all 1200 colliders is
        // included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        pool.SetActive(true);
        for (int i = 0; i < 20; i++)
        {
            runner.transform.position += new Vector3(0f, 0f, 0.3f);
            engine.Step(Step);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The one taken off is the runner. The template's own 1200 colliders are not counted, or
        // the figure would be twice as large.
        Assert.Equal(1200, engine.Physics.ColliderCount - 1);
        // Guards against an empty pass: zero allocation would mean little if the runner had met no
        // coin.
        Assert.True(tally.enters > 0);
        Assert.Equal(0L, allocated);
    }
}
