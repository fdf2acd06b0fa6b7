using System.Numerics;
using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Input;

/// <summary>The mouse, read as the window reports it, through the mapper and the engine's pointer events onto a button.</summary>
public sealed class ClickThroughEngineTests
{
    private const float Frame = 1f / 60f;

    private readonly GameEngine engine = new(new EngineOptions { ThrowCallbackErrors = true, ScreenWidth = 720, ScreenHeight = 1280 });
    private readonly RawInput raw = new() { windowWidth = 720, windowHeight = 1280 };
    private readonly InputMapper mapper = new();
    private int clicks;

    public ClickThroughEngineTests()
    {
        var canvas = UiObject.CreateCanvas("Canvas");
        var go = UiObject.CreateAnchored("Button", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() => clicks++);
        engine.Step(Frame);
        // The button's centre, in window pixels (y down).
        raw.mouse = new Vector2(360f, 640f);
    }

    private void Step()
    {
        mapper.Fill(raw, Frame, engine.Input.Next);
        engine.Step(Frame);
        raw.ClearEdges();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_click_presses_the_button_once_however_short(int heldFrames)
    {
        raw.mousePressed = RawInput.LeftButton;
        // Pressed and lifted between two frames: raylib reports both edges and nothing held.
        if (heldFrames == 0) raw.mouseReleased = RawInput.LeftButton;
        else raw.mouseHeld = RawInput.LeftButton;
        Step();
        for (int i = 1; i < heldFrames; i++) Step();
        if (heldFrames > 0)
        {
            raw.mouseHeld = 0;
            raw.mouseReleased = RawInput.LeftButton;
            Step();
        }
        for (int i = 0; i < 3; i++) Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_raylib_lost_presses_the_button_once_when_the_system_saw_it()
    {
        var source = new StandInClickSource { Clicks = RawInput.LeftButton };
        var quickClicks = new QuickClicks(source);
        // raylib's poll folded the press and release into nothing; the system's events had both.
        quickClicks.AfterPoll();
        for (int i = 0; i < 4; i++)
        {
            quickClicks.AddTo(raw);
            Step();
            quickClicks.AfterPoll();
        }

        Assert.Equal(1, clicks);
    }
}
