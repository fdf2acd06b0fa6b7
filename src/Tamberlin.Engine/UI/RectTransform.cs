using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// The placement of a UI object: a rectangle inside the parent's rectangle, given by anchors
/// (fractions of the parent), a pivot (fraction of its own rectangle) and offsets in canvas units.
/// <para>
/// Rule that ties it to <see cref="Transform"/>: the local position's x and y are the pivot's
/// position in the parent's space, whose origin is the parent's pivot, so
/// <c>localPosition.xy = anchor reference point + anchoredPosition</c>; the anchor reference point
/// lies between the anchor corners, interpolated by the pivot. Setting any value here rewrites the
/// local position; moving the object through <c>localPosition</c> or <c>position</c> (tweens do)
/// is taken over into <see cref="anchoredPosition"/> the next time the rect is read or laid out.
/// A canvas sits at the world origin, so world positions of UI objects are canvas units, origin
/// at the canvas centre, y up.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f);
    private Vector2 anchorMaxValue = new(0.5f);
    private Vector2 pivotValue = new(0.5f);
    private Vector2 anchoredValue;
    private Vector2 sizeDeltaValue = new(100f);

    // What this rect last wrote into the local position, to notice moves made through Transform.
    private Vector2 placedLocal;

    // The rect the children were last placed in; they move only when it changes.
    private Rect placedRect;

    // A rect depends on the sizes, anchors and pivots up the parent chain: any change to one of
    // them anywhere bumps the version, so between changes each rect is worked out once.
    private static int layoutVersion;
    [NonSerialized] private int rectVersion = -1;
    [NonSerialized] private Rect cachedRect;

    /// <summary>Something a rect depends on changed: every cached rect is worked out again.</summary>
    internal static void LayoutChanged() => layoutVersion++;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { if (value != anchorMinValue) { Adopt(); anchorMinValue = value; LayoutChanged(); Place(); } }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { if (value != anchorMaxValue) { Adopt(); anchorMaxValue = value; LayoutChanged(); Place(); } }
    }

    /// <summary>The point the rect is placed, scaled and rotated by: (0, 0) its lower-left corner.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set { if (value != pivotValue) { Adopt(); pivotValue = value; LayoutChanged(); Place(); } }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get { Adopt(); return anchoredValue; }
        set { Adopt(); if (value != anchoredValue) { anchoredValue = value; Place(); } }
    }

    /// <summary>The size beyond the distance between the anchors: the size itself for point anchors.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { if (value != sizeDeltaValue) { Adopt(); sizeDeltaValue = value; LayoutChanged(); Place(); } }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var offset = value - offsetMin;
            sizeDeltaValue -= offset;
            anchoredValue += offset * (Vector2.One - pivotValue);
            LayoutChanged();
            Place();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var offset = value - offsetMax;
            sizeDeltaValue += offset;
            anchoredValue += offset * pivotValue;
            LayoutChanged();
            Place();
        }
    }

    /// <summary>The rectangle in its own space: origin at the pivot, canvas units, unscaled.</summary>
    public Rect rect
    {
        get
        {
            if (rectVersion == layoutVersion) return cachedRect;
            var size = Size();
            cachedRect = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
            rectVersion = layoutVersion;
            return cachedRect;
        }
    }

    /// <summary>
    /// The rectangle in canvas units (origin at the canvas centre, y up), scaled by the object's and
    /// its parents' scale about the pivot. Rotation is not applied.
    /// </summary>
    public Rect GetCanvasRect()
    {
        Place();
        var r = rect;
        var p = position;
        var s = GetCanvasScale();
        float x0 = p.X + r.x * s.X, x1 = p.X + r.xMax * s.X;
        float y0 = p.Y + r.y * s.Y, y1 = p.Y + r.yMax * s.Y;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    /// <summary>The accumulated x and y scale (a punch-scaled button grows by it; its text too).</summary>
    public Vector2 GetCanvasScale()
    {
        var s = lossyScale;
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Sets the rect to a rectangle of the parent's space (lower-left corner and size); a layout
    /// group places its children this way. The size is set only on the axes asked for.
    /// </summary>
    internal void SetRectInParent(Vector2 lowerLeft, Vector2 size, bool setWidth, bool setHeight)
    {
        Adopt();
        var parentSize = ParentRect().size;
        var span = anchorMaxValue - anchorMinValue;
        var current = Size();
        if (setWidth) { sizeDeltaValue.X = size.X - parentSize.X * span.X; current.X = size.X; }
        if (setHeight) { sizeDeltaValue.Y = size.Y - parentSize.Y * span.Y; current.Y = size.Y; }
        LayoutChanged();
        anchoredValue = lowerLeft + current * pivotValue - AnchorReference();
        Place();
    }

    /// <summary>Takes over a move made through the Transform, then writes the local position the layout asks for.</summary>
    internal void Place()
    {
        Adopt();
        var target = AnchorReference() + anchoredValue;
        var local = localPosition;
        if (local.X != target.X || local.Y != target.Y) localPosition = new Vector3(target, local.Z);
        placedLocal = target;

        var own = rect;
        if (own == placedRect) return;
        placedRect = own;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child) child.Place();
        }
    }

    private void Adopt()
    {
        var local = localPosition;
        if (local.X == placedLocal.X && local.Y == placedLocal.Y) return;
        var moved = new Vector2(local.X, local.Y);
        anchoredValue = moved - AnchorReference();
        placedLocal = moved;
    }

    private Vector2 Size() => ParentRect().size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    /// <summary>The parent's rect in the parent's space; an empty rect at the origin above the UI tree.</summary>
    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        var lo = pr.min + anchorMinValue * pr.size;
        var hi = pr.min + anchorMaxValue * pr.size;
        return lo + (hi - lo) * pivotValue;
    }

    internal override void CopyPlacementTo(Transform target)
    {
        base.CopyPlacementTo(target);
        if (target is not RectTransform r) return;
        r.anchorMinValue = anchorMinValue;
        r.anchorMaxValue = anchorMaxValue;
        r.pivotValue = pivotValue;
        r.anchoredValue = anchoredValue;
        r.sizeDeltaValue = sizeDeltaValue;
        r.placedLocal = placedLocal;
        r.placedRect = placedRect;
        LayoutChanged();
    }

    internal override Transform CreateEmpty() => new RectTransform();
}
