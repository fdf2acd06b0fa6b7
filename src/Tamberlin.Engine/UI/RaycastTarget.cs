namespace Tamberlin.Engine;

/// <summary>Something the pointer can land on: a graphic that catches presses, or a control's own rect.</summary>
internal readonly record struct RaycastTarget(Behaviour widget, Canvas canvas);
