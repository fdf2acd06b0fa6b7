using Tamberlin.Desktop.Input;

namespace Tamberlin.Desktop.Tests.Input;

/// <summary>A gamepad the test holds: a press lasts until <see cref="EndFrame"/>, as raylib's does for one frame.</summary>
internal sealed class StandInGamepad : IGamepadSource
{
    public bool Available { get; set; }

    public float StickX { get; set; }

    public float StickY { get; set; }

    public PadButton Held { get; private set; }

    public PadButton Pressed { get; private set; }

    public bool IsHeld(PadButton button) => (Held & button) != 0;

    public bool IsPressed(PadButton button) => (Pressed & button) != 0;

    public void Press(PadButton button)
    {
        Held |= button;
        Pressed |= button;
    }

    public void Release(PadButton button) => Held &= ~button;

    public void EndFrame() => Pressed = PadButton.None;
}
