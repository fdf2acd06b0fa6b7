using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// Which device the player used last, so the game's prompts can name its controls: a key press is the
/// keyboard, a click, the wheel or a real move of the pointer the mouse, a button or a push of the
/// stick past its dead zone the gamepad. A desktop has no touch screen, so it starts on the mouse.
/// </summary>
internal sealed class DeviceTracker
{
    /// <summary>Pixels the pointer must travel to count as moved; less is a shaky hand or a window resized under it.</summary>
    public const float MouseTravel = 6f;

    private Vector2 anchor;
    private bool anchored;
    private int width, height;
    private bool stickWasOut;

    /// <summary>The device in use after this frame, from the one used before (<see cref="InputDevice.Touch"/> when none yet).</summary>
    public InputDevice Track(RawInput raw, InputDevice last)
    {
        var device = last == InputDevice.Touch ? InputDevice.Mouse : last;
        if (MouseUsed(raw)) device = InputDevice.Mouse;
        if (PadUsed(raw)) device = InputDevice.Gamepad;
        if (Array.IndexOf(raw.keyPressed, true) >= 0) device = InputDevice.Keyboard;
        return device;
    }

    private bool MouseUsed(RawInput raw)
    {
        // A window that opens or changes size moves the pointer within it without the player.
        if (!anchored || raw.windowWidth != width || raw.windowHeight != height)
        {
            anchored = true;
            anchor = raw.mouse;
            (width, height) = (raw.windowWidth, raw.windowHeight);
        }
        bool moved = Vector2.Distance(raw.mouse, anchor) > MouseTravel;
        if (moved) anchor = raw.mouse;
        return moved || raw.mousePressed != 0 || raw.wheel != 0f;
    }

    private bool PadUsed(RawInput raw)
    {
        bool stickOut = MathF.Max(MathF.Abs(raw.stickX), MathF.Abs(raw.stickY)) >= TiltRamp.StickDeadZone;
        bool pushed = stickOut && !stickWasOut;
        stickWasOut = stickOut;
        return pushed || raw.padPressed != PadButton.None;
    }
}
