using System.Numerics;
using System.Text.Json;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Tests.Rendering.Glyphs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>
/// What the dump lists of a small UI: only what a player could see, placed in window pixels, its texts
/// measured in a font whose glyphs are half their size wide, and what a full-window layer hides.
/// </summary>
public sealed class UiDumpWidgetsTests : IDisposable
{
    private const int Width = 540, Height = 960;
    private const string SixWords = "one two three four five six";
    private readonly GameEngine engine = new(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, ScreenWidth = Width, ScreenHeight = Height });
    private readonly HalfWidthFont font = new();

    public void Dispose()
    {
        engine.Shutdown();
        font.Dispose();
    }

    private static Text Label(string name, Transform parent, string words, Vector2 at = default)
    {
        var go = UiObject.Create(name, parent);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(200f, 80f);
        rt.anchoredPosition = at;
        var text = go.AddComponent<Text>();
        text.text = words;
        return text;
    }

    private static Image Plate(string name, Transform parent, Vector2 size) => Sized(name, parent, size).AddComponent<Image>();

    // Stretched over the parent, which the canvas is: the whole window.
    private static Image FullPlate(string name, Transform parent) => FullWindow(name, parent).AddComponent<Image>();

    private static SceneObject Sized(string name, Transform parent, Vector2 size)
    {
        var go = UiObject.Create(name, parent);
        ((RectTransform)go.transform).sizeDelta = size;
        return go;
    }

    private static SceneObject FullWindow(string name, Transform parent)
    {
        var go = Sized(name, parent, Vector2.Zero);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        return go;
    }

    // One UI with every way of being shown or not, of fitting or not, and of covering or not; each row
    // asks after one object. The canvas fills the window: 0.75 window pixels per unit, a label 150 × 60
    // pixels, its 32-unit font 24 pixels, so a line holds 12 glyphs and the rect two lines.
    private Dictionary<string, JsonElement> DumpFixture(bool adCovers = false, float bannerBar = 0f)
    {
        var back = UiObject.CreateCanvas("Back Canvas", sortingOrder: -1).transform;
        FullPlate("Backdrop", back);
        var root = UiObject.CreateCanvas("Canvas").transform;
        Label("Shown", root, "Hello");
        Label("Inactive", root, "Hidden").gameObject.SetActive(false);
        var faded = UiObject.Create("Faded", root);
        faded.AddComponent<CanvasGroup>().alpha = 0f;
        Label("Under Faded", faded.transform, "Gone");
        var half = UiObject.Create("Half", root);
        half.AddComponent<CanvasGroup>().alpha = 0.5f;
        Label("Under Half", half.transform, "Dim");
        Label("Off Screen", root, "Far", new Vector2(2000f, 0f));
        Label("Clear", root, "Invisible").color = new Color(1f, 1f, 1f, 0f);
        Label("Empty", root, "");
        var button = UiObject.Create("Go", root);
        button.AddComponent<Image>();
        button.AddComponent<Button>().interactable = false;
        Label("Label", button.transform, "Go!");
        // A 100-unit square mask at the centre: a label wider than it shows its middle, one past it nothing.
        var masked = Sized("Masked", root, new Vector2(100f, 100f));
        masked.AddComponent<RectMask>();
        Label("Half Masked", masked.transform, "Part");
        Label("Past Mask", masked.transform, "Cut", new Vector2(300f, 0f));

        Label("Wrapped", root, "one two three four");
        Label("Spilling", root, SixWords);
        var shrunk = Label("Shrunk", root, "twenty glyphs in one");
        shrunk.wrap = false;
        shrunk.bestFit = true;
        var floor = Label("Floor", root, SixWords);
        floor.bestFit = true;
        floor.minFontSize = 30;
        Label("Broken Word", root, "Unbreakableword");
        Label("Unwrapped", root, "one two three four").wrap = false;
        var scaled = UiObject.Create("Scaled", root);
        scaled.transform.localScale = new Vector3(2f, 2f, 1f);
        Label("Label", scaled.transform, "Hi");

        var modal = FullPlate("Modal", root);
        modal.color = new Color(0f, 0f, 0f, 0.6f);
        var card = Plate("Card", modal.transform, new Vector2(400f, 300f));
        Label("Message", card.transform, "Sure?");
        Label("Between", root, "After the modal");
        // Kept below a banner's bar 150 pixels (200 units) high: a layer only while that bar is up.
        var belowBar = FullWindow("Below Bar", root);
        ((RectTransform)belowBar.transform).offsetMax = new Vector2(0f, -200f);
        belowBar.AddComponent<Image>();
        FullPlate("See Through", root).raycastTarget = false;
        var letThrough = FullWindow("Let Through", root);
        letThrough.AddComponent<CanvasGroup>().blocksRaycasts = false;
        FullPlate("Veil", letThrough.transform);
        FullPlate("Clear Veil", root).color = new Color(0f, 0f, 0f, 0f);
        Plate("Strip", root, new Vector2(720f, 200f));
        Label("Last", root, "On top");

        var off = UiObject.CreateCanvas("Other Canvas");
        Label("On Disabled Canvas", off.transform, "Nope");
        off.enabled = false;
        engine.Step(1f / 60f);
        return Dump(adCovers, bannerBar);
    }

    private Dictionary<string, JsonElement> Dump(bool adCovers = false, float bannerBar = 0f)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            UiDumpWidgets.Write(json, engine.Ui, engine.Focus, new UiDumpTexts(font.Painter), adCovers, bannerBar, Width, Height);
            json.WriteEndArray();
        }
        using var document = JsonDocument.Parse(buffer.ToArray());
        return document.RootElement.EnumerateArray().ToDictionary(w => w.GetProperty("path").GetString()!, w => w.Clone());
    }

    [Theory]
    [InlineData("Canvas/Shown", true)]
    [InlineData("Canvas/Inactive", false)]
    [InlineData("Canvas/Faded/Under Faded", false)]
    [InlineData("Canvas/Half/Under Half", true)]
    [InlineData("Canvas/Off Screen", false)]
    [InlineData("Canvas/Clear", false)]
    [InlineData("Canvas/Empty", false)]
    [InlineData("Canvas/Go", true)]
    [InlineData("Canvas/Go/Label", true)]
    [InlineData("Other Canvas/On Disabled Canvas", false)]
    [InlineData("Canvas/Masked/Half Masked", true)]
    [InlineData("Canvas/Masked/Past Mask", false)]
    public void A_widget_is_listed_only_where_a_player_sees_it(string path, bool listed)
    {
        var widgets = DumpFixture();
        Assert.True(widgets.ContainsKey(path) == listed, $"{path} {(listed ? "missing" : "listed")}; listed: {string.Join(", ", widgets.Keys)}");
    }

    [Fact]
    public void A_widget_carries_its_kind_text_and_window_rect_and_a_control_its_caption_and_state()
    {
        var widgets = DumpFixture();
        var shown = widgets["Canvas/Shown"];
        Assert.Equal("text", shown.GetProperty("kind").GetString());
        Assert.Equal("Hello", shown.GetProperty("text").GetString());
        // 200 × 80 canvas units at the centre, at 0.75 window pixels per unit.
        Assert.Equal([195, 450, 150, 60], shown.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()));
        Assert.False(shown.TryGetProperty("interactable", out _));

        // Only the part its mask leaves: the mask's 75 pixels across, the label's 60 down.
        var part = widgets["Canvas/Masked/Half Masked"].GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();
        Assert.Equal([75, 60], part[2..]);
        Assert.InRange(part[0], 232, 233);

        var go = widgets["Canvas/Go"];
        Assert.Equal("button", go.GetProperty("kind").GetString());
        Assert.Equal("Go!", go.GetProperty("text").GetString());
        Assert.False(go.GetProperty("interactable").GetBoolean());
    }

    // Wrapping and shrinking keep a text inside its rect; more lines than fit, a line too wide or a word
    // broken inside do not. The size is the drawn one: the font's, by the canvas and any rect scale.
    [Theory]
    [InlineData("Canvas/Shown", 24f, true)]
    [InlineData("Canvas/Go/Label", 24f, true)]
    [InlineData("Canvas/Wrapped", 24f, true)]
    [InlineData("Canvas/Spilling", 24f, false)]
    [InlineData("Canvas/Floor", 22.5f, false)]
    [InlineData("Canvas/Broken Word", 24f, false)]
    [InlineData("Canvas/Unwrapped", 24f, false)]
    [InlineData("Canvas/Scaled/Label", 48f, true)]
    public void A_text_tells_its_drawn_font_size_and_whether_its_lines_fit_its_rect(string path, float fontPx, bool fits)
    {
        var text = DumpFixture()[path];
        Assert.Equal(fontPx, text.GetProperty("font_px").GetSingle());
        Assert.Equal(fits, text.GetProperty("fits").GetBoolean());
    }

    [Fact]
    public void A_best_fit_text_is_measured_at_the_size_it_shrinks_to()
    {
        var shrunk = DumpFixture()["Canvas/Shrunk"];
        // One line of 20 glyphs in 150 pixels: at most 150.5 / 10.38 = 14.5 pixels.
        Assert.InRange(shrunk.GetProperty("font_px").GetSingle(), 14.3f, 14.5f);
        Assert.True(shrunk.GetProperty("fits").GetBoolean());
    }

    // "Modal" is the only layer on Canvas: full-window, shown and catching presses. The other full-window
    // plates let the pointer through, are clear or stop short of the edges, so they cover nothing.
    [Theory]
    [InlineData("Back Canvas/Backdrop", true)]
    [InlineData("Canvas/Shown", true)]
    [InlineData("Canvas/Go", true)]
    [InlineData("Canvas/Scaled/Label", true)]
    [InlineData("Canvas/Modal", false)]
    [InlineData("Canvas/Modal/Card", false)]
    [InlineData("Canvas/Modal/Card/Message", false)]
    [InlineData("Canvas/Between", false)]
    [InlineData("Canvas/See Through", false)]
    [InlineData("Canvas/Let Through/Veil", false)]
    [InlineData("Canvas/Last", false)]
    public void A_widget_drawn_before_a_full_window_layer_is_covered(string path, bool covered)
    {
        var widget = DumpFixture()[path];
        Assert.Equal(covered, widget.TryGetProperty("covered", out var flag) && flag.GetBoolean());
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(150f, true)]
    public void A_panel_kept_below_the_top_banner_covers_as_a_full_window_layer_while_the_banner_is_up(float bannerBar, bool covered)
    {
        var between = DumpFixture(bannerBar: bannerBar)["Canvas/Between"];
        Assert.Equal(covered, between.TryGetProperty("covered", out var flag) && flag.GetBoolean());
    }

    [Fact]
    public void The_focused_control_is_marked_with_whether_its_ring_is_drawn()
    {
        var root = UiObject.CreateCanvas("Canvas").transform;
        foreach (var (name, y) in new[] { ("Top", 200f), ("Bottom", -200f) })
        {
            var control = Sized(name, root, new Vector2(300f, 100f));
            control.AddComponent<Image>();
            control.AddComponent<Button>();
            ((RectTransform)control.transform).anchoredPosition = new Vector2(0f, y);
        }
        engine.Step(1f / 60f);
        engine.Input.Next.navigation = UiNavigation.Down;
        engine.Step(1f / 60f);

        var widgets = Dump();
        Assert.False(widgets["Canvas/Top"].TryGetProperty("focused", out _));
        Assert.True(widgets["Canvas/Bottom"].GetProperty("focused").GetBoolean());
        Assert.True(widgets["Canvas/Bottom"].GetProperty("focus_ring").GetBoolean());

        // The mouse moved: the focus stays where it is, its ring hidden.
        engine.Input.Next.mousePosition = new Vector2(5f, 5f);
        engine.Step(1f / 60f);
        widgets = Dump();
        Assert.True(widgets["Canvas/Bottom"].GetProperty("focused").GetBoolean());
        Assert.False(widgets["Canvas/Bottom"].GetProperty("focus_ring").GetBoolean());
    }

    [Fact]
    public void A_full_screen_ad_covers_every_widget()
    {
        var widgets = DumpFixture(adCovers: true);
        Assert.All(widgets.Values, w => Assert.True(w.GetProperty("covered").GetBoolean(), w.GetProperty("path").GetString()));
    }
}
