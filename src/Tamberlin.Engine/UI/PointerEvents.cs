namespace Tamberlin.Engine;

/// <summary>Turns the frame's pointer input into clicks on the topmost interactable button.</summary>
public sealed class PointerEvents
{
    internal void Process()
    {
    }
}
