namespace Tamberlin.Engine;

/// <summary>Application-level requests of the game.</summary>
public static class Application
{
    /// <summary>Asks the host to close the window at the end of the frame.</summary>
    public static void Quit() => GameEngine.Current.QuitRequested = true;
}
