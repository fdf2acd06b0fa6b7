using System.Numerics;
using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Input;

public sealed class DeviceTrackerTests
{
    private const float Frame = 1f / 60f;

    // The pointer where a fresh window leaves it: at its centre.
    private readonly RawInput raw = new() { windowWidth = 1280, windowHeight = 720, mouse = new Vector2(640f, 360f) };
    private readonly InputMapper mapper = new();
    private readonly InputFrame next = new();
    private readonly StandInGamepad pad = new() { Available = true };

    /// <summary>One frame through the mapper, cleared as the engine clears it; the device it leaves.</summary>
    private InputDevice Step()
    {
        // The pad is read into the raw input before the mapper looks at it. Edges of keys, mouse
        // and pad are dropped only afterwards, so each press is seen in exactly one frame.
        raw.ReadGamepad(pad);
        mapper.Fill(raw, Frame, next);
        next.Clear();
        raw.ClearEdges();
        pad.EndFrame();
        return next.device;
    }

    private void PressKey(KeyCode key) => raw.SetKey(key, held: true, pressed: true);

    private void ReleaseKeys()
    {
        // Empties the held keys without reporting a release edge, then runs a frame so that the
        // mapper sees them up.
        Array.Clear(raw.keyHeld);
        Step();
    }

    private void Click()
    {
        // Runs the press frame itself but only sets up the release, so the caller's next Step is
        // the one that sees the button go up.
        raw.mouseHeld = raw.mousePressed = RawInput.LeftButton;
        Step();
        raw.mouseHeld = 0;
        raw.mouseReleased = RawInput.LeftButton;
    }

    [Fact]
    public void A_window_whose_pointer_sits_still_stays_on_the_mouse_whatever_the_size()
    {
        Assert.Equal(InputDevice.Mouse, Step());
        Enumerable.Range(0, 30).ToList().ForEach(_ => Step());
        // The pointer jumps from the old centre to the new one, 320 pixels across. The step below
        // takes in that jump before the key is pressed, so it cannot count against the keyboard
        // later.
        raw.windowWidth = 1920;
        raw.windowHeight = 1080;
        raw.mouse = new Vector2(960f, 540f);

        Assert.Equal(InputDevice.Mouse, Step());
        PressKey(KeyCode.UpArrow);
        Assert.Equal(InputDevice.Keyboard, Step());
        // The same pointer, left where it was, does not take the prompts back.
        Enumerable.Range(0, 30).ToList().ForEach(_ => Assert.Equal(InputDevice.Keyboard, Step()));
    }

    /// <summary>
    /// The data is static, so each action receives the test instance to act on. The last entry sets
    /// the stick exactly at the dead zone's edge, which already counts as a push.
    /// </summary>
    public static TheoryData<string, Action<DeviceTrackerTests>, InputDevice> Uses => new()
    {
        { "a key", t => t.PressKey(KeyCode.J), InputDevice.Keyboard },
        { "F12", t => t.PressKey(KeyCode.F12), InputDevice.Keyboard },
        { "a click", t => t.Click(), InputDevice.Mouse },
        { "the wheel", t => t.raw.wheel = 1f, InputDevice.Mouse },
        { "a real move", t => t.raw.mouse += new Vector2(12f, -4f), InputDevice.Mouse },
        { "a button", t => t.pad.Press(PadButton.X), InputDevice.Gamepad },
        { "the d-pad", t => t.pad.Press(PadButton.DpadLeft), InputDevice.Gamepad },
        { "the stick pushed", t => t.pad.StickX = -0.5f, InputDevice.Gamepad },
        { "the stick pulled back", t => t.pad.StickY = -TiltRamp.StickDeadZone, InputDevice.Gamepad },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void Each_device_takes_over_when_used(string use, Action<DeviceTrackerTests> act, InputDevice device)
    {
        Step();
        foreach (var before in new[] { InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Mouse })
        {
            // Assigning the device directly tries each use against all three starting points, its
            // own device included, so it must both take over and stay.
            next.device = before;
            act(this);
            Assert.True(device == Step(), $"{use} after {before}");
            // Everything is let go and stepped before the next round, because a stick still held
            // out would not count as a new push.
            ReleaseKeys();
            pad.Release(PadButton.X | PadButton.DpadLeft);
            pad.StickX = pad.StickY = 0f;
            raw.mouseReleased = 0;
            Step();
        }
    }

    /// <summary>
    /// The first move is 5 pixels long (3, 4, 5). The second is exactly MouseTravel, so the pointer
    /// has to go beyond that distance to count.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(-DeviceTracker.MouseTravel, 0f)]
    public void A_twitch_of_the_pointer_or_a_stick_inside_its_dead_zone_says_nothing(float dx, float dy)
    {
        Step();
        PressKey(KeyCode.Space);
        Step();
        ReleaseKeys();

        raw.mouse += new Vector2(dx, dy);
        // Each axis is inside the dead zone, but together they are about 1.03 times as long as it
        // (the root of 0.81 + 0.25), so judging the stick by its combined length would fail here.
        pad.StickX = TiltRamp.StickDeadZone * 0.9f;
        pad.StickY = -TiltRamp.StickDeadZone * 0.5f;

        Assert.Equal(InputDevice.Keyboard, Step());
    }

    [Fact]
    public void A_stick_held_out_and_keys_pressed_over_it_give_the_keys_until_the_stick_is_pushed_again()
    {
        Step();
        pad.StickX = 0.8f;
        Assert.Equal(InputDevice.Gamepad, Step());
        // The stick stays at 0.8 from here through the key's release. Being held out is not a new
        // use, so the keyboard keeps the prompts.
        PressKey(KeyCode.LeftArrow);
        Assert.Equal(InputDevice.Keyboard, Step());
        ReleaseKeys();
        Assert.Equal(InputDevice.Keyboard, Step());

        // One centred frame is needed in between, so that the following deflection counts as a
        // fresh push.
        pad.StickX = 0f;
        Step();
        pad.StickX = -0.8f;
        Assert.Equal(InputDevice.Gamepad, Step());
    }

    [Fact]
    public void Small_moves_add_up_to_a_real_one()
    {
        Step();
        PressKey(KeyCode.Return);
        Step();
        ReleaseKeys();

        // ToList runs the four steps here, once and in order. The moves add up to 2, 4 and 6
        // pixels, which keep the keyboard, and then to 8, which hands over to the mouse.
        var moves = Enumerable.Range(0, 4).Select(_ =>
        {
            raw.mouse.X += 2f;
            return Step();
        }).ToList();

        Assert.Equal([InputDevice.Keyboard, InputDevice.Keyboard, InputDevice.Keyboard, InputDevice.Mouse], moves);
    }
}
