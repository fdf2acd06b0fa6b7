namespace Tamberlin.Game.Kit;

/// <summary>
/// Gives a widget a second place while the window is wide (at least 3:2), where a landscape window has
/// room beside the portrait column, and takes it back when the window narrows again. The
/// widget is anchored and placed by one point in either place, as <see cref="UiObject.CreateAnchored"/> does.
/// </summary>
public sealed class LandscapePlacement : Behaviour
{
    /// <summary>From 3:2 on; a 4:3 window's sides are too narrow for a widget beside the column.</summary>
    public const float WideAspect = 1.5f;

    public Vector2 landscapeAnchor;
    public Vector2 landscapePosition;

    [NonSerialized] private Vector2 portraitAnchor, portraitPosition;
    [NonSerialized] private bool placed, landscape;

    /// <summary>Moves <paramref name="widget"/> to <paramref name="anchor"/> and <paramref name="position"/> in landscape windows.</summary>
    public static LandscapePlacement Add(SceneObject widget, Vector2 anchor, Vector2 position)
    {
        var placement = widget.AddComponent<LandscapePlacement>();
        placement.landscapeAnchor = anchor;
        placement.landscapePosition = position;
        return placement;
    }

    protected override void Awake()
    {
        var rect = (RectTransform)transform;
        portraitAnchor = rect.anchorMin;
        portraitPosition = rect.anchoredPosition;
    }

    protected override void LateUpdate()
    {
        bool wide = Screen.width >= Screen.height * WideAspect;
        if (placed && wide == landscape) return;
        placed = true;
        landscape = wide;
        var rect = (RectTransform)transform;
        var anchor = wide ? landscapeAnchor : portraitAnchor;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = wide ? landscapePosition : portraitPosition;
    }
}
