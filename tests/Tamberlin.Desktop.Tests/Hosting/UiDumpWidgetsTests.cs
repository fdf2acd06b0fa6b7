/*
 * Builds one scene of labels, groups and a button, has UiDumpWidgets.Write serialise it, and
 * checks which objects appear and with what values. Both tests call DumpFixture, which creates the
 * scene, steps the engine once, and returns the dumped entries keyed by object path. The rows of
 * the theory differ only in the path they look up, so the scene must hold an object for each row.
 */
using System.Numerics;
using System.Text.Json;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>What the dump lists of a small UI: only what a player could see, placed in window pixels.</summary>
public sealed class UiDumpWidgetsTests : IDisposable
{
    private const int Width = 540, Height = 960;
    /// <summary>
    /// The fixture's objects turn up in engine.Ui without being handed this instance, so the engine
    /// has to exist before DumpFixture creates them.
    /// </summary>
    private readonly GameEngine engine = new(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, ScreenWidth = Width, ScreenHeight = Height });

    public void Dispose() => engine.Shutdown();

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

    // One UI with every way of being shown or not; each row asks after one object.
    private Dictionary<string, JsonElement> DumpFixture()
    {
        var root = UiObject.CreateCanvas("Canvas").transform;
        Label("Shown", root, "Hello");
        Label("Inactive", root, "Hidden").gameObject.SetActive(false);
        var faded = UiObject.Create("Faded", root);
        faded.AddComponent<CanvasGroup>().alpha = 0f;
        // The label's own colour is opaque and it is active; only the alpha of 0 on its parent's
        // group hides it, so this row proves the alpha is followed up the tree.
        Label("Under Faded", faded.transform, "Gone");
        var half = UiObject.Create("Half", root);
        half.AddComponent<CanvasGroup>().alpha = 0.5f;
        Label("Under Half", half.transform, "Dim");
        // At 0.75 window pixels per unit, 2000 units put the label's centre 1500 pixels right of
        // the middle, far past the 540-pixel window.
        Label("Off Screen", root, "Far", new Vector2(2000f, 0f));
        Label("Clear", root, "Invisible").color = new Color(1f, 1f, 1f, 0f);
        Label("Empty", root, "");
        var button = UiObject.Create("Go", root);
        button.AddComponent<Image>();
        // A control that can't be pressed is still visible, so it must stay in the dump with its
        // state as false.
        button.AddComponent<Button>().interactable = false;
        Label("Label", button.transform, "Go!");
        var off = UiObject.CreateCanvas("Other Canvas");
        Label("On Disabled Canvas", off.transform, "Nope");
        // Disables the canvas component and leaves its objects active, a different way of hiding
        // than SetActive(false) above.
        off.enabled = false;
        engine.Step(1f / 60f);

        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so it is disposed here before the
        // buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            // Write emits bare elements; the caller supplies the array around them.
            json.WriteStartArray();
            UiDumpWidgets.Write(json, engine.Ui, Width, Height);
            json.WriteEndArray();
        }
        using var document = JsonDocument.Parse(buffer.ToArray());
        // The elements point into the document, which is disposed on return, so each is cloned to
        // outlive it. A path listed twice would make ToDictionary throw.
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

        var go = widgets["Canvas/Go"];
        Assert.Equal("button", go.GetProperty("kind").GetString());
        // The caption comes from the child label "Go!", not from the button object's name "Go".
        Assert.Equal("Go!", go.GetProperty("text").GetString());
        Assert.False(go.GetProperty("interactable").GetBoolean());
    }
}
