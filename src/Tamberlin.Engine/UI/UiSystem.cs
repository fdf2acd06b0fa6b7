namespace Tamberlin.Engine;

/// <summary>
/// The enabled canvases and, after each <see cref="Refresh"/>, what they show: the graphics in
/// draw order and the pointer's targets. The engine refreshes before the pointer pass and at the
/// end of every frame, so the renderer reads fresh lists without allocating.
/// </summary>
public sealed class UiSystem
{
    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = [];
    private readonly List<Graphic> drawList = [];
    private readonly List<RaycastTarget> raycastTargets = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<FocusScope> focusScopes = [];
    private long enableCounter;

    internal UiSystem(GameEngine engine) => this.engine = engine;

    /// <summary>Enabled root canvases, bottom first: ascending sort order, then the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// Every enabled graphic on an active object of an enabled canvas, in the order to draw them:
    /// canvas by canvas, and within a canvas parents before children and earlier siblings first.
    /// </summary>
    public IReadOnlyList<Graphic> DrawList => drawList;

    internal List<RaycastTarget> RaycastTargets => raycastTargets;

    /// <summary>The enabled controls on active objects, in draw order.</summary>
    internal List<Selectable> Selectables => selectables;

    /// <summary>The enabled focus scopes on active objects, in draw order.</summary>
    internal List<FocusScope> FocusScopes => focusScopes;

    internal void Register(Canvas canvas)
    {
        if (canvas.registered) return;
        canvas.registered = true;
        canvas.enableSequence = ++enableCounter;
        canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas)
    {
        if (!canvas.registered) return;
        canvas.registered = false;
        canvases.Remove(canvas);
    }

    internal void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], c))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.enableSequence > b.enableSequence);

    /// <summary>
    /// Brings the UI up to date: canvas sizes, layout groups, rect placement (taking over moves made
    /// through the Transform), slider visuals, the draw and pointer lists, and control tints.
    /// </summary>
    public void Refresh()
    {
        drawList.Clear();
        raycastTargets.Clear();
        selectables.Clear();
        focusScopes.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.FitToWindow();
            Visit(canvas.transform, canvas, 1f, true, Rect.Everywhere);
        }
        for (int i = 0; i < selectables.Count; i++) selectables[i].RefreshState(engine.Pointer);
    }

    private void Visit(Transform node, Canvas canvas, float alpha, bool blocks, Rect clip)
    {
        var go = node.gameObject;
        // A hidden subtree draws nothing and takes no pointer: it is laid out when it shows again.
        if (node is not RectTransform rt || go.destroyed || !go.activeInHierarchy) return;
        rt.Place();
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled && !g.destroyed:
                    alpha *= g.alpha;
                    blocks &= g.blocksRaycasts;
                    break;
                case HorizontalLayoutGroup layout when layout.isActiveAndEnabled:
                    layout.Apply();
                    break;
                case RectMask mask when mask.enabled && !mask.destroyed:
                    clip = clip.Intersect(rt.GetCanvasRect());
                    break;
                case FocusScope scope when scope.enabled && !scope.destroyed:
                    focusScopes.Add(scope);
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic g when g.isActiveAndEnabled:
                    g.drawnOn = canvas;
                    g.groupAlpha = alpha;
                    g.clip = clip;
                    drawList.Add(g);
                    if (g.raycastTarget && blocks) raycastTargets.Add(new RaycastTarget(g, canvas, clip));
                    break;
                case Selectable s when s.isActiveAndEnabled:
                    s.drawnOn = canvas;
                    if (s is Slider slider) slider.UpdateVisuals();
                    selectables.Add(s);
                    if (blocks) raycastTargets.Add(new RaycastTarget(s, canvas, clip));
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], canvas, alpha, blocks, clip);
    }
}
