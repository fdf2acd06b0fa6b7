namespace Tamberlin.Engine;

/// <summary>
/// Keys the game and host read. The device's back key arrives as <see cref="Escape"/>; the first
/// gamepad's buttons arrive as joystick buttons (0 bottom face, 1 right face, 2 left face, 7 start).
/// A desktop host also holds <see cref="Pause"/> while the player is away from the window, and presses
/// it when the gamepad in use goes away, as a phone's game hears of being sent to the background.
/// </summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Pause = 19,
    Escape = 27,
    Space = 32,
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    UpArrow = 273, DownArrow, RightArrow, LeftArrow,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift = 304,
    Menu = 319,
    JoystickButton0 = 330, JoystickButton1, JoystickButton2, JoystickButton3, JoystickButton4, JoystickButton5, JoystickButton6, JoystickButton7,
}
