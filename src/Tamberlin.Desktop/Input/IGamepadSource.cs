namespace Tamberlin.Desktop.Input;

/// <summary>The gamepad in use, as the window reports it; a stand-in takes its place in tests.</summary>
internal interface IGamepadSource
{
    bool Available { get; }

    /// <summary>The left stick in [−1, 1]: x positive to the right, y positive up.</summary>
    float StickX { get; }

    float StickY { get; }

    bool IsHeld(PadButton button);

    /// <summary>The button went down this frame.</summary>
    bool IsPressed(PadButton button);
}
