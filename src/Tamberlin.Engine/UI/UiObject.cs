using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>Creates scene objects whose transform is a <see cref="RectTransform"/>, the only kind UI widgets work on.</summary>
public static class UiObject
{
    /// <summary>A UI object under <paramref name="parent"/> (a root when null), with default rect: 100 × 100, centred.</summary>
    public static SceneObject Create(string name, Transform? parent) => new(name, new RectTransform(), parent);

    /// <summary>
    /// A UI object anchored at one point of its parent and placed there by the same point of itself: with an
    /// anchor of (1, 1) its top right corner sits on the parent's, moved by <paramref name="position"/>.
    /// </summary>
    public static SceneObject CreateAnchored(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Create(name, parent);
        var rect = (RectTransform)go.transform;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    /// <summary>A UI template root, cloned like any other template.</summary>
    public static SceneObject CreateTemplate(string name) => SceneObject.CreateTemplate(name, new RectTransform());

    /// <summary>A root object with a canvas, already at the reference size.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var canvas = Create(name, null).AddComponent<Canvas>();
        canvas.FitToWindow();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    internal static RectTransform RectOf(Behaviour widget) =>
        widget.transform as RectTransform
        ?? throw new InvalidOperationException($"{widget.GetType().Name} on \"{widget.name}\" needs a UI object; create it with UiObject.Create");
}
