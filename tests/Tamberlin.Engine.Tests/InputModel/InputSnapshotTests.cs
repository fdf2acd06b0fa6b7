/*
 * Checks how input written to the engine's Next snapshot reaches components through the static
 * Input class. A reader stores what it sees in Update, so one engine step adds one entry. Key
 * presses and touches last for one step, while held keys and the tilt stay until changed.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.InputModel;

public sealed class InputSnapshotTests
{
    /// <summary>Records what the game reads in its per-frame step, as the screen manager reads the back key.</summary>
    private sealed class Reader : Behaviour
    {
        public readonly List<(bool down, bool held, int touches, Vector3 tilt)> frames = [];

        protected internal override void Update() =>
            frames.Add((Input.GetKeyDown(KeyCode.Escape), Input.GetKey(KeyCode.Escape),
                Input.touchCount, Input.acceleration));
    }

    [Fact]
    public void The_back_key_goes_down_in_one_frame_only_while_held_keys_and_the_tilt_carry_on()
    {
        var engine = EngineFixture.NewEngine();
        var reader = new SceneObject("ui manager").AddComponent<Reader>();
        // Taken once and filled between later steps, so Next has to stay the same object across
        // steps.
        var next = engine.Input.Next;
        engine.Step(EngineFixture.Frame);

        next.keysDown.Add(KeyCode.Escape);
        next.keysHeld.Add(KeyCode.Escape);
        next.acceleration = new Vector3(0.5f, 0f, -0.866f);
        next.touches.Add(new Touch { fingerId = 0, phase = TouchPhase.Began, position = new Vector2(10f, 20f) });
        engine.Step(EngineFixture.Frame);
        // Nothing is written before this step, so its entry shows what carries over.
        engine.Step(EngineFixture.Frame);
        next.keysHeld.Remove(KeyCode.Escape);
        next.keysUp.Add(KeyCode.Escape);
        engine.Step(EngineFixture.Frame);

        Assert.Equal(27, (int)KeyCode.Escape);
        // Before any input is written, the tilt reads (0, 0, -1).
        Assert.Equal((false, false, 0, new Vector3(0f, 0f, -1f)), reader.frames[0]);
        Assert.Equal((true, true, 1, new Vector3(0.5f, 0f, -0.866f)), reader.frames[1]);
        Assert.Equal((false, true, 0, new Vector3(0.5f, 0f, -0.866f)), reader.frames[2]);
        Assert.Equal((false, false, 0, new Vector3(0.5f, 0f, -0.866f)), reader.frames[3]);
        // Read outside Update: the release is still visible after the step that delivered it.
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
    }
}
