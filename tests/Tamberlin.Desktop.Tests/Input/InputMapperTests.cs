/*
 * Checks how InputMapper turns raw mouse, key, window and gamepad state into the touches, key
 * sets, tilt and UI focus steps of an engine frame. The tests edit the shared raw and pad objects,
 * call Frame1 once for each simulated frame and compare the copies it returns. Held state stays in
 * raw and pad until a test changes it, while a press or release lasts for one Frame1 call. The
 * mapper carries state from frame to frame, so the number and order of Frame1 calls matter, even
 * where a result is thrown away.
 */
using System.Numerics;
using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Input;

public sealed class InputMapperTests
{
    /// <summary>
    /// The frame counts in the tilt and repeat tests rest on this step: 12 frames make 0.2 s, 24
    /// make 0.4 s and 60 make one second. Changing it moves the ranges those tests expect.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the input and the mapper's
    /// memory start fresh and no test inherits a held key from another.
    /// </summary>
    private readonly RawInput raw = new() { windowWidth = 540, windowHeight = 960 };
    private readonly InputMapper mapper = new();
    private readonly InputFrame next = new();
    private readonly StandInGamepad pad = new();

    /// <summary>One frame: read the gamepad, map, hand back a copy of what the engine would snapshot, clear as the engine does.</summary>
    private (List<Touch> touches, InputFrame frame) Frame1()
    {
        // The pad has to be read into raw before Fill looks at raw, and the edges may be cleared
        // only once Fill has seen them.
        raw.ReadGamepad(pad);
        mapper.Fill(raw, Frame, next);
        // The same next object is filled on each call and cleared below, so the touches and key
        // sets go into new collections. Handing out next itself would leave the assertions looking
        // at emptied ones.
        var touches = new List<Touch>(next.touches);
        var copy = new InputFrame { acceleration = next.acceleration, mousePosition = next.mousePosition, mouseHeld = next.mouseHeld, mouseDown = next.mouseDown, mouseUp = next.mouseUp, navigation = next.navigation };
        copy.keysDown.UnionWith(next.keysDown);
        copy.keysHeld.UnionWith(next.keysHeld);
        copy.keysUp.UnionWith(next.keysUp);
        next.Clear();
        // Left in place, a press would be mapped as a new press on the following call. What is
        // held is kept, because a button that is still down must go on counting as down.
        raw.ClearEdges();
        pad.EndFrame();
        return (touches, copy);
    }

    [Fact]
    public void The_mouse_is_a_finger_in_pixels_with_y_up()
    {
        // Raw y runs down and touch y runs up: 900 becomes 960 - 900 = 60, and the later move to
        // (110, 880) becomes (110, 80), a delta of (10, 20).
        raw.mouse = new Vector2(100f, 900f);
        raw.mouseHeld = raw.mousePressed = RawInput.LeftButton;
        var began = Frame1();
        raw.mouse = new Vector2(110f, 880f);
        var moved = Frame1();
        // Nothing changes before this call, so the button is down with the pointer at rest, which
        // gives Stationary instead of Moved.
        var still = Frame1();
        raw.mouseHeld = 0;
        raw.mouseReleased = RawInput.LeftButton;
        var ended = Frame1();
        var after = Frame1();

        Assert.Equal(TouchPhase.Began, Assert.Single(began.touches).phase);
        Assert.Equal(new Vector2(100f, 60f), began.touches[0].position);
        Assert.Equal(1, began.frame.mouseDown);
        Assert.Equal(TouchPhase.Moved, Assert.Single(moved.touches).phase);
        Assert.Equal(new Vector2(10f, 20f), moved.touches[0].deltaPosition);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(still.touches).phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(ended.touches).phase);
        Assert.Equal(1, ended.frame.mouseUp);
        Assert.Empty(after.touches);
    }

    [Fact]
    public void A_click_inside_one_frame_still_begins_and_then_ends()
    {
        raw.mouse = new Vector2(50f, 50f);
        // Press and release arrive together while mouseHeld stays 0. A touch has one phase per
        // frame, so Began comes first and Ended must be remembered for the next call, when the
        // edges in raw are already gone.
        raw.mousePressed = raw.mouseReleased = RawInput.LeftButton;
        var first = Frame1();
        var second = Frame1();
        Assert.Equal(TouchPhase.Began, Assert.Single(first.touches).phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(second.touches).phase);
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 1)]
    [InlineData(KeyCode.W, 1)]
    [InlineData(KeyCode.Space, 1)]
    [InlineData(KeyCode.DownArrow, -1)]
    [InlineData(KeyCode.S, -1)]
    public void A_jump_or_slide_key_makes_a_quick_vertical_stroke(KeyCode key, int direction)
    {
        // The key stays held through all four frames, yet only the press starts a stroke, so the
        // fourth frame has no touch.
        raw.SetKey(key, held: true, pressed: true);
        var frames = Enumerable.Range(0, 4).Select(_ => Frame1().touches).ToList();

        // One moved frame: the game judges a stroke on every frame it moves, so one press is one jump.
        var stroke = frames.Take(3).Select(Assert.Single).ToList();
        Assert.Empty(frames[3]);
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended], stroke.Select(t => t.phase));
        // The stroke starts in the middle of the 540 × 960 window, at (270, 480), and makes its
        // whole travel in its one moved frame. With y up, a jump travels +StrokeLength and a slide
        // -StrokeLength.
        var start = stroke[0].position;
        Assert.Equal(new Vector2(270f, 480f), start);
        var travel = stroke[1].position - start;
        Assert.Equal(0f, travel.X);
        Assert.Equal(SwipeSynthesizer.StrokeLength * direction, travel.Y);
    }

    [Theory]
    [InlineData(nameof(PadButton.A), 1)]
    [InlineData(nameof(PadButton.DpadUp), 1)]
    [InlineData(nameof(PadButton.B), -1)]
    [InlineData(nameof(PadButton.DpadDown), -1)]
    public void The_gamepad_buttons_jump_and_slide_too(string button, int direction)
    {
        pad.Available = true;
        // Press sets the held and the pressed bits, and EndFrame clears only the pressed ones, so
        // the second call sees a button that is merely held and must carry on the stroke already
        // begun.
        pad.Press(Enum.Parse<PadButton>(button));
        Assert.Equal(TouchPhase.Began, Assert.Single(Frame1().touches).phase);
        var moved = Assert.Single(Frame1().touches);
        Assert.Equal(TouchPhase.Moved, moved.phase);
        Assert.Equal(SwipeSynthesizer.StrokeLength * direction, moved.deltaPosition.Y);
    }

    [Fact]
    public void A_flick_of_the_stick_is_one_stroke_until_the_stick_comes_back()
    {
        pad.Available = true;
        pad.StickY = 0.9f;
        // The stick is kept at 0.9 for six frames: the first three carry the stroke and the last
        // three must be empty, or a held stick would jump again and again.
        var up = Enumerable.Range(0, 6).Select(_ => Frame1().touches).ToList();
        // One frame at rest arms the stick again. The next deflection gives Began in the call
        // whose result is dropped, and Moved in the call after it, where the delta is read.
        pad.StickY = 0f;
        Frame1();
        pad.StickY = -0.9f;
        Frame1();
        var down = Assert.Single(Frame1().touches);

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended], up.Take(3).Select(f => Assert.Single(f).phase));
        Assert.All(up.Skip(3), Assert.Empty);
        Assert.Equal(-SwipeSynthesizer.StrokeLength, down.deltaPosition.Y);
    }

    [Theory]
    [InlineData(nameof(PadButton.A), KeyCode.JoystickButton0)]
    [InlineData(nameof(PadButton.B), KeyCode.JoystickButton1)]
    [InlineData(nameof(PadButton.X), KeyCode.JoystickButton2)]
    [InlineData(nameof(PadButton.Start), KeyCode.JoystickButton7)]
    public void The_gamepad_buttons_arrive_as_joystick_keys(string name, KeyCode code)
    {
        var button = Enum.Parse<PadButton>(name);
        pad.Available = true;
        pad.Press(button);
        var down = Frame1().frame;
        var held = Frame1().frame;
        pad.Release(button);
        var up = Frame1().frame;

        Assert.Equal([code], down.keysDown);
        Assert.Equal([code], held.keysHeld);
        Assert.Empty(held.keysDown);
        Assert.Equal([code], up.keysUp);
        Assert.Empty(up.keysHeld);
    }

    [Fact]
    public void Without_a_gamepad_its_buttons_and_stick_say_nothing()
    {
        // Available stays false here, so the set buttons and stick must be ignored. Twelve frames
        // are time enough for a tilt to build up, yet the acceleration has to remain (0, 0, -1),
        // the level position.
        pad.Press(PadButton.A | PadButton.Start | PadButton.DpadRight);
        pad.StickX = 1f;
        for (int i = 0; i < 12; i++)
        {
            var (touches, frame) = Frame1();
            Assert.Empty(touches);
            Assert.Empty(frame.keysHeld);
            Assert.Equal(new Vector3(0f, 0f, -1f), frame.acceleration);
        }
    }

    [Fact]
    public void No_stroke_is_made_up_while_a_real_finger_is_down()
    {
        raw.mouse = new Vector2(10f, 10f);
        raw.mouseHeld = raw.mousePressed = RawInput.LeftButton;
        // The mouse touch begins one frame before the key is pressed, so the stroke would have to
        // start beside a finger already down. Exactly one touch per frame, with the mouse's finger
        // id, shows that it does not.
        Frame1();
        raw.SetKey(KeyCode.UpArrow, held: true, pressed: true);
        var frames = Enumerable.Range(0, 4).Select(_ => Frame1().touches).ToList();
        Assert.All(frames, f => Assert.Equal(MouseTouch.FingerId, Assert.Single(f).fingerId));
    }

    [Fact]
    public void Keys_arrive_as_the_engine_codes_with_the_back_key_as_escape()
    {
        raw.SetKey(KeyCode.Escape, held: true, pressed: true);
        raw.SetKey(KeyCode.P, held: true, pressed: true);
        var down = Frame1().frame;
        raw.SetKey(KeyCode.Escape, held: false, released: true);
        // P is set as held with no new press, so it belongs in keysHeld but not in keysDown.
        raw.SetKey(KeyCode.P, held: true);
        var later = Frame1().frame;

        // The keys come out of a set, which promises no order, so they are sorted before the
        // comparison.
        Assert.Equal([KeyCode.Escape, KeyCode.P], down.keysDown.Order());
        Assert.Contains(KeyCode.Escape, later.keysUp);
        Assert.Equal([KeyCode.P], later.keysHeld);
        Assert.Empty(later.keysDown);
    }

    [Theory]
    [InlineData(KeyCode.E)]
    [InlineData(KeyCode.M)]
    [InlineData(KeyCode.Pause)]
    public void The_run_keys_arrive_as_their_codes(KeyCode key)
    {
        raw.SetKey(key, held: true, pressed: true);
        var frame = Frame1().frame;
        Assert.Equal([key], frame.keysDown);
        Assert.Equal([key], frame.keysHeld);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Going_away_from_the_window_presses_the_pause_key_and_holds_it_until_the_player_is_back(bool unfocused, bool minimised)
    {
        // This frame lets the mapper see the window in focus first. Without it the unfocused cases
        // would start like a window that never had the focus, which pauses nothing.
        var before = Frame1().frame;
        raw.windowFocused = !unfocused;
        raw.windowMinimized = minimised;
        var left = Frame1().frame;
        var away = Frame1().frame;
        raw.windowFocused = true;
        raw.windowMinimized = false;
        var back = Frame1().frame;

        Assert.DoesNotContain(KeyCode.Pause, before.keysHeld);
        // The pause key goes down in the first frame away and is only held in the next, so a long
        // absence is one press. On return it is neither held nor pressed again, so coming back
        // does not count as a second press.
        Assert.Equal([KeyCode.Pause], left.keysDown);
        Assert.Equal([KeyCode.Pause], away.keysHeld);
        Assert.Empty(away.keysDown);
        Assert.Empty(back.keysHeld);
        Assert.Empty(back.keysDown);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_pauses_nothing()
    {
        raw.windowFocused = false;
        for (int i = 0; i < 3; i++) Assert.Empty(Frame1().frame.keysHeld);
    }

    [Fact]
    public void Losing_the_gamepad_presses_the_pause_key_once()
    {
        pad.Available = true;
        pad.Press(PadButton.Start);
        Frame1();
        var playing = Frame1().frame;
        pad.Available = false;
        var lost = Frame1().frame;
        var after = Frame1().frame;

        Assert.DoesNotContain(KeyCode.Pause, playing.keysDown);
        Assert.Equal([KeyCode.Pause], lost.keysDown);
        Assert.DoesNotContain(KeyCode.Pause, lost.keysHeld);
        Assert.Empty(after.keysDown);
    }

    [Fact]
    public void Held_steering_tilts_the_phone_within_a_fifth_of_a_second_and_levels_again()
    {
        Assert.Equal(new Vector3(0f, 0f, -1f), Frame1().frame.acceleration);
        raw.SetKey(KeyCode.RightArrow, held: true, pressed: true);
        // The tilt is read as the x of the normalised acceleration, so what is compared is the
        // direction of the vector and not its length.
        var ramp = Enumerable.Range(0, 12).Select(_ => Vector3.Normalize(Frame1().frame.acceleration).X).ToList();

        Assert.True(ramp[0] > 0f && ramp[0] < ramp[^1], "the tilt eases in");
        // Index 9 is the tenth frame, about 0.17 s after the key went down. Matching the last
        // frame to five decimals means the ramp has already reached its end there.
        Assert.Equal(ramp[^1], ramp[9], 5);
        // The game steers by normalised x × 3.5: full tilt must reach well past half of that.
        Assert.InRange(ramp[^1], 0.55f, 0.75f);

        raw.SetKey(KeyCode.RightArrow, held: false, released: true);
        for (int i = 0; i < 12; i++) Frame1();
        Assert.Equal(new Vector3(0f, 0f, -1f), Frame1().frame.acceleration);

        // The key is held without a press edge, so steering has to follow the held state. The
        // result must mirror the right tilt.
        raw.SetKey(KeyCode.A, held: true);
        for (int i = 0; i < 12; i++) Frame1();
        Assert.Equal(-ramp[^1], Vector3.Normalize(Frame1().frame.acceleration).X, 5);
    }

    [Fact]
    public void The_d_pad_steers_as_the_keys_do()
    {
        raw.SetKey(KeyCode.RightArrow, held: true, pressed: true);
        for (int i = 0; i < 12; i++) Frame1();
        var byKey = Frame1().frame.acceleration;
        // The tilt has to run back to level before the pad is tried; otherwise the first pad frame
        // would start from the keys' tilt and the ease-in check would mean nothing.
        raw.SetKey(KeyCode.RightArrow, held: false, released: true);
        for (int i = 0; i < 12; i++) Frame1();

        pad.Available = true;
        pad.Press(PadButton.DpadRight);
        var first = Frame1().frame.acceleration;
        for (int i = 0; i < 12; i++) Frame1();

        Assert.True(first.X > 0f && first.X < byKey.X, "the tilt eases in");
        Assert.Equal(byKey, Frame1().frame.acceleration);
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, UiNavigation.Up)]
    [InlineData(KeyCode.W, UiNavigation.Up)]
    [InlineData(KeyCode.DownArrow, UiNavigation.Down)]
    [InlineData(KeyCode.S, UiNavigation.Down)]
    [InlineData(KeyCode.LeftArrow, UiNavigation.Left)]
    [InlineData(KeyCode.A, UiNavigation.Left)]
    [InlineData(KeyCode.RightArrow, UiNavigation.Right)]
    [InlineData(KeyCode.D, UiNavigation.Right)]
    [InlineData(KeyCode.Tab, UiNavigation.Next)]
    [InlineData(KeyCode.Return, UiNavigation.Submit)]
    [InlineData(KeyCode.Space, UiNavigation.Submit)]
    public void A_key_press_is_one_step_of_the_UI_focus(KeyCode key, UiNavigation step)
    {
        // A frame with no input comes first, to show that the step seen afterwards comes from the
        // key.
        Assert.Equal(UiNavigation.None, Frame1().frame.navigation);
        raw.SetKey(key, held: true, pressed: true);
        var pressed = Frame1().frame;
        Assert.Equal(step, pressed.navigation);
        // The key keeps its own meaning too.
        Assert.Contains(key, pressed.keysDown);
    }

    [Fact]
    public void Shift_and_Tab_step_back()
    {
        raw.SetKey(KeyCode.LeftShift, held: true, pressed: true);
        Assert.Equal(UiNavigation.None, Frame1().frame.navigation);
        // Shift is still held from the frame before, and this turns Next into Previous; Shift
        // alone gave no step.
        raw.SetKey(KeyCode.Tab, held: true, pressed: true);
        Assert.Equal(UiNavigation.Previous, Frame1().frame.navigation);
    }

    [Theory]
    [InlineData((int)PadButton.DpadUp, UiNavigation.Up)]
    [InlineData((int)PadButton.DpadDown, UiNavigation.Down)]
    [InlineData((int)PadButton.DpadLeft, UiNavigation.Left)]
    [InlineData((int)PadButton.DpadRight, UiNavigation.Right)]
    [InlineData((int)PadButton.A, UiNavigation.Submit)]
    public void A_gamepad_button_is_one_step_of_the_UI_focus(int bit, UiNavigation step)
    {
        var button = (PadButton)bit;
        pad.Available = true;
        pad.Press(button);
        Assert.Equal(step, Frame1().frame.navigation);
        pad.Release(button);
        Assert.Equal(UiNavigation.None, Frame1().frame.navigation);
    }

    /// <summary>
    /// The rows put the dead zone's edge between 0.45, which gives nothing, and 0.6, which gives a
    /// step. Past it the larger axis decides: (-0.7, 0.4) is Left, because 0.7 outweighs 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, UiNavigation.None)]
    [InlineData(-0.45f, 0f, UiNavigation.None)]
    [InlineData(0.8f, 0.2f, UiNavigation.Right)]
    [InlineData(-0.7f, 0.4f, UiNavigation.Left)]
    [InlineData(0.1f, 0.9f, UiNavigation.Up)]
    [InlineData(-0.3f, -0.6f, UiNavigation.Down)]
    public void The_stick_moves_the_focus_past_its_dead_zone_along_its_larger_axis(float x, float y, UiNavigation step)
    {
        pad.Available = true;
        pad.StickX = x;
        pad.StickY = y;
        Assert.Equal(step, Frame1().frame.navigation);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_at_a_steady_rate_and_stops_when_let_go()
    {
        raw.SetKey(KeyCode.DownArrow, held: true, pressed: true);
        var steps = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            if (Frame1().frame.navigation == UiNavigation.Down) steps.Add(i);
        }

        // At once, after 0.4 s (24 frames), then every 0.12 s (7 or 8 frames).
        Assert.Equal(0, steps[0]);
        Assert.InRange(steps[1], 23, 25);
        // With the second step at frame 24 and 7.2 frames between repeats, the steps fall near 0,
        // 24, 32, 39, 46 and 53. A seventh would be due at about 60, so rounding decides whether
        // it still fits into the loop.
        Assert.InRange(steps.Count, 6, 7);
        for (int i = 2; i < steps.Count; i++) Assert.InRange(steps[i] - steps[i - 1], 7, 8);

        raw.SetKey(KeyCode.DownArrow, held: false, released: true);
        // Forty frames outlast the first wait of 24, so a repeat timer left running after the
        // release would show up here.
        for (int i = 0; i < 40; i++) Assert.Equal(UiNavigation.None, Frame1().frame.navigation);

        pad.Available = true;
        // After the pause the stick gives its step at once and then waits, so a new direction
        // starts with the long delay and not at the repeat rate.
        pad.StickY = -0.9f;
        Assert.Equal(UiNavigation.Down, Frame1().frame.navigation);
        Assert.Equal(UiNavigation.None, Frame1().frame.navigation);
    }
}
