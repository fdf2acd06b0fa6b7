using System.Numerics;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// One frame of device state as the window reports it (mouse in window pixels, y down), before it is
/// turned into the engine's input model. Filled from raylib in play, by hand in tests.
/// </summary>
internal sealed class RawInput
{
    public const int LeftButton = 1 << 0;
    public const int RightButton = 1 << 1;
    public const int MiddleButton = 1 << 2;

    private static readonly PadButton[] PadButtons = [.. Enum.GetValues<PadButton>().Where(b => b != PadButton.None)];

    public Vector2 mouse;

    /// <summary>The pointer is over the window (the window has reported it there).</summary>
    public bool mouseOnWindow = true;
    public int windowWidth = 540, windowHeight = 960;

    /// <summary>The window has the keyboard's focus; it is minimised.</summary>
    public bool windowFocused = true, windowMinimized;

    /// <summary>Mouse button bits: held now, went down this frame, went up this frame.</summary>
    public int mouseHeld, mousePressed, mouseReleased;

    public float wheel;

    /// <summary>Per <see cref="KeyMap"/> entry: held, went down, went up.</summary>
    public readonly bool[] keyHeld = new bool[KeyMap.Count];
    public readonly bool[] keyPressed = new bool[KeyMap.Count];
    public readonly bool[] keyReleased = new bool[KeyMap.Count];

    /// <summary>A gamepad is connected.</summary>
    public bool padAvailable;

    /// <summary>The gamepad's left stick in [−1, 1], y up; 0 without a gamepad.</summary>
    public float stickX, stickY;

    /// <summary>The gamepad's buttons: held now, went down this frame.</summary>
    public PadButton padHeld, padPressed;

    public void SetKey(Engine.KeyCode code, bool held, bool pressed = false, bool released = false)
    {
        for (int i = 0; i < KeyMap.Count; i++)
        {
            if (KeyMap.Codes[i] != code) continue;
            keyHeld[i] = held;
            keyPressed[i] = pressed;
            keyReleased[i] = released;
        }
    }

    /// <summary>Takes the gamepad's part of the frame from <paramref name="pad"/>.</summary>
    public void ReadGamepad(IGamepadSource pad)
    {
        padAvailable = pad.Available;
        stickX = stickY = 0f;
        padHeld = padPressed = PadButton.None;
        if (!padAvailable) return;
        stickX = pad.StickX;
        stickY = pad.StickY;
        foreach (var button in PadButtons)
        {
            if (pad.IsHeld(button)) padHeld |= button;
            if (pad.IsPressed(button)) padPressed |= button;
        }
    }

    /// <summary>Forgets the one-frame edges, keeping what is held.</summary>
    public void ClearEdges()
    {
        mousePressed = 0;
        mouseReleased = 0;
        wheel = 0f;
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        padPressed = PadButton.None;
    }
}
