namespace Tamberlin.Engine;

/// <summary>Whether the display may dim and sleep while the game runs.</summary>
public interface IScreenSleep
{
    void SetNeverSleep(bool neverSleep);
}
