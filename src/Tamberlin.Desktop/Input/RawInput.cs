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

    public Vector2 mouse;
    public int windowWidth = 540, windowHeight = 960;

    /// <summary>Mouse button bits: held now, went down this frame, went up this frame.</summary>
    public int mouseHeld, mousePressed, mouseReleased;

    public float wheel;

    /// <summary>Per <see cref="KeyMap"/> entry: held, went down, went up.</summary>
    public readonly bool[] keyHeld = new bool[KeyMap.Count];
    public readonly bool[] keyPressed = new bool[KeyMap.Count];
    public readonly bool[] keyReleased = new bool[KeyMap.Count];

    /// <summary>The first gamepad's left stick x in [−1, 1]; 0 without a gamepad.</summary>
    public float stickX;

    /// <summary>The gamepad's jump (bottom face) and slide (right face) buttons went down this frame.</summary>
    public bool padJumpPressed, padSlidePressed;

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

    /// <summary>Forgets the one-frame edges, keeping what is held.</summary>
    public void ClearEdges()
    {
        mousePressed = 0;
        mouseReleased = 0;
        wheel = 0f;
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        padJumpPressed = false;
        padSlidePressed = false;
    }
}
