namespace Tamberlin.Engine;

/// <summary>The platform's services as the game sees them; hosts put in real ones, tests fakes.</summary>
public sealed class PlatformServices
{
    public IScreenSleep ScreenSleep { get; set; } = new NoScreenSleep();

    private sealed class NoScreenSleep : IScreenSleep
    {
        public void SetNeverSleep(bool neverSleep)
        {
        }
    }
}
