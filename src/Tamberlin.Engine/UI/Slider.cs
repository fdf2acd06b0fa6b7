using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by stretching
/// <see cref="fillRect"/> and moving <see cref="handleRect"/>; dragging it sets the value while it is interactable.
/// </summary>
public class Slider : Selectable
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>Stretched from the start of the fill area to the value (or, if its image is filled, its fill amount set).</summary>
    public RectTransform? fillRect;

    /// <summary>Anchored at the value along the fill area.</summary>
    public RectTransform? handleRect;

    public Direction direction = Direction.LeftToRight;

    public UiEvent<float> onValueChanged = new();

    private float minValueField;
    private float maxValueField = 1f;
    private float valueField;
    private bool wholeNumbersField;

    public float minValue
    {
        get => minValueField;
        set { minValueField = value; Set(valueField); }
    }

    public float maxValue
    {
        get => maxValueField;
        set { maxValueField = value; Set(valueField); }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => wholeNumbersField;
        set { wholeNumbersField = value; Set(valueField); }
    }

    /// <summary>Kept within the range (and whole if asked); a change calls <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => valueField;
        set => Set(value);
    }

    public float normalizedValue
    {
        get => maxValueField == minValueField ? 0f : (valueField - minValueField) / (maxValueField - minValueField);
        set => Set(minValueField + (maxValueField - minValueField) * value);
    }

    private void Set(float input)
    {
        float lo = MathF.Min(minValueField, maxValueField), hi = MathF.Max(minValueField, maxValueField);
        float v = Math.Clamp(input, lo, hi);
        if (wholeNumbersField) v = MathF.Round(v);
        if (v == valueField) return;
        valueField = v;
        UpdateVisuals();
        onValueChanged.Invoke(v);
    }

    private bool Vertical => direction is Direction.BottomToTop or Direction.TopToBottom;

    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    /// <summary>Puts the fill and the handle where the value says.</summary>
    internal void UpdateVisuals()
    {
        float n = Math.Clamp(normalizedValue, 0f, 1f);
        int axis = Vertical ? 1 : 0;
        if (fillRect is not null && fillRect.IsAlive)
        {
            var image = fillRect.gameObject.GetComponent<Image>();
            if (image is not null && image.type == Image.Type.Filled)
            {
                image.fillAmount = n;
                SetSpan(fillRect, axis, 0f, 1f);
            }
            else if (Reversed) SetSpan(fillRect, axis, 1f - n, 1f);
            else SetSpan(fillRect, axis, 0f, n);
        }
        if (handleRect is not null && handleRect.IsAlive)
        {
            float at = Reversed ? 1f - n : n;
            SetSpan(handleRect, axis, at, at);
        }
    }

    private static void SetSpan(RectTransform rt, int axis, float from, float to)
    {
        var lo = rt.anchorMin;
        var hi = rt.anchorMax;
        if (axis == 0) { lo.X = from; hi.X = to; }
        else { lo.Y = from; hi.Y = to; }
        rt.anchorMin = lo;
        rt.anchorMax = hi;
    }

    /// <summary>Sets the value from a canvas point over the fill area (the handle's or fill's parent, else the slider).</summary>
    internal void DragTo(Vector2 canvasPoint)
    {
        var area = (handleRect?.parent ?? fillRect?.parent) as RectTransform ?? rectTransform;
        var r = area.GetCanvasRect();
        float t = Vertical
            ? (r.height > 0f ? (canvasPoint.Y - r.y) / r.height : 0f)
            : (r.width > 0f ? (canvasPoint.X - r.x) / r.width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = Reversed ? 1f - t : t;
    }
}
