namespace Tamberlin.Engine;

/// <summary>
/// Something the pointer can land on: a graphic that catches presses, or a control's own rect, within
/// <paramref name="clip"/> (canvas space) of the masks above it.
/// </summary>
internal readonly record struct RaycastTarget(Behaviour widget, Canvas canvas, Rect clip);
