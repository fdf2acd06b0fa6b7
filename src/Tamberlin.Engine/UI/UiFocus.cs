using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// The control the keys and the gamepad act on: one the pointer could press now (interactable, and
/// its centre not covered by anything that catches the pointer), so nothing under a modal panel or on
/// a hidden one. Each frame, after the pointer, it keeps the focus on such a control, opens a panel on
/// the control its <see cref="FocusScope"/> names (else the first in reading order), follows the
/// mouse, and takes the frame's <see cref="UiNavigation"/> step. While a control of a scope that is not
/// navigable can be pressed (a run's HUD), nothing is focused.
/// </summary>
public sealed class UiFocus
{
    // How much a step off the asked direction counts against a control, against one straight on.
    private const float OffAxisWeight = 2f;

    private readonly GameEngine engine;
    private readonly List<Candidate> candidates = [];
    private FocusScope? openedScope;
    private Vector2 lastMouse;
    private bool mouseSeen;
    private bool pointerWasOutside;
    private bool ringHidden;
    private Selectable? lastPressed;
    private int pressedOnFrame = -2;

    internal UiFocus(GameEngine engine) => this.engine = engine;

    /// <summary>The focused control, or null when there is nothing to focus (or a run is under way).</summary>
    public Selectable? Current { get; private set; }

    /// <summary>Whether the focus is drawn: there is one, and the player last used keys or a gamepad rather than the mouse.</summary>
    public bool ShowsRing => Current is not null && !ringHidden;

    /// <summary>This frame's navigation pressed a control, so a key of the same press need not.</summary>
    public bool Submitted { get; private set; }

    /// <summary>A control was pressed, by a click or the keys.</summary>
    internal void NotePressed(Selectable control)
    {
        lastPressed = control;
        pressedOnFrame = Time.frameCount;
    }

    internal void Process()
    {
        Submitted = false;
        var frame = engine.Input.Current;
        // A pointer that comes onto the window (as one does when the window opens under it) has not been moved.
        bool moved = mouseSeen && !pointerWasOutside && !frame.pointerOutside && frame.mousePosition != lastMouse;
        bool mouseUsed = moved || frame.mouseDown != 0;
        lastMouse = frame.mousePosition;
        mouseSeen = true;
        pointerWasOutside = frame.pointerOutside;
        if (mouseUsed) ringHidden = true;

        if (!Collect(out var named))
        {
            Current = null;
            openedScope = null;
            return;
        }
        if (named != openedScope)
        {
            // A panel that is still up was covered by the new one: its focus, on the control that
            // opened the new one where a press did, waits for it.
            if (openedScope is not null && EngineObject.Exists(openedScope))
                openedScope.coveredOn = !openedScope.gameObject.activeInHierarchy ? null
                    : Time.frameCount - pressedOnFrame <= 1 ? lastPressed : Current;
            lastPressed = null;
            openedScope = named;
            if (named is not null)
            {
                Current = named.coveredOn is { } back && IndexOf(back) >= 0 ? back : named.first;
                named.coveredOn = null;
            }
        }
        if (IndexOf(Current) < 0) Current = named?.first ?? FirstInReadingOrder();
        if (mouseUsed && engine.Pointer.CurrentHovered is { } hovered && IndexOf(hovered) >= 0) Current = hovered;

        var step = frame.navigation;
        if (step == UiNavigation.None) return;
        ringHidden = false;
        switch (step)
        {
            case UiNavigation.Up: Move(Vector2.UnitY); break;
            case UiNavigation.Down: Move(-Vector2.UnitY); break;
            case UiNavigation.Left: Move(-Vector2.UnitX); break;
            case UiNavigation.Right: Move(Vector2.UnitX); break;
            case UiNavigation.Next: StepInReadingOrder(1); break;
            case UiNavigation.Previous: StepInReadingOrder(-1); break;
            case UiNavigation.Submit:
                if (Current is Button button) Submitted = engine.Pointer.Click(button);
                break;
        }
    }

    /// <summary>
    /// Gathers the controls the pointer could press, with the topmost scope that names one of them as
    /// its first; false when there are none or a scope that is not navigable has one.
    /// </summary>
    private bool Collect(out FocusScope? named)
    {
        named = null;
        candidates.Clear();
        var selectables = engine.Ui.Selectables;
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (!s.IsInteractable() || s.drawnOn is not { registered: true } canvas) continue;
            var rect = s.rectTransform.GetCanvasRect();
            var centre = canvas.CanvasToScreen(rect.center);
            if (!engine.Pointer.Raycast(centre, out var under) || under != s) continue;
            if (!Navigable(s)) return false;
            candidates.Add(new Candidate(s, centre, canvas.CanvasToScreenRect(rect).height));
        }
        var scopes = engine.Ui.FocusScopes;
        for (int i = scopes.Count - 1; i >= 0 && named is null; i--)
        {
            if (IndexOf(scopes[i].first) >= 0) named = scopes[i];
        }
        return candidates.Count > 0;
    }

    private static bool Navigable(Selectable s)
    {
        for (var t = s.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is FocusScope scope && scope.enabled && !scope.destroyed) return scope.navigable;
            }
        }
        return true;
    }

    private int IndexOf(Selectable? s)
    {
        if (s is null) return -1;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].control == s) return i;
        }
        return -1;
    }

    /// <summary>To the nearest control that lies in <paramref name="direction"/> (screen space, y up), counting a step off it double.</summary>
    private void Move(Vector2 direction)
    {
        int from = IndexOf(Current);
        if (from < 0) return;
        var origin = candidates[from].centre;
        float best = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var d = candidates[i].centre - origin;
            float along = Vector2.Dot(d, direction);
            if (i == from || along <= 0.5f) continue;
            float score = along + OffAxisWeight * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score >= best) continue;
            best = score;
            Current = candidates[i].control;
        }
    }

    private void StepInReadingOrder(int by)
    {
        SortInReadingOrder();
        int from = IndexOf(Current);
        Current = candidates[((from < 0 ? 0 : from + by) + candidates.Count) % candidates.Count].control;
    }

    private Selectable FirstInReadingOrder()
    {
        SortInReadingOrder();
        return candidates[0].control;
    }

    // Insertion sort: allocation-free, and there are only a few controls on a screen.
    private void SortInReadingOrder()
    {
        for (int i = 1; i < candidates.Count; i++)
        {
            var c = candidates[i];
            int j = i - 1;
            while (j >= 0 && ReadsAfter(candidates[j], c))
            {
                candidates[j + 1] = candidates[j];
                j--;
            }
            candidates[j + 1] = c;
        }
    }

    /// <summary>Top to bottom, then left to right among controls whose centres are within half a height of each other.</summary>
    private static bool ReadsAfter(Candidate a, Candidate b)
    {
        float dy = a.centre.Y - b.centre.Y;
        if (MathF.Abs(dy) > 0.5f * MathF.Min(a.height, b.height)) return dy < 0f;
        return a.centre.X > b.centre.X;
    }

    private readonly record struct Candidate(Selectable control, Vector2 centre, float height);
}
