namespace Tamberlin.Game.Hazards;

/// <summary>The same drop trigger under the second name the chunks use for it.</summary>
public sealed class _Droping : Object_Droping
{
}
