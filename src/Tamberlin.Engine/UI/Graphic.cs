namespace Tamberlin.Engine;

/// <summary>
/// A widget that draws something in its rect (an image or a text). What the renderer draws is
/// <see cref="drawColor"/>: the colour, tinted by the button or slider that uses it as its target,
/// with the alpha of the enclosing canvas groups multiplied in.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>Catches pointer presses: it hands them to the button or slider it belongs to, or stops them.</summary>
    public bool raycastTarget = true;

    [NonSerialized] internal Color tintColor = Color.white;
    [NonSerialized] internal float groupAlpha = 1f;
    [NonSerialized] internal Canvas? drawnOn;
    [NonSerialized] internal Rect clip = Rect.Everywhere;

    public RectTransform rectTransform => UiObject.RectOf(this);

    /// <summary>The canvas it was last drawn on (set while it is in <see cref="UiSystem.DrawList"/>).</summary>
    public Canvas? canvas => drawnOn;

    /// <summary>
    /// The part of the canvas it may draw in (canvas space), as the masks above it leave it; false when
    /// no mask is above it. Set while it is in <see cref="UiSystem.DrawList"/>.
    /// </summary>
    public bool TryGetClip(out Rect area)
    {
        area = clip;
        return clip != Rect.Everywhere;
    }

    /// <summary>The tint of the selectable whose target this is; white otherwise.</summary>
    public Color tint => tintColor;

    // Listed with the scene or clone it comes with, so the renderer makes ready what it shows first.
    internal override void ReserveRoom() => GameEngine.Current.Presentation.AddMade(this);

    public Color drawColor
    {
        get
        {
            var c = color * tintColor;
            c.a *= groupAlpha;
            return c;
        }
    }
}
