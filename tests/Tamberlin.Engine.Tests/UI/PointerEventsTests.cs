/*
 * Checks which button a pointer reaches and what its handlers, state and colour do then. Tests
 * make an engine, then a canvas with buttons, and act through the engine's mouse calls and queued
 * touches or directly through Pointer.Click and ClickAt. UiKit.At turns a canvas point into the
 * pointer position these take. Counters or a list filled by the handlers show who was clicked.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class PointerEventsTests
{
    [Fact]
    public void A_press_and_release_on_a_button_clicks_it_once_with_the_mouse_or_a_finger()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        int clicks = 0;
        UiKit.Button("play", canvas.transform, new Vector2(0, -200), new Vector2(300, 120), () => clicks++);
        // The button covers x −150 to 150 and y −260 to −140, so this point is inside but off its
        // centre.
        var on = UiKit.At(canvas, 100, -180);

        engine.MouseDown(on);
        // The press alone does nothing; the click comes with the release.
        Assert.Equal(0, clicks);
        // A small move that stays on the button doesn't cancel the press.
        engine.MouseDrag(on + new Vector2(5, 5));
        engine.MouseUp(on + new Vector2(5, 5));
        Assert.Equal(1, clicks);
        engine.StepFrames(3);
        Assert.Equal(1, clicks);

        // Each touch is queued for the next frame, so the press and the release need a frame each;
        // the shared fingerId makes them one gesture.
        engine.Input.Next.touches.Add(new Touch { fingerId = 3, position = on, phase = TouchPhase.Began });
        engine.StepFrames(1);
        engine.Input.Next.touches.Add(new Touch { fingerId = 3, position = on, phase = TouchPhase.Ended });
        engine.StepFrames(1);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        int left = 0, right = 0;
        UiKit.Button("left", canvas.transform, new Vector2(-200, 0), new Vector2(200, 100), () => left++);
        UiKit.Button("right", canvas.transform, new Vector2(200, 0), new Vector2(200, 100), () => right++);

        // The buttons span −300 to −100 and 100 to 300, so press and release are clearly on
        // different ones, and a click needs both on the same.
        engine.MouseDown(UiKit.At(canvas, -200, 0));
        engine.MouseDrag(UiKit.At(canvas, 200, 0));
        engine.MouseUp(UiKit.At(canvas, 200, 0));

        Assert.Equal((0, 0), (left, right));
    }

    /// <summary>
    /// Each value needs an InlineData row and a case in the test's switch; without the case the
    /// button stays usable and the test fails.
    /// </summary>
    public enum Blocker
    {
        NotInteractable,
        GroupNotInteractable,
        ObjectInactive,
        ParentInactive,
        ComponentDisabled,
        CanvasDisabled,
    }

    [Theory]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.ObjectInactive)]
    [InlineData(Blocker.ParentInactive)]
    [InlineData(Blocker.ComponentDisabled)]
    [InlineData(Blocker.CanvasDisabled)]
    public void A_button_that_cannot_be_used_is_not_clicked(Blocker blocker)
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var hud = UiObject.Create("hud", canvas.transform);
        var group = hud.AddComponent<CanvasGroup>();
        int clicks = 0;
        var button = UiKit.Button("pause", hud.transform, Vector2.Zero, new Vector2(100, 100), () => clicks++);
        // Proves the button works before it is blocked, so the refusal below is due to the
        // blocker. This is also the one click counted at the end.
        Assert.True(engine.Pointer.Click(button));

        switch (blocker)
        {
            case Blocker.NotInteractable: button.interactable = false; break;
            case Blocker.GroupNotInteractable: group.interactable = false; break;
            case Blocker.ObjectInactive: button.gameObject.SetActive(false); break;
            case Blocker.ParentInactive: hud.SetActive(false); break;
            case Blocker.ComponentDisabled: button.enabled = false; break;
            case Blocker.CanvasDisabled: canvas.enabled = false; break;
        }

        // Both ways in must refuse: the direct click and a real press at the button's centre.
        Assert.False(engine.Pointer.Click(button));
        engine.MouseDown(UiKit.At(canvas, 0, 0));
        engine.MouseUp(UiKit.At(canvas, 0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Leaving_a_non_interactable_group_makes_the_buttons_below_work_again()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        int clicks = 0;
        var button = UiKit.Button("tap", canvas.transform, Vector2.Zero, new Vector2(100, 100), () => clicks++);

        group.interactable = false;
        engine.StepFrames(1);
        Assert.Equal(Selectable.SelectionState.Disabled, button.currentSelectionState);
        // Nothing else tints this image, so the colour drawn is the disabled colour itself.
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, button.GetComponent<Image>()!.drawColor);

        group.interactable = true;
        // No frame is stepped after the group is switched back: the click has to work at once.
        Assert.True(engine.Pointer.Click(button));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Ways to lay something over the bottom button. Each row gives the name expected to take the
    /// click, empty for nobody, and whether the cover also reaches a point far from the buttons.
    /// </summary>
    public enum Cover
    {
        LaterSibling,
        HigherCanvas,
        ImageAbove,
        ImageWithoutRaycast,
        GroupNotBlocking,
        OwnLabel,
    }

    [Theory]
    [InlineData(Cover.LaterSibling, "top", false)]
    [InlineData(Cover.HigherCanvas, "top", false)]
    [InlineData(Cover.ImageAbove, "", true)]
    [InlineData(Cover.ImageWithoutRaycast, "bottom", false)]
    [InlineData(Cover.GroupNotBlocking, "bottom", false)]
    [InlineData(Cover.OwnLabel, "bottom", false)]
    public void The_topmost_target_under_the_pointer_takes_the_click(Cover cover, string expected, bool coversTheScreen)
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas", sortingOrder: 1);
        var log = new List<string>();
        var bottom = UiKit.Button("bottom", canvas.transform, Vector2.Zero, new Vector2(200, 200), () => log.Add("bottom"));
        switch (cover)
        {
            case Cover.LaterSibling:
                // Spans −50 to 150 both ways and so overlaps the bottom button, −100 to 100, at
                // the clicked point (10, 10).
                UiKit.Button("top", canvas.transform, new Vector2(50, 50), new Vector2(200, 200), () => log.Add("top"));
                break;
            case Cover.HigherCanvas:
                // Enabled after, and drawn before: the sort order decides.
                var front = UiObject.CreateCanvas("front", sortingOrder: 5);
                bottom.transform.SetParent(UiObject.CreateCanvas("back", sortingOrder: 0).transform, false);
                UiKit.Button("top", front.transform, Vector2.Zero, new Vector2(50, 50), () => log.Add("top"));
                break;
            case Cover.ImageAbove:
                // An image without a button still stops the pointer: nobody is clicked, and the
                // whole 720 × 1280 area counts as UI.
                UiKit.Rect("veil", canvas.transform, Vector2.Zero, new Vector2(720, 1280)).gameObject.AddComponent<Image>();
                break;
            case Cover.ImageWithoutRaycast:
                UiKit.Rect("glow", canvas.transform, Vector2.Zero, new Vector2(720, 1280)).gameObject.AddComponent<Image>().raycastTarget = false;
                break;
            case Cover.GroupNotBlocking:
                var overlay = UiKit.Rect("overlay", canvas.transform, Vector2.Zero, new Vector2(720, 1280)).gameObject;
                // The setting on the parent also covers the button inside it, which lets the click
                // through.
                overlay.AddComponent<CanvasGroup>().blocksRaycasts = false;
                UiKit.Button("top", overlay.transform, Vector2.Zero, new Vector2(200, 200), () => log.Add("top"));
                break;
            case Cover.OwnLabel:
                // The label is drawn over its button but has no click of its own, so the button
                // above it in the hierarchy takes the click.
                UiKit.Rect("label", bottom.transform, Vector2.Zero, new Vector2(180, 60)).gameObject.AddComponent<Text>().text = "Play";
                break;
        }

        var hit = engine.Pointer.ClickAt(UiKit.At(canvas, 10, 10));

        Assert.Equal(expected, string.Join(",", log));
        // ClickAt returns null when nothing took the click, as under the veil.
        Assert.Equal(expected == "" ? null : expected, hit?.name);
        Assert.True(engine.Pointer.IsPointerOverUi(UiKit.At(canvas, 10, 10)));
        // This point is on the canvas, ±360 by ±640, but beyond all the buttons, which reach 150
        // at most; only the veil, which takes raycasts, covers it.
        Assert.Equal(coversTheScreen, engine.Pointer.IsPointerOverUi(UiKit.At(canvas, 300, -500)));
    }

    [Fact]
    public void Hovering_and_pressing_set_the_state_the_renderer_tints_with()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var button = UiKit.Button("store", canvas.transform, Vector2.Zero, new Vector2(200, 100));
        var image = button.GetComponent<Image>()!;
        image.color = new Color(1f, 0.5f, 0f);

        // No button is held, so this is a plain move that only hovers.
        engine.MouseDrag(UiKit.At(canvas, 0, 0));
        Assert.Same(button, engine.Pointer.CurrentHovered);
        Assert.Equal(Selectable.SelectionState.Highlighted, button.currentSelectionState);

        engine.MouseDown(UiKit.At(canvas, 0, 0));
        Assert.Equal(Selectable.SelectionState.Pressed, button.currentSelectionState);
        var pressed = ColorBlock.defaultColorBlock.pressedColor;
        // The drawn colour is the image's colour times the state's tint, with the group's alpha on
        // top: green is 0.5 × the pressed green, blue stays 0, alpha is 0.5.
        Assert.Equal(new Color(pressed.r, 0.5f * pressed.g, 0f, 0.5f), image.drawColor);

        // (300, 300) is outside the 200 × 100 button, so the pressed look goes although the mouse
        // is still down.
        engine.MouseDrag(UiKit.At(canvas, 300, 300));
        Assert.Equal(Selectable.SelectionState.Normal, button.currentSelectionState);
        Assert.Null(engine.Pointer.CurrentHovered);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        // With ThrowCallbackErrors off, a handler's exception is logged instead of reaching the
        // caller, which this test depends on.
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = false });
        var canvas = UiObject.CreateCanvas("canvas");
        int after = 0;
        var button = UiKit.Button("broken", canvas.transform, Vector2.Zero, new Vector2(100, 100), () => throw new InvalidOperationException("boom"));
        // Added after the handler that throws, so it runs only if the calls go on past the
        // exception.
        button.onClick.AddListener(() => after++);
        var sink = new CollectingSink();
        Log.AddSink(sink);
        try
        {
            Assert.True(engine.Pointer.Click(button));
        }
        finally
        {
            // Log is shared by the whole process, so the sink has to go even when the assertion
            // fails; otherwise it would go on collecting from other tests.
            Log.RemoveSink(sink);
        }

        Assert.Equal(1, after);
        Assert.Contains(sink.lines, l => l.Contains("Button on \"broken\"") && l.Contains("boom"));
    }

    private sealed class CollectingSink : ILogSink
    {
        public readonly List<string> lines = [];

        public void Write(LogLevel level, string message) => lines.Add(message);
    }
}
