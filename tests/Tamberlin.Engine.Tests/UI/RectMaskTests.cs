using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class RectMaskTests
{
    [Fact]
    public void A_mask_clips_what_is_drawn_under_it_to_its_rect_and_takes_no_press_past_its_edge()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        // A 400 × 400 window onto the canvas's centre; the button reaches 100 units past its right edge.
        var panel = UiKit.Rect("panel", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        panel.gameObject.AddComponent<RectMask>();
        var inner = UiKit.Rect("inner", panel, new Vector2(50, 0), new Vector2(200, 200));
        inner.gameObject.AddComponent<RectMask>();
        int clicks = 0;
        var button = UiKit.Button("wide", inner, new Vector2(150, 0), new Vector2(300, 100), () => clicks++);
        var outside = UiKit.Button("outside", canvas.transform, new Vector2(0, 500), new Vector2(100, 100));
        engine.StepFrames(1);

        // Nested masks leave what both share: the inner one, here.
        Assert.True(button.gameObject.GetComponent<Image>()!.TryGetClip(out var clip));
        Assert.Equal(new Rect(-50, -100, 200, 200), clip);
        Assert.False(outside.gameObject.GetComponent<Image>()!.TryGetClip(out _));

        Click(engine, UiKit.At(canvas, 200, 0));
        Assert.Equal(0, clicks);
        Click(engine, UiKit.At(canvas, 100, 0));
        Assert.Equal(1, clicks);

        // Switched off, the mask clips nothing: the whole button takes presses again.
        inner.gameObject.GetComponent<RectMask>()!.enabled = false;
        panel.gameObject.GetComponent<RectMask>()!.enabled = false;
        engine.StepFrames(1);
        Click(engine, UiKit.At(canvas, 250, 0));
        Assert.Equal(2, clicks);
    }

    private static void Click(GameEngine engine, Vector2 at)
    {
        engine.MouseDown(at);
        engine.MouseUp(at);
    }
}
