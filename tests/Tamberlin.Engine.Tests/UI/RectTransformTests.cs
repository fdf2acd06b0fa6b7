/*
 * Checks how anchors, pivot, offsets and size become a rect, and how canvas units become window
 * pixels. Canvas coordinates start at the centre with y up, and a rect is named by its lower-left
 * corner; screen rects start at the window's top-left with y down. The theories set the window
 * size before making a canvas and refresh the layout before reading it. The facts keep the
 * fixture's window and mostly read a rect straight after a change, with no frame between, so a
 * stale rect would show.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class RectTransformTests
{
    private static RectTransform Panel(Canvas canvas)
    {
        // Stretched over the canvas with margins, centred: 680 × 1200 on a 720 × 1280 window's canvas.
        var panel = (RectTransform)UiObject.Create("panel", canvas.transform).transform;
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = Vector2.One;
        // With stretched anchors the offsets are margins: offsetMin moves the lower-left corner in
        // from the parent's, and offsetMax must be negative to pull the upper-right corner in.
        panel.offsetMin = new Vector2(20, 40);
        panel.offsetMax = new Vector2(-20, -40);
        return panel;
    }

    /// <summary>
    /// The second row traced: 540 × 960 gives scale 0.75 and a 720 × 1280 canvas, so the panel's
    /// upper-left corner is (-340, 600). Adding (10, -10) puts the pivot at (-330, 590), and a
    /// pivot of (0, 1) hangs the 100 × 50 box below it, from y = 540. On screen that is (-330 +
    /// 360) × 0.75 = 22.5 across and (640 - 590) × 0.75 = 37.5 down.
    /// </summary>
    [Theory]
    // screen      anchorMin  anchorMax  pivot      anchoredPos  sizeDelta    canvas rect (x, y, w, h)     screen rect from the top-left (x, y, w, h)
    [InlineData(720, 1280, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f, 310f, 615f, 100f, 50f)]
    [InlineData(540, 960, 0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 100f, 50f, -330f, 540f, 100f, 50f, 22.5f, 37.5f, 75f, 37.5f)]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, -1107.7778f, -590f, 2215.5556f, 1180f, 25.3125f, 42.1875f, 1869.375f, 995.625f)]
    [InlineData(1080, 2400, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, 0f, 80f, -340f, -730f, 680f, 80f, 30f, 2175f, 1020f, 120f)]
    [InlineData(1280, 720, 1f, 0.5f, 1f, 0.5f, 1f, 0.5f, -5f, 0f, 60f, 60f, 1052.7778f, -30f, 60f, 60f, 1232.1875f, 343.125f, 33.75f, 33.75f)]
    public void A_rect_follows_its_anchors_pivot_and_offsets_inside_its_parent_and_maps_onto_any_screen(
        int screenW, int screenH, float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY,
        float posX, float posY, float sdX, float sdY,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var engine = EngineFixture.NewEngine();
        engine.ScreenWidth = screenW;
        engine.ScreenHeight = screenH;
        var canvas = UiObject.CreateCanvas("canvas");
        var child = (RectTransform)UiObject.Create("child", Panel(canvas)).transform;
        child.anchorMin = new Vector2(aMinX, aMinY);
        child.anchorMax = new Vector2(aMaxX, aMaxY);
        child.pivot = new Vector2(pivX, pivY);
        child.anchoredPosition = new Vector2(posX, posY);
        // Where the anchors are apart, sizeDelta is added to the distance between them: in the
        // third row the panel is 1200 high, so -20 gives 1180.
        child.sizeDelta = new Vector2(sdX, sdY);

        engine.Ui.Refresh();

        AssertClose(new Rect(x, y, w, h), child.GetCanvasRect());
        AssertClose(new Rect(sx, sy, sw, sh), canvas.CanvasToScreenRect(child.GetCanvasRect()));
    }

    // A canvas as wide as a landscape window is a fraction of units across (1280 / 0.5625).
    private static void AssertClose(Rect expected, Rect actual)
    {
        // The last argument is a number of decimal places. Expected values such as 2215.5556 are
        // rounded themselves, so an exact comparison would fail.
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280, so the reference area fits whole.
    /// For 1080 × 2400 that is min(1.5, 1.875) = 1.5, and the canvas becomes 720 × 1600: the spare
    /// room goes to the longer side.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(540, 960, 0.75f)]
    [InlineData(1920, 1080, 0.84375f)]
    [InlineData(1080, 2400, 1.5f)]
    [InlineData(1280, 720, 0.5625f)]
    public void The_canvas_spans_the_window_at_the_scale_the_reference_fits(int screenW, int screenH, float scale)
    {
        var engine = EngineFixture.NewEngine();
        engine.ScreenWidth = screenW;
        engine.ScreenHeight = screenH;
        var canvas = UiObject.CreateCanvas("canvas");
        var corner = (RectTransform)UiObject.CreateAnchored("corner", canvas.transform, Vector2.One, Vector2.Zero, new Vector2(100f, 50f)).transform;
        engine.Ui.Refresh();

        // Compared exactly, which works because these scales are binary fractions, such as 0.84375
        // = 27/32.
        Assert.Equal(scale, canvas.scaleFactor);
        var extent = ((RectTransform)canvas.transform).sizeDelta;
        Assert.Equal(screenW / scale, extent.X, 2);
        Assert.Equal(screenH / scale, extent.Y, 2);
        var window = canvas.screenRect;
        Assert.Equal(0f, window.x, 3);
        Assert.Equal(0f, window.y, 3);
        Assert.Equal(screenW, window.width, 3);
        Assert.Equal(screenH, window.height, 3);
        // What is anchored to a corner sits at the window's corner, whatever its shape.
        var placed = canvas.CanvasToScreenRect(corner.GetCanvasRect());
        // The box can touch both window edges only if its own upper-right corner lies on the
        // anchor; a centred pivot would leave half of it outside.
        Assert.Equal(screenW, placed.x + placed.width, 2);
        Assert.Equal(0f, placed.y, 2);
        Assert.Equal(100f * scale, placed.width, 3);
        // The window's upper-left corner: y up from the bottom for input, y down from the top for drawing.
        var topLeft = new Vector2(-screenW / scale / 2f, screenH / scale / 2f);
        var up = canvas.CanvasToScreen(topLeft);
        var down = canvas.CanvasToScreenTopLeft(topLeft);
        Assert.Equal(0f, up.X, 2);
        Assert.Equal(screenH, up.Y, 2);
        Assert.Equal(0f, down.X, 2);
        Assert.Equal(0f, down.Y, 2);
        // A point off both axes with unequal coordinates, so a flipped sign or swapped axis in
        // either conversion would not cancel out unnoticed.
        var p = new Vector2(123.5f, -321f);
        var back = canvas.ScreenToCanvas(canvas.CanvasToScreen(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    /// <summary>
    /// The offsets are the corners measured from the anchors: position - size × pivot, and position
    /// + size × (1 - pivot). Here the left offset is 10 - 169.25 = -159.25 and the right one 10 +
    /// 507.75 = 517.75.
    /// </summary>
    [Fact]
    public void Offsets_and_size_are_two_views_of_the_same_corners()
    {
        EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var popup = (RectTransform)UiObject.Create("popup", canvas.transform).transform;
        popup.pivot = new Vector2(0.25f, 0.5f);
        popup.sizeDelta = new Vector2(677, 1129);
        popup.anchoredPosition = new Vector2(10, 20);

        Assert.Equal(new Vector2(10 - 677 * 0.25f, 20 - 1129 * 0.5f), popup.offsetMin);
        Assert.Equal(new Vector2(10 + 677 * 0.75f, 20 + 1129 * 0.5f), popup.offsetMax);

        // Going the other way, both corners are put on the anchor point, so size and position must
        // come back as zero.
        popup.offsetMin = Vector2.Zero;
        popup.offsetMax = Vector2.Zero;
        Assert.Equal(Vector2.Zero, popup.sizeDelta);
        Assert.Equal(Vector2.Zero, popup.anchoredPosition);
        Assert.Equal(new Rect(0, 0, 0, 0), popup.GetCanvasRect());
    }

    [Fact]
    public void Moving_a_ui_object_through_its_transform_moves_its_rect_and_the_layout_keeps_the_move()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var banner = UiKit.Rect("banner", canvas.transform, Vector2.Zero, new Vector2(200, 100));
        // Both anchors share one point, the canvas's upper-left corner at (-360, 640), so
        // sizeDelta remains the plain size of 200 × 100.
        banner.anchorMin = banner.anchorMax = new Vector2(0, 1);

        banner.localPosition = new Vector3(-100, 500, 0);
        Assert.Equal(new Rect(-200, 450, 200, 100), banner.GetCanvasRect());
        // Anchored position is local position minus the anchor point: -100 + 360 = 260 and 500 -
        // 640 = -140.
        Assert.Equal(new Vector2(260, -140), banner.anchoredPosition);

        banner.position = new Vector3(0, 0, 0);
        // A frame runs the layout, which would push the banner back if the move had not been
        // carried into its anchored position.
        engine.StepFrames(1);
        Assert.Equal(new Rect(-100, -50, 200, 100), banner.GetCanvasRect());
        Assert.Equal(new Vector2(360, -640), banner.anchoredPosition);

        banner.anchoredPosition = new Vector2(100, -100);
        // The reverse direction, read without a frame: -360 + 100 = -260 and 640 - 100 = 540.
        Assert.Equal(new Vector3(-260, 540, 0), banner.localPosition);
    }

    [Fact]
    public void A_child_anchored_to_a_corner_follows_it_when_the_parent_is_resized()
    {
        EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var panel = UiKit.Rect("panel", canvas.transform, Vector2.Zero, new Vector2(400, 200));
        var close = UiKit.Rect("close", panel, new Vector2(-10, -10), new Vector2(40, 40));
        // Anchors and pivot change after the position was set, and (-10, -10) is then read from
        // the new corner: (200, 100) becomes a pivot at (190, 90), and the 40 × 40 box reaches
        // down and left to (150, 50).
        close.anchorMin = close.anchorMax = close.pivot = Vector2.One;
        Assert.Equal(new Rect(150, 50, 40, 40), close.GetCanvasRect());

        panel.sizeDelta = new Vector2(555, 82);

        // The resized panel's corner is (277.5, 41), so the pivot lands 10 units inside it on both
        // axes although nothing was set on the child.
        Assert.Equal(new Vector3(267.5f, 31, 0), close.localPosition);
        Assert.Equal(new Rect(227.5f, -9, 40, 40), close.GetCanvasRect());
    }

    [Fact]
    public void A_stretched_child_takes_the_size_of_each_new_parent_and_of_its_grandparents_changes()
    {
        EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var small = UiKit.Rect("small", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        var wide = UiKit.Rect("wide", canvas.transform, Vector2.Zero, new Vector2(300, 50));
        // The zero size counts as zero margin once the anchors are stretched below, so the child
        // is exactly as large as its parent.
        var fill = UiKit.Rect("fill", small, Vector2.Zero, Vector2.Zero);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        var inner = UiKit.Rect("inner", fill, Vector2.Zero, Vector2.Zero);
        inner.anchorMin = Vector2.Zero;
        inner.anchorMax = Vector2.One;
        Assert.Equal(100f, inner.rect.width);

        // Without keeping the world position, the zero margins are applied to the new parent. The
        // check reads the grandchild, so the change has to travel down two levels.
        fill.SetParent(wide, worldPositionStays: false);
        Assert.Equal(new Vector2(300, 50), inner.rect.size);

        wide.sizeDelta = new Vector2(420, 60);
        Assert.Equal(new Vector2(420, 60), inner.rect.size);
    }

    [Fact]
    public void A_scaled_object_grows_about_its_pivot()
    {
        EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var icon = UiKit.Rect("icon", canvas.transform, new Vector2(100, 0), new Vector2(50, 50));
        icon.localScale = new Vector3(1.5f, 1.5f, 1f);

        // The pivot is the centre, (100, 0), and stays put: 50 × 1.5 = 75, so the left edge is 100
        // - 37.5 = 62.5.
        Assert.Equal(new Rect(62.5f, -37.5f, 75, 75), icon.GetCanvasRect());
    }
}
