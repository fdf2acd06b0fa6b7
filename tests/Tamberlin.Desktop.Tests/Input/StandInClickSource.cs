using Tamberlin.Desktop.Input;

namespace Tamberlin.Desktop.Tests.Input;

/// <summary>The system's clicks as the test makes them: each click is taken once.</summary>
internal sealed class StandInClickSource : IQuickClickSource
{
    public int Clicks { get; set; }

    public int TakeClicks()
    {
        int taken = Clicks;
        Clicks = 0;
        return taken;
    }

    public void Dispose()
    {
    }
}
