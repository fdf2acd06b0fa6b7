namespace Tamberlin.Engine;

/// <summary>Application-level requests of the game.</summary>
public static class Application
{
    /// <summary>The folder the host keeps the game's files in; empty without a host.</summary>
    public static string DataFolder => GameEngine.Current.Services.DataFolder;

    /// <summary>Asks the host to close the window at the end of the frame.</summary>
    public static void Quit() => GameEngine.Current.QuitRequested = true;

    /// <summary>
    /// Opens a web page or a mail link; any other kind of address is refused and logged. False when
    /// the address was refused or the system could not take it.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Notice($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }

        return GameEngine.Current.Services.UrlOpener.Open(url);
    }
}
