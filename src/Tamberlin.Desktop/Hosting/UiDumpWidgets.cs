using System.Text;
using System.Text.Json;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// What the game's UI shows a player at this moment, written as JSON objects: every object that draws
/// or takes a press, on an active object under an enabled canvas, not faded out by its canvas groups and
/// at least partly inside the window. Built only when a screenshot is taken, so it may allocate.
/// </summary>
internal static class UiDumpWidgets
{
    /// <summary>Writes one object per shown widget object, in draw order, into the open array of <paramref name="json"/>.</summary>
    public static void Write(Utf8JsonWriter json, UiSystem ui, int width, int height)
    {
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++) Visit(json, canvases[i].transform, canvases[i], 1f, width, height);
    }

    private static void Visit(Utf8JsonWriter json, Transform node, Canvas canvas, float alpha, int width, int height)
    {
        var go = node.gameObject;
        if (node is not RectTransform rt || !go.activeInHierarchy) return;
        alpha *= GroupAlpha(go);
        // A faded-out subtree shows nothing, whatever its children say.
        if (alpha <= 0f) return;
        if (Describe(go) is { } widget)
        {
            var rect = canvas.CanvasToScreenRect(rt.GetCanvasRect());
            if (widget.Shows && OnScreen(rect, width, height)) WriteWidget(json, go, widget, rect);
        }
        for (int i = 0; i < node.childCount; i++) Visit(json, node.GetChild(i), canvas, alpha, width, height);
    }

    private readonly record struct Widget(string Kind, string? Text, bool? Interactable, bool Shows);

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
        if (control is not null)
            return new Widget(control is Slider ? "slider" : "button", Caption(go), control.IsInteractable(), Shows: graphicShows || Caption(go) is not null);
        return graphic switch
        {
            Text text => new Widget("text", text.text, null, graphicShows),
            Image => new Widget("image", null, null, graphicShows),
            null => null,
            _ => new Widget(graphic.GetType().Name.ToLowerInvariant(), null, null, graphicShows),
        };
    }

    private static float GroupAlpha(SceneObject go)
    {
        float alpha = 1f;
        foreach (var c in go.GetComponents<Behaviour>())
            if (c is CanvasGroup { enabled: true } g) alpha *= g.alpha;
        return alpha;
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

    private static void WriteWidget(Utf8JsonWriter json, SceneObject go, Widget widget, Rect rect)
    {
        json.WriteStartObject();
        json.WriteString("path", PathOf(go.transform));
        json.WriteString("kind", widget.Kind);
        if (widget.Text is not null) json.WriteString("text", widget.Text);
        json.WriteStartArray("rect");
        json.WriteNumberValue(MathF.Round(rect.x));
        json.WriteNumberValue(MathF.Round(rect.y));
        json.WriteNumberValue(MathF.Round(rect.width));
        json.WriteNumberValue(MathF.Round(rect.height));
        json.WriteEndArray();
        if (widget.Interactable is { } interactable) json.WriteBoolean("interactable", interactable);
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
