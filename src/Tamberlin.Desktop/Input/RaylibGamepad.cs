/*
 * Answers IGamepadSource by asking raylib about gamepad 0 on each call, keeping no state of its
 * own.
 */
using Raylib_cs;

namespace Tamberlin.Desktop.Input;

/// <summary>raylib's first gamepad.</summary>
internal sealed class RaylibGamepad : IGamepadSource
{
    private const int Gamepad = 0;

    public bool Available => Raylib.IsGamepadAvailable(Gamepad);

    /// <summary>
    /// Passed on as raylib gives it, without a dead zone; TiltRamp and InputMapper apply their own.
    /// </summary>
    public float StickX => Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);

    // raylib's y grows downwards.
    public float StickY => -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY);

    public bool IsHeld(PadButton button) => Raylib.IsGamepadButtonDown(Gamepad, ButtonOf(button));

    public bool IsPressed(PadButton button) => Raylib.IsGamepadButtonPressed(Gamepad, ButtonOf(button));

    /// <summary>
    /// Matches exactly one flag: None, or a combination such as A | B, falls through to Unknown, so
    /// callers ask for one button at a time.
    /// </summary>
    private static GamepadButton ButtonOf(PadButton button) => button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        _ => GamepadButton.Unknown,
    };
}
