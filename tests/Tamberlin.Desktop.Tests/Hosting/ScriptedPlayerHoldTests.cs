using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class ScriptedPlayerHoldTests
{
    private const float Frame = 1f / 60f;

    private readonly record struct Seen(bool Down, bool Held, bool Up, float TiltX, bool Jumped);

    [Fact]
    public void A_held_key_is_down_every_frame_of_its_hold_ramps_the_tilt_and_lets_the_later_steps_run()
    {
        var frames = Play("""
            0.5 hold LeftArrow 1
            1 key UpArrow
            """, seconds: 2.5);

        var held = frames.Select((f, i) => (f, i)).Where(x => x.f.Held).Select(x => x.i).ToList();
        // Down from its frame to a second later, without a gap, pressed once and let go once.
        Assert.Equal(Enumerable.Range(held[0], held.Count), held);
        Assert.InRange(held[0] * Frame, 0.49, 0.52);
        Assert.InRange(held.Count * Frame, 0.98, 1.03);
        Assert.Single(frames, f => f.Down);
        Assert.True(frames[held[0]].Down);
        Assert.Single(frames, f => f.Up);
        Assert.True(frames[held[^1] + 1].Up);

        // The tilt leans left over the hold as under a player's finger, and comes back once it is let go.
        Assert.True(frames[held[0]].TiltX < 0f && frames[held[0]].TiltX > frames[held[^1]].TiltX,
            $"the tilt did not ramp: {frames[held[0]].TiltX} at the press, {frames[held[^1]].TiltX} at the end");
        Assert.True(frames[held[^1]].TiltX < -0.5f, $"the tilt did not reach full steering: {frames[held[^1]].TiltX}");
        Assert.Equal(0f, frames[^1].TiltX, 3);

        // The tap halfway through the hold went in while Left stayed down.
        int jumped = frames.FindIndex(f => f.Jumped);
        Assert.InRange(jumped * Frame, 0.99, 1.02);
        Assert.True(frames[jumped].Held);
    }

    [Fact]
    public void A_key_held_again_while_down_stays_down_until_the_later_end()
    {
        var frames = Play("""
            0.2 hold RightArrow 1
            0.4 hold RightArrow 0.2
            """, seconds: 2);

        Assert.Single(frames, f => f.Up);
        Assert.InRange(frames.Count(f => f.Held) * Frame, 0.98, 1.03);
        Assert.True(frames.Where(f => f.Held).All(f => f.TiltX >= 0f));
    }

    // As the window's loop does it: the keyboard's own state (nothing held by a person), the script, the mapper, the frame.
    private static List<Seen> Play(string text, double seconds)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true });
        engine.Scenes.Register("Empty", _ => { });
        engine.Scenes.LoadNow("Empty");
        var player = new ScriptedPlayer(InputScript.Parse(text, "test"));
        var raw = new RawInput();
        var mapper = new InputMapper();
        var frames = new List<Seen>();
        for (int frame = 0; frame * Frame < seconds; frame++)
        {
            raw.ClearEdges();
            Array.Clear(raw.keyHeld);
            player.PressKey(raw, frame * Frame);
            mapper.Fill(raw, Frame, engine.Input.Next);
            player.Apply(engine, frame * Frame);
            engine.Step(Frame);
            var input = engine.Input.Current;
            frames.Add(new Seen(
                input.keysDown.Contains(KeyCode.LeftArrow) || input.keysDown.Contains(KeyCode.RightArrow),
                input.keysHeld.Contains(KeyCode.LeftArrow) || input.keysHeld.Contains(KeyCode.RightArrow),
                input.keysUp.Contains(KeyCode.LeftArrow) || input.keysUp.Contains(KeyCode.RightArrow),
                input.acceleration.X,
                input.keysDown.Contains(KeyCode.UpArrow)));
        }
        return frames;
    }
}
