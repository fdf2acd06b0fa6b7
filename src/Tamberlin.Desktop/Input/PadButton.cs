namespace Tamberlin.Desktop.Input;

/// <summary>The gamepad buttons the game uses, as bits, so a frame's buttons fit in one value.</summary>
[Flags]
internal enum PadButton
{
    None = 0,

    /// <summary>The bottom face button (A on an Xbox pad).</summary>
    A = 1 << 0,

    /// <summary>The right face button.</summary>
    B = 1 << 1,

    /// <summary>The left face button.</summary>
    X = 1 << 2,

    Start = 1 << 3,
    DpadUp = 1 << 4,
    DpadDown = 1 << 5,
    DpadLeft = 1 << 6,
    DpadRight = 1 << 7,
}
