using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Turns the frame's pointer input into presses, drags and clicks on UI controls. One pointer at a
/// time: the first finger that touches, or else the left mouse button (while touches are reported
/// or a finger is down, the mouse is not read). The pointer lands on the topmost raycast target
/// under it (canvases by sort order, later siblings and children above) whose canvas groups block
/// raycasts; the button or slider on it or above it in the hierarchy takes the press if it is
/// interactable, and anything else there stops it. A click is a press and a release on the same
/// button, as on the phone.
/// </summary>
public sealed class PointerEvents
{
    private const int NoPointer = int.MinValue;
    private const int MousePointer = -1;

    private readonly GameEngine engine;
    private int pointerId = NoPointer;
    private Selectable? pressed;
    private bool pressedInside;

    internal PointerEvents(GameEngine engine) => this.engine = engine;

    /// <summary>The interactable control under the mouse (or under the pressed finger).</summary>
    public Selectable? CurrentHovered { get; private set; }

    /// <summary>The control the pointer went down on and has not yet been released from.</summary>
    public Selectable? CurrentPressed => pressed;

    internal bool IsPressedInside(Selectable s) => pressedInside && pressed == s;

    /// <summary>
    /// Presses and releases at <paramref name="screenPoint"/> (pixels, y up) through the same hit
    /// test and handler call as a real click; returns the button clicked, or null when none was.
    /// </summary>
    public Button? ClickAt(Vector2 screenPoint)
    {
        engine.Ui.Refresh();
        Raycast(screenPoint, out var control);
        if (control is not Button button || !button.IsInteractable()) return null;
        button.Press();
        return button;
    }

    /// <summary>
    /// Clicks the centre of <paramref name="button"/> as a player's tap would: true when it was the
    /// button that got the click (false when it is hidden, not interactable, or covered there).
    /// </summary>
    public bool Click(Button button)
    {
        engine.Ui.Refresh();
        if (!button.isActiveAndEnabled || button.drawnOn is not { registered: true } canvas) return false;
        var centre = canvas.CanvasToScreen(button.rectTransform.GetCanvasRect().center);
        return ClickAt(centre) == button;
    }

    /// <summary>Whether a point of the screen (pixels, y up) is on a UI element that catches the pointer.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint)
    {
        engine.Ui.Refresh();
        return Raycast(screenPoint, out _);
    }

    internal void Process()
    {
        engine.Ui.Refresh();
        var frame = engine.Input.Current;
        if (frame.touches.Count > 0 || pointerId >= 0) ProcessTouches(frame.touches);
        else ProcessMouse(frame);
    }

    private void ProcessMouse(InputFrame frame)
    {
        var pos = frame.mousePosition;
        if ((frame.mouseDown & 1) != 0) Press(pos, MousePointer);
        else if (pointerId == MousePointer && (frame.mouseHeld & 1) != 0) Drag(pos);
        if (pointerId == MousePointer && (frame.mouseUp & 1) != 0) Release(pos);
        Raycast(pos, out var under);
        CurrentHovered = Interactable(under);
    }

    private void ProcessTouches(List<Touch> touches)
    {
        int ours = -1, began = -1;
        for (int i = 0; i < touches.Count; i++)
        {
            if (pointerId >= 0 && touches[i].fingerId == pointerId) ours = i;
            else if (began < 0 && touches[i].phase == TouchPhase.Began) began = i;
        }
        if (ours >= 0)
        {
            var t = touches[ours];
            switch (t.phase)
            {
                case TouchPhase.Began: Press(t.position, t.fingerId); break;
                case TouchPhase.Ended: Release(t.position); break;
                case TouchPhase.Canceled: Cancel(); break;
                default: Drag(t.position); break;
            }
        }
        else if (began >= 0)
        {
            Press(touches[began].position, touches[began].fingerId);
        }
        CurrentHovered = pressedInside ? pressed : null;
    }

    private void Press(Vector2 screenPoint, int id)
    {
        pointerId = id;
        Raycast(screenPoint, out var control);
        pressed = Interactable(control);
        pressedInside = pressed is not null;
        if (pressed is Slider slider) DragSlider(slider, screenPoint);
    }

    private void Drag(Vector2 screenPoint)
    {
        if (pressed is null) return;
        Raycast(screenPoint, out var under);
        pressedInside = under == pressed;
        if (pressed is Slider slider && slider.IsInteractable()) DragSlider(slider, screenPoint);
    }

    private void Release(Vector2 screenPoint)
    {
        var target = pressed;
        Cancel();
        if (target is not Button button) return;
        Raycast(screenPoint, out var under);
        if (under == button && button.IsInteractable()) button.Press();
    }

    private void Cancel()
    {
        pointerId = NoPointer;
        pressed = null;
        pressedInside = false;
    }

    private static void DragSlider(Slider slider, Vector2 screenPoint)
    {
        if (slider.drawnOn is { } canvas) slider.DragTo(canvas.ScreenToCanvas(screenPoint));
    }

    private static Selectable? Interactable(Selectable? s) => s is not null && s.IsInteractable() ? s : null;

    /// <summary>True when the point is on a raycast target; <paramref name="control"/> is the control it belongs to, if any.</summary>
    internal bool Raycast(Vector2 screenPoint, out Selectable? control)
    {
        var targets = engine.Ui.RaycastTargets;
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var (widget, canvas, clip) = targets[i];
            if (!widget.isActiveAndEnabled || widget.transform is not RectTransform rt) continue;
            var point = canvas.ScreenToCanvas(screenPoint);
            if (!rt.GetCanvasRect().Contains(point) || !clip.Contains(point)) continue;
            control = ControlOf(widget);
            return true;
        }
        control = null;
        return false;
    }

    /// <summary>The control a widget belongs to: itself, or the nearest enabled one on it or above it.</summary>
    private static Selectable? ControlOf(Behaviour widget)
    {
        if (widget is Selectable own) return own;
        for (var t = widget.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Selectable s && s.isActiveAndEnabled) return s;
            }
        }
        return null;
    }
}
