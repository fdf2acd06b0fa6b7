using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// Turns the window's device state into what a phone would have reported this frame: keys (with the
/// gamepad's buttons), mouse bits, one finger from the mouse or from a synthetic swipe, the tilt as
/// device acceleration, and the pause key while the player is away. Steering, jump and slide follow the
/// player's keys in <see cref="KeyBindings"/>, with W/A/S/D and Space beside them unless the player gave
/// one of those to another action.
/// </summary>
internal sealed class InputMapper(KeyBindings bindings)
{
    private static readonly int Left = KeyMap.IndexOf(KeyCode.LeftArrow);
    private static readonly int Right = KeyMap.IndexOf(KeyCode.RightArrow);
    private static readonly int KeyA = KeyMap.IndexOf(KeyCode.A);
    private static readonly int KeyD = KeyMap.IndexOf(KeyCode.D);
    private static readonly int Up = KeyMap.IndexOf(KeyCode.UpArrow);
    private static readonly int KeyW = KeyMap.IndexOf(KeyCode.W);
    private static readonly int Space = KeyMap.IndexOf(KeyCode.Space);
    private static readonly int Down = KeyMap.IndexOf(KeyCode.DownArrow);
    private static readonly int KeyS = KeyMap.IndexOf(KeyCode.S);
    private static readonly int Tab = KeyMap.IndexOf(KeyCode.Tab);
    private static readonly int Shift = KeyMap.IndexOf(KeyCode.LeftShift);
    private static readonly int Enter = KeyMap.IndexOf(KeyCode.Return);

    /// <summary>Stick travel up or down that counts as a flick, and the travel it must come back within to flick again.</summary>
    private const float FlickTravel = 0.6f, FlickRelease = 0.3f;

    /// <summary>Stick travel that counts as a direction for the UI's focus.</summary>
    private const float NavigationDeadZone = 0.5f;

    private readonly BoundKeys keys = new(bindings);
    private readonly MouseTouch mouseTouch = new();
    private readonly SwipeSynthesizer swipe = new();
    private float tilt;
    private PadButton padWasHeld;
    private bool padWasAvailable;
    private int stickFlick;
    private readonly NavigationRepeat navigationRepeat = new();
    private readonly DeviceTracker devices = new();
    private bool hadFocus;
    // As if away at the start, so a window that opens without the focus does not pause anything.
    private bool wasAway = true;

    public InputMapper()
        : this(new KeyBindings())
    {
    }

    /// <summary>Writes this frame's input into <paramref name="next"/> (the engine's pending frame).</summary>
    public void Fill(RawInput raw, float dt, InputFrame next)
    {
        keys.Refresh();
        MapKeys(raw, next);
        MapPad(raw, next);
        MapAway(raw, next);
        MapNavigation(raw, dt, next);
        next.device = devices.Track(raw, next.device);

        var position = new Vector2(raw.mouse.X, raw.windowHeight - raw.mouse.Y);
        next.mousePosition = position;
        next.pointerOutside = !raw.mouseOnWindow;
        next.mouseHeld = raw.mouseHeld;
        next.mouseDown |= raw.mousePressed;
        next.mouseUp |= raw.mouseReleased;
        next.scrollDelta += raw.wheel;

        bool clicked = (raw.mousePressed & RawInput.LeftButton) != 0;
        bool held = (raw.mouseHeld & RawInput.LeftButton) != 0;
        bool lifted = (raw.mouseReleased & RawInput.LeftButton) != 0;
        if (mouseTouch.Update(clicked, held, lifted, position, out var finger))
        {
            // A real finger wins over a synthetic stroke.
            swipe.Cancel();
            next.touches.Add(finger);
        }
        else
        {
            float stroke = StrokeRequest(raw);
            if (stroke != 0f) swipe.Request(stroke);
            if (swipe.Next(new Vector2(raw.windowWidth * 0.5f, raw.windowHeight * 0.5f), out var synthetic))
                next.touches.Add(synthetic);
        }

        bool left = keys.Held(raw, RunAction.SteerLeft) || (raw.padHeld & PadButton.DpadLeft) != 0;
        bool right = keys.Held(raw, RunAction.SteerRight) || (raw.padHeld & PadButton.DpadRight) != 0;
        float target = TiltRamp.Target(left, right, raw.stickX);
        tilt = TiltRamp.Step(tilt, target, dt);
        next.acceleration = TiltRamp.Acceleration(tilt);
    }

    private static void MapKeys(RawInput raw, InputFrame next)
    {
        next.keysHeld.Clear();
        var codes = KeyMap.Codes;
        for (int i = 0; i < codes.Length; i++)
        {
            if (raw.keyHeld[i]) next.keysHeld.Add(codes[i]);
            if (raw.keyPressed[i]) next.keysDown.Add(codes[i]);
            if (raw.keyReleased[i]) next.keysUp.Add(codes[i]);
        }
    }

    private void MapPad(RawInput raw, InputFrame next)
    {
        var codes = KeyMap.PadCodes;
        var buttons = KeyMap.PadButtons;
        for (int i = 0; i < codes.Length; i++)
        {
            bool held = (raw.padHeld & buttons[i]) != 0;
            if (held) next.keysHeld.Add(codes[i]);
            if ((raw.padPressed & buttons[i]) != 0) next.keysDown.Add(codes[i]);
            if (!held && (padWasHeld & buttons[i]) != 0) next.keysUp.Add(codes[i]);
        }
        padWasHeld = raw.padHeld;
    }

    // Away (the window lost the focus it had, or is minimised) holds the pause key; going away presses
    // it, and so does losing the gamepad, which is only a moment: the player may go on with the keys.
    private void MapAway(RawInput raw, InputFrame next)
    {
        hadFocus |= raw.windowFocused;
        bool away = raw.windowMinimized || (hadFocus && !raw.windowFocused);
        bool padLost = padWasAvailable && !raw.padAvailable;
        if (away) next.keysHeld.Add(KeyCode.Pause);
        if ((away && !wasAway) || padLost) next.keysDown.Add(KeyCode.Pause);
        wasAway = away;
        padWasAvailable = raw.padAvailable;
    }

    // The UI's focus steps: Enter, Space or the pad's A press, Tab and Shift+Tab go through the controls,
    // and the arrows, W/A/S/D, the d-pad and the stick move it, repeating while held. The same keys
    // still steer and jump: the engine leaves the focus alone while a run is under way.
    private void MapNavigation(RawInput raw, float dt, InputFrame next)
    {
        var direction = HeldDirection(raw);
        var step = navigationRepeat.Step(direction, dt);
        var pressed = raw.keyPressed;
        if (pressed[Enter] || pressed[Space] || (raw.padPressed & PadButton.A) != 0) step = UiNavigation.Submit;
        else if (pressed[Tab]) step = raw.keyHeld[Shift] ? UiNavigation.Previous : UiNavigation.Next;
        if (step != UiNavigation.None) next.navigation = step;
    }

    private static UiNavigation HeldDirection(RawInput raw)
    {
        var held = raw.keyHeld;
        var pad = raw.padHeld;
        if (held[Up] || held[KeyW] || (pad & PadButton.DpadUp) != 0) return UiNavigation.Up;
        if (held[Down] || held[KeyS] || (pad & PadButton.DpadDown) != 0) return UiNavigation.Down;
        if (held[Left] || held[KeyA] || (pad & PadButton.DpadLeft) != 0) return UiNavigation.Left;
        if (held[Right] || held[KeyD] || (pad & PadButton.DpadRight) != 0) return UiNavigation.Right;
        float x = raw.stickX, y = raw.stickY;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < NavigationDeadZone) return UiNavigation.None;
        return MathF.Abs(y) >= MathF.Abs(x) ? (y > 0f ? UiNavigation.Up : UiNavigation.Down) : (x > 0f ? UiNavigation.Right : UiNavigation.Left);
    }

    private float StrokeRequest(RawInput raw)
    {
        int flick = StickFlick(raw.stickY);
        bool up = keys.Pressed(raw, RunAction.Jump) || (raw.padPressed & (PadButton.A | PadButton.DpadUp)) != 0 || flick > 0;
        bool down = keys.Pressed(raw, RunAction.Slide) || (raw.padPressed & (PadButton.B | PadButton.DpadDown)) != 0 || flick < 0;
        return up == down ? 0f : up ? 1f : -1f;
    }

    /// <summary>+1 or −1 on the frame the stick is pushed far up or down, else 0; it must come back before it flicks again.</summary>
    private int StickFlick(float y)
    {
        int was = stickFlick;
        if (MathF.Abs(y) >= FlickTravel) stickFlick = Math.Sign(y);
        else if (MathF.Abs(y) < FlickRelease) stickFlick = 0;
        return stickFlick != was ? stickFlick : 0;
    }
}
