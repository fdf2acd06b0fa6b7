namespace Tamberlin.Game.Missions;

/// <summary>Marks the missions panel; the missions themselves live in <see cref="_ObjectiveManager"/>.</summary>
public sealed class Missions : Behaviour
{
}
