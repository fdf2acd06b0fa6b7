namespace Tamberlin.Engine;

/// <summary>
/// Clips what is drawn under its object to the object's rect, and lets no press land there outside it:
/// a panel with one shows nothing of what waits past its edges.
/// </summary>
public sealed class RectMask : Behaviour
{
}
