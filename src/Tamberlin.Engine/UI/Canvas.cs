using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// The root of a UI tree. Its reference size (720 × 1280, portrait) is the unit of size, not a frame:
/// the scale is the largest at which the reference fits the window (<see cref="scaleFactor"/>), and the
/// canvas then spans the whole window, growing in the window's long direction, so what is anchored to
/// an edge or corner sits at the window's. Canvas space has its origin at the canvas centre (the
/// window's) and y up; the canvas object stays a root at the world origin.
/// Canvases are drawn in ascending <see cref="sortingOrder"/>, equal orders in the order they were enabled.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(720f, 1280f);

    public Vector2 referenceResolution = DefaultReferenceResolution;

    private int sortingOrderValue;

    [NonSerialized] internal long enableSequence;

    [NonSerialized] internal bool registered;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            if (value == sortingOrderValue) return;
            sortingOrderValue = value;
            if (registered) GameEngine.Current.Ui.SortCanvases();
        }
    }

    public RectTransform rectTransform => UiObject.RectOf(this);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var engine = GameEngine.Current;
            return MathF.Min(engine.ScreenWidth / referenceResolution.X, engine.ScreenHeight / referenceResolution.Y);
        }
    }

    /// <summary>A canvas point to screen pixels with y up from the bottom edge (as touches and the mouse).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var engine = GameEngine.Current;
        return new Vector2(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.5f) + canvasPoint * scaleFactor;
    }

    /// <summary>Screen pixels (y up) to a canvas point; on an empty screen no point is on the canvas.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var engine = GameEngine.Current;
        float s = scaleFactor;
        if (!(s > 0f)) return new Vector2(float.NaN);
        return (screenPoint - new Vector2(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.5f)) / s;
    }

    /// <summary>A canvas point to screen pixels with y down from the top edge, as a renderer draws.</summary>
    public Vector2 CanvasToScreenTopLeft(Vector2 canvasPoint)
    {
        var p = CanvasToScreen(canvasPoint);
        return new Vector2(p.X, GameEngine.Current.ScreenHeight - p.Y);
    }

    /// <summary>A canvas rectangle as a screen rectangle in pixels from the top-left corner: (left, top, width, height).</summary>
    public Rect CanvasToScreenRect(Rect canvasRect)
    {
        var topLeft = CanvasToScreenTopLeft(new Vector2(canvasRect.xMin, canvasRect.yMax));
        float s = scaleFactor;
        return new Rect(topLeft.X, topLeft.Y, canvasRect.width * s, canvasRect.height * s);
    }

    /// <summary>The canvas's size in canvas units: the whole window, or the reference size while there is no window.</summary>
    public Vector2 size
    {
        get
        {
            var engine = GameEngine.Current;
            float s = scaleFactor;
            return s > 0f ? new Vector2(engine.ScreenWidth / s, engine.ScreenHeight / s) : referenceResolution;
        }
    }

    /// <summary>The canvas area on the screen, in pixels from the top-left corner.</summary>
    public Rect screenRect
    {
        get
        {
            var extent = size;
            return CanvasToScreenRect(new Rect(-extent.X * 0.5f, -extent.Y * 0.5f, extent.X, extent.Y));
        }
    }

    protected internal override void Awake() => FitToWindow();

    protected internal override void OnEnable()
    {
        if (transform is not RectTransform)
        {
            Log.Failure($"Canvas on \"{name}\" needs a UI object (UiObject.Create); it is not shown");
            return;
        }
        if (transform.parent is not null)
        {
            Log.Failure($"Canvas on \"{name}\" must sit on a root object; it is not shown");
            return;
        }
        GameEngine.Current.Ui.Register(this);
    }

    protected internal override void OnDisable() => GameEngine.Current.Ui.Unregister(this);

    /// <summary>Keeps the canvas rect the window's size, centred on the world origin.</summary>
    internal void FitToWindow()
    {
        if (transform is not RectTransform rt) return;
        var half = new Vector2(0.5f);
        rt.anchorMin = half;
        rt.anchorMax = half;
        rt.pivot = half;
        var extent = size;
        if (rt.sizeDelta != extent) rt.sizeDelta = extent;
        rt.anchoredPosition = Vector2.Zero;
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
        if (rt.localScale != Vector3.One) rt.localScale = Vector3.One;
    }
}
