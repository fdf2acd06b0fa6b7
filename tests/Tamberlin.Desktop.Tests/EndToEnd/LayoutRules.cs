namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// What a window of any shape must keep in every shot of its --dump-ui file, judged on the visible widgets
/// only (listed and not covered by a modal layer or a full-screen ad):
/// <list type="bullet">
/// <item><see cref="Inside"/>: each text lies inside the window and inside its panel, the nearest of its
/// ancestors the shot lists as an image: the card, strip or plate it is drawn on, or the full-window panel
/// under the canvas. A text on no image has the window alone.</item>
/// <item><see cref="Overlap"/>: no two texts overlap, unless one is the other's ancestor.</item>
/// <item><see cref="Banner"/>: no widget overlaps a banner ad.</item>
/// <item><see cref="Fits"/>: each text's drawn lines fit its rect.</item>
/// <item><see cref="Font"/>: no text is drawn under <see cref="SmallestFontPx"/> pixels in a window
/// <see cref="TallWindow"/> pixels high or more.</item>
/// </list>
/// Rects are rounded to whole pixels, so each allows a pixel: a text may stick out by one, two rects may
/// share a row or a column.
/// </summary>
internal static class LayoutRules
{
    public const string Inside = "inside", Overlap = "overlap", Banner = "banner", Fits = "fits", Font = "font";

    public const float SmallestFontPx = 12f;

    public const int TallWindow = 720;

    private const int Slack = 1;

    public static IEnumerable<LayoutFault> Faults(TourShot shot)
    {
        var widgets = shot.Widgets.Select(ShotWidget.Of).ToList();
        var (width, height) = shot.Size;
        var window = new WindowRect(0, 0, width, height);
        var texts = widgets.Where(w => w.Visible && w.IsText).ToList();
        var faults = new List<LayoutFault>();
        void Add(string rule, string message) => faults.Add(new LayoutFault(shot.Name, rule, message));

        foreach (var text in texts)
        {
            if (!window.Contains(text.Rect, Slack)) Add(Inside, $"{text} leaves the window {window}");
            if (PanelOf(text, widgets) is { } panel && !panel.Rect.Contains(text.Rect, Slack)) Add(Inside, $"{text} leaves its panel {panel}");
            if (text.Fits is not { } fits) Add(Fits, $"{text}: the dump does not say whether it fits");
            else if (!fits) Add(Fits, $"{text} does not fit its rect at {text.FontPx} px");
            if (text.FontPx is not { } size) Add(Font, $"{text}: the dump gives no font size");
            else if (height >= TallWindow && size < SmallestFontPx) Add(Font, $"{text} is drawn at {size} px, under {SmallestFontPx} px");
        }
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                if (!a.IsAncestorOf(b) && !b.IsAncestorOf(a) && a.Rect.Overlaps(b.Rect, Slack)) Add(Overlap, $"{a} overlaps {b}");
            }
        }
        foreach (var banner in shot.BannerRects)
        {
            foreach (var widget in widgets)
                if (widget.Visible && widget.Rect.Overlaps(banner, Slack)) Add(Banner, $"{widget} overlaps the banner ad {banner}");
        }
        return faults;
    }

    // The deepest of the images listed on the text's path.
    private static ShotWidget? PanelOf(ShotWidget text, List<ShotWidget> widgets) =>
        widgets.Where(w => w.Kind == "image" && w.IsAncestorOf(text)).MaxBy(w => w.Path.Length);
}
