namespace Tamberlin.Engine;

/// <summary>
/// A panel's say in the UI focus: the control it opens with, or that nothing on it takes the focus
/// (a run's HUD, whose keys steer instead).
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>Focused when the panel comes up, while it can be pressed; else the first in reading order.</summary>
    public Selectable? first;

    /// <summary>Off: while any control of the panel can be pressed, nothing is focused or navigated.</summary>
    public bool navigable = true;

    // The control focused when a panel opened over this one, given back when that panel closes.
    [NonSerialized] internal Selectable? coveredOn;
}
