using System.Text.Json;
using System.Text;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// What the game's UI shows a player at this moment, written as JSON objects: every object that draws
/// or takes a press, on an active object under an enabled canvas, not faded out by its canvas groups and
/// at least partly inside the window and the masks above it (its rect is the part they leave). A text also tells the font size it is drawn at and whether its
/// lines fit its rect (<see cref="UiDumpTexts"/>).
/// <para>
/// A widget is covered when a modal layer hides it: a shown graphic that catches presses (it is a
/// raycast target and no canvas group above it lets the pointer through) and whose rect covers the whole
/// window to within half a pixel, or all of it below the top banner's bar while one is up, drawn after the widget: on a later canvas, or later in the same tree.
/// Parents are drawn before their children: a layer covers the panel it sits in, never its own children.
/// While a full-screen house ad is up it covers every widget.
/// </para>
/// The control the keys act on is marked focused, with whether its ring is drawn.
/// Built only when a screenshot is taken, so it may allocate.
/// </summary>
internal static class UiDumpWidgets
{
    // A rect reaching the window's edges to within half a pixel covers it: the canvas scale is not whole.
    private const float EdgeSlack = 0.5f;

    /// <summary>Writes one object per shown widget object, in draw order, into the open array of <paramref name="json"/>.</summary>
    /// <param name="bannerBar">How far down the top banner's bar reaches, 0 when none is up: a modal panel keeps below it.</param>
    public static void Write(Utf8JsonWriter json, UiSystem ui, UiFocus focus, UiDumpTexts texts, bool adCovers, float bannerBar, int width, int height)
    {
        var shown = new List<Shown>();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            Visit(shown, texts, canvases[i].transform, canvases[i], 1f, true, Rect.Everywhere, bannerBar, width, height);
        // Walking back from the last widget drawn: a layer met so far is drawn after the widget.
        var covered = new bool[shown.Count];
        bool layerAfter = adCovers;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            covered[i] = layerAfter;
            layerAfter |= shown[i].Layer;
        }
        for (int i = 0; i < shown.Count; i++) WriteWidget(json, shown[i], covered[i], focus);
    }

    private static void Visit(List<Shown> shown, UiDumpTexts texts, Transform node, Canvas canvas, float alpha, bool blocks, Rect clip, float bannerBar, int width, int height)
    {
        var go = node.gameObject;
        if (node is not RectTransform rt || !go.activeInHierarchy) return;
        foreach (var c in go.GetComponents<Behaviour>())
        {
            if (c is RectMask { enabled: true }) clip = clip.Intersect(canvas.CanvasToScreenRect(rt.GetCanvasRect()));
            if (c is not CanvasGroup { enabled: true } group) continue;
            alpha *= group.alpha;
            blocks &= group.blocksRaycasts;
        }
        // A faded-out subtree shows nothing, whatever its children say.
        if (alpha <= 0f) return;
        if (Describe(go) is { } widget)
        {
            var rect = canvas.CanvasToScreenRect(rt.GetCanvasRect()).Intersect(clip);
            if (widget.Shows && OnScreen(rect, width, height))
            {
                var fit = widget.Label is { } label ? texts.Measure(label, canvas) : null;
                bool layer = blocks && widget.CatchesPresses && CoversWindow(rect, bannerBar, width, height);
                shown.Add(new Shown(go, widget, rect, fit, layer));
            }
        }
        for (int i = 0; i < node.childCount; i++) Visit(shown, texts, node.GetChild(i), canvas, alpha, blocks, clip, bannerBar, width, height);
    }

    /// <param name="Label">The text the object itself draws, if it draws one.</param>
    /// <param name="CatchesPresses">The object's shown graphic is a raycast target.</param>
    private readonly record struct Widget(string Kind, string? Text, bool? Interactable, bool Shows, Text? Label, bool CatchesPresses);

    private sealed record Shown(SceneObject Object, Widget Widget, Rect Rect, TextFit? Fit, bool Layer);

    // One entry per object: a control wins over the graphic that draws it.
    private static Widget? Describe(SceneObject go)
    {
        Selectable? control = null;
        Graphic? graphic = null;
        foreach (var c in go.GetComponents<Behaviour>())
        {
            if (!c.isActiveAndEnabled) continue;
            if (c is Selectable s) control ??= s;
            else if (c is Graphic g) graphic ??= g;
        }
        bool graphicShows = graphic is not null && graphic.drawColor.a > 0f && (graphic is not Text t || t.text.Length > 0);
        var label = graphicShows ? graphic as Text : null;
        bool catches = graphicShows && graphic!.raycastTarget;
        if (control is not null)
        {
            var caption = Caption(go);
            return new Widget(control is Slider ? "slider" : "button", caption, control.IsInteractable(), graphicShows || caption is not null, label, catches);
        }
        return graphic switch
        {
            Text text => new Widget("text", text.text, null, graphicShows, label, catches),
            Image => new Widget("image", null, null, graphicShows, null, catches),
            null => null,
            _ => new Widget(graphic.GetType().Name.ToLowerInvariant(), null, null, graphicShows, null, catches),
        };
    }

    // A control's words: the shown texts on it and below it, in order, one line each.
    private static string? Caption(SceneObject control)
    {
        var words = new StringBuilder();
        Collect(control.transform, words);
        return words.Length > 0 ? words.ToString() : null;
    }

    private static void Collect(Transform node, StringBuilder words)
    {
        if (!node.gameObject.activeInHierarchy) return;
        foreach (var c in node.gameObject.GetComponents<Text>())
        {
            if (c.isActiveAndEnabled && c.text.Length > 0 && c.color.a > 0f)
            {
                if (words.Length > 0) words.Append('\n');
                words.Append(c.text);
            }
        }
        for (int i = 0; i < node.childCount; i++) Collect(node.GetChild(i), words);
    }

    private static bool OnScreen(Rect r, int width, int height) =>
        r.width > 0f && r.height > 0f && r.x < width && r.y < height && r.x + r.width > 0f && r.y + r.height > 0f;

    private static bool CoversWindow(Rect r, float top, int width, int height) =>
        r.x <= EdgeSlack && r.y <= top + EdgeSlack && r.x + r.width >= width - EdgeSlack && r.y + r.height >= height - EdgeSlack;

    private static void WriteWidget(Utf8JsonWriter json, Shown shown, bool covered, UiFocus focus)
    {
        var (go, widget, rect, fit, _) = shown;
        json.WriteStartObject();
        json.WriteString("path", PathOf(go.transform));
        json.WriteString("kind", widget.Kind);
        if (widget.Text is not null) json.WriteString("text", widget.Text);
        UiDump.WriteRect(json, rect.x, rect.y, rect.width, rect.height);
        if (widget.Interactable is { } interactable) json.WriteBoolean("interactable", interactable);
        if (fit is { } f)
        {
            json.WriteNumber("font_px", MathF.Round(f.FontPx, 1));
            json.WriteBoolean("fits", f.Fits);
        }
        if (covered) json.WriteBoolean("covered", true);
        if (focus.Current is { } focused && focused.gameObject == go)
        {
            json.WriteBoolean("focused", true);
            json.WriteBoolean("focus_ring", focus.ShowsRing);
        }
        json.WriteEndObject();
    }

    /// <summary>"Canvas/MainMenu/Play Button": the names from the root down.</summary>
    public static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (Transform? t = transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
