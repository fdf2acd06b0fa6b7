namespace Tamberlin.Game.Screens.Popups;

/// <summary>Marks an object in the scenes; it does nothing by itself.</summary>
public sealed class ScreenShots : Behaviour
{
}
