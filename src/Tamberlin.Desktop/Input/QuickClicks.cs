namespace Tamberlin.Desktop.Input;

/// <summary>
/// Gives back the clicks raylib loses. raylib keeps a button's state from the last event of each poll of the
/// window, so a press and a release that come in the same poll (a quick tap of a touchpad) leave the button
/// up and the frame shows nothing. The <paramref name="source"/> is read right after raylib's poll, so both
/// have seen the same events; the next frame gets a press and a release of each button that was clicked
/// while raylib reports nothing of it, provided the window has the focus and the pointer is on it: the
/// system's events name no window, and that is what ties them to ours.
/// </summary>
internal sealed class QuickClicks(IQuickClickSource source)
{
    private int clicked;

    /// <summary>Called once raylib has read the window's events (after EndDrawing).</summary>
    public void AfterPoll() => clicked = source.TakeClicks();

    /// <summary>Adds the clicks raylib missed to this frame's <paramref name="raw"/>, as raylib read it.</summary>
    public void AddTo(RawInput raw)
    {
        int missed = clicked & ~(raw.mouseHeld | raw.mousePressed | raw.mouseReleased);
        clicked = 0;
        if (missed == 0 || !raw.windowFocused || !PointerOnWindow(raw)) return;
        raw.mousePressed |= missed;
        raw.mouseReleased |= missed;
    }

    private static bool PointerOnWindow(RawInput raw) =>
        raw.mouseOnWindow && raw.mouse.X >= 0f && raw.mouse.Y >= 0f && raw.mouse.X < raw.windowWidth && raw.mouse.Y < raw.windowHeight;
}
