namespace Tamberlin.Engine;

/// <summary>What the player last played with, so prompts can name that device's controls.</summary>
public enum InputDevice
{
    /// <summary>A touch screen: what a host that says nothing else is taken to be.</summary>
    Touch,
    Mouse,
    Keyboard,
    Gamepad,
}
