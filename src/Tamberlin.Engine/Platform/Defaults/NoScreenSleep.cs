namespace Tamberlin.Engine;

/// <summary>Without a host there is no display to keep awake.</summary>
internal sealed class NoScreenSleep : IScreenSleep
{
    public void SetNeverSleep(bool neverSleep)
    {
    }
}
