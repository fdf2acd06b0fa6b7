/*
 * Plays a short script through the mapper and a real engine and notes which device each frame is
 * credited to. ScriptedPlayer acts twice in a frame: PressKey puts key steps into the raw input
 * before the mapper reads it, and Apply carries out the others before the engine steps. The raw
 * state is cleared after each frame so that a key lasts for one frame.
 */
using System.Numerics;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class ScriptedPlayerDeviceTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Each_step_counts_as_the_device_it_stands_for()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true });
        int clicks = 0;
        engine.Scenes.Register("Go", _ =>
        {
            var canvas = UiObject.CreateCanvas("Canvas");
            var go = UiObject.CreateAnchored("Go", canvas.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
            go.AddComponent<Image>();
            go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        engine.Scenes.LoadNow("Go");
        var player = new ScriptedPlayer(InputScript.Parse("""
            0.1 key J
            0.2 key JoystickButton3
            0.3 click Go
            0.4 key Return
            """, "test"));
        var raw = new RawInput();
        var mapper = new InputMapper();

        var devices = new List<InputDevice>();
        // Five frames, at 0 and then about every 0.1 seconds, so each step falls in a frame of its
        // own.
        for (double elapsed = 0; elapsed < 0.5; elapsed += 0.1)
        {
            // As the window's loop does it: the keyboard, the mapper, the rest of the script, the frame.
            player.PressKey(raw, elapsed);
            mapper.Fill(raw, Frame, engine.Input.Next);
            player.Apply(engine, elapsed);
            engine.Step(Frame);
            raw.ClearEdges();
            Array.Clear(raw.keyHeld);
            devices.Add(engine.Input.Current.device);
        }

        // The first frame has no step and counts as the mouse.
        Assert.Equal([InputDevice.Mouse, InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Mouse, InputDevice.Keyboard], devices);
        // The click, then Return on the keyboard pressing the focused control as a player's would.
        Assert.Equal(2, clicks);
    }
}
