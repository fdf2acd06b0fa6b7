/*
 * Checks a slider's value rules, the rects it drives and its response to the pointer. Build makes
 * a 400 × 40 bar centred on the canvas, so canvas x from -200 to 200 maps to values 0 to 1. Each
 * test creates the engine first, then builds the slider and changes its value directly or through
 * UiKit's mouse helpers, which run a frame per call.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class SliderTests
{
    private static (Slider slider, RectTransform fill, RectTransform handle) Build()
    {
        var canvas = UiObject.CreateCanvas("canvas");
        var slider = UiKit.Rect("loading", canvas.transform, Vector2.Zero, new Vector2(400, 40)).gameObject.AddComponent<Slider>();
        var area = (RectTransform)UiObject.Create("fill area", slider.transform).transform;
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.One;
        // The area has the bar's full size, so fill and handle are measured over the same 400
        // units.
        area.sizeDelta = Vector2.Zero;
        var fill = (RectTransform)UiObject.Create("fill", area).transform;
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        fill.sizeDelta = Vector2.Zero;
        fill.gameObject.AddComponent<Image>();
        var handle = UiKit.Rect("handle", area, Vector2.Zero, new Vector2(20, 40));
        slider.fillRect = fill;
        slider.handleRect = handle;
        return (slider, fill, handle);
    }

    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, 1.7f, 1f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 5f, true, 12f, 5f)]
    public void The_value_stays_in_range_and_whole_when_asked(float min, float max, bool whole, float set, float expected)
    {
        EngineFixture.NewEngine();
        var (slider, _, _) = Build();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        var seen = new List<float>();
        // Listening starts after the range is set, so the list holds nothing that setting the
        // limits may have raised.
        slider.onValueChanged.AddListener(seen.Add);

        slider.value = set;

        Assert.Equal(expected, slider.value);
        // A new slider is already at 0, so -3 clamped to 0 is no change and raises no event.
        // Otherwise one event carries the adjusted value: 12 in the range 2 to 5 reports 5.
        float[] events = expected == 0f ? [] : [expected];
        Assert.Equal(events, seen);
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value()
    {
        EngineFixture.NewEngine();
        var (slider, fill, handle) = Build();

        slider.value = 0.75f;

        // Three quarters of 400 is 300, so the fill ends at x = 100 and the 20-wide handle is
        // centred there, from 90.
        Assert.Equal(new Rect(-200, -20, 300, 40), fill.GetCanvasRect());
        Assert.Equal(new Rect(90, -20, 20, 40), handle.GetCanvasRect());
    }

    [Fact]
    public void Dragging_sets_the_value_only_while_interactable()
    {
        var engine = EngineFixture.NewEngine();
        var (slider, _, _) = Build();
        var canvas = slider.GetComponentInParent<Canvas>()!;

        engine.MouseDown(UiKit.At(canvas, -100, 0));
        Assert.Equal(0.25f, slider.value, 4);
        // The pointer is far past the bar's end at 200, yet the drag goes on and the value stops
        // at the maximum.
        engine.MouseDrag(UiKit.At(canvas, 500, 0));
        Assert.Equal(1f, slider.value);
        engine.MouseUp(UiKit.At(canvas, 500, 0));

        slider.interactable = false;
        // This press is at the bar's left end and would set 0 if the slider still reacted.
        engine.MouseDown(UiKit.At(canvas, -200, 0));
        engine.MouseUp(UiKit.At(canvas, -200, 0));
        Assert.Equal(1f, slider.value);
    }
}
