namespace Tamberlin.Desktop.Input;

/// <summary>Where the system's own button events cannot be read: raylib's clicks alone count.</summary>
internal sealed class NoQuickClicks : IQuickClickSource
{
    public int TakeClicks() => 0;

    public void Dispose()
    {
    }
}
