using System.Numerics;
using Tamberlin.Desktop.Input;

namespace Tamberlin.Desktop.Tests.Input;

/// <summary>The system's clicks that raylib lost, added to the frame raylib read.</summary>
public sealed class QuickClicksTests
{
    private const int Left = RawInput.LeftButton, Right = RawInput.RightButton;

    private readonly StandInClickSource source = new();
    /// <summary>
    /// The pointer starts in the middle of the window, so the cases that do not move it pass the
    /// position check.
    /// </summary>
    private readonly RawInput raw = new() { windowWidth = 800, windowHeight = 600, mouse = new Vector2(400f, 300f) };

    /// <summary>
    /// Each button is judged by itself, and any one sign of it, held, pressed or released, keeps
    /// its click out. In the last row Left is held and both were clicked, so only Right gains a
    /// press and a release.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> RaylibReports => new()
    {
        // What raylib reported (held, pressed, released), the system's clicks, the bits added as pressed and released.
        { "nothing", 0, 0, 0, Left, Left },
        { "nothing of either button", 0, 0, 0, Left | Right, Left | Right },
        { "the press, held", Left, Left, 0, Left, 0 },
        { "the press and the release", 0, Left, Left, Left, 0 },
        { "the release", 0, 0, Left, Left, 0 },
        { "the button held", Left, 0, 0, Left, 0 },
        { "the left held, with both clicked", Left, 0, 0, Left | Right, Right },
    };

    [Theory]
    [MemberData(nameof(RaylibReports))]
    public void A_click_is_added_only_for_a_button_raylib_reported_nothing_of(string reported, int held, int pressed, int released, int clicked, int added)
    {
        raw.mouseHeld = held;
        raw.mousePressed = pressed;
        raw.mouseReleased = released;

        AddClicks(clicked);

        Assert.True(raw.mousePressed == (pressed | added) && raw.mouseReleased == (released | added),
            $"raylib saw {reported}: pressed {raw.mousePressed}, released {raw.mouseReleased}, expected {pressed | added} and {released | added}");
        // An added click is a press and a release in one frame, so the held bits must stay as they
        // were.
        Assert.Equal(held, raw.mouseHeld);
    }

    /// <summary>
    /// Each row breaks one condition. The window is 800 × 600, so x = 800 and y = 600 are the first
    /// positions outside it.
    /// </summary>
    [Theory]
    [InlineData("the window without the focus", false, 400f, 300f, true)]
    [InlineData("the pointer off the window", true, 400f, 300f, false)]
    [InlineData("left of the window", true, -1f, 300f, true)]
    [InlineData("right of the window", true, 800f, 300f, true)]
    [InlineData("above the window", true, 400f, -1f, true)]
    [InlineData("below the window", true, 400f, 600f, true)]
    public void A_click_that_may_be_another_windows_is_not_added(string where, bool focused, float x, float y, bool onWindow)
    {
        raw.windowFocused = focused;
        raw.mouse = new Vector2(x, y);
        raw.mouseOnWindow = onWindow;

        AddClicks(Left);

        Assert.True(raw.mousePressed == 0 && raw.mouseReleased == 0, $"a click was added with {where}");
    }

    [Fact]
    public void A_click_is_added_to_the_one_frame_after_the_poll_it_came_with()
    {
        var clicks = new QuickClicks(source);
        source.Clicks = Left;
        clicks.AfterPoll();
        clicks.AddTo(raw);
        Assert.Equal(Left, raw.mousePressed & raw.mouseReleased);

        // AddTo runs again without a new AfterPoll, and the earlier click must not come back.
        raw.ClearEdges();
        clicks.AddTo(raw);
        Assert.Equal(0, raw.mousePressed | raw.mouseReleased);
    }

    private void AddClicks(int clicked)
    {
        var clicks = new QuickClicks(source);
        source.Clicks = clicked;
        clicks.AfterPoll();
        clicks.AddTo(raw);
    }
}
