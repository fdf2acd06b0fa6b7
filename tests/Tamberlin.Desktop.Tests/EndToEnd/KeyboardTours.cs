using System.Diagnostics;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// The tours of <see cref="KeyboardWindowTests"/>, played once in a landscape window: when the first is
/// asked for, all start together (<see cref="TourGames"/>). The focus-loss game plays only where xdotool is
/// there to move the X focus.
/// </summary>
public sealed class KeyboardTours : IDisposable
{
    public const string Size = "1280x720";

    private readonly Lazy<Dictionary<string, Task<PlayedTour>>> games = new(StartAll);

    internal Task<PlayedTour> Played(Tour tour) => games.Value[tour.Script];

    private static Dictionary<string, Task<PlayedTour>> StartAll()
    {
        var started = new Dictionary<string, Task<PlayedTour>>
        {
            [Tour.KeysMenus.Script] = TourGames.Start(Tour.KeysMenus, Size),
            [Tour.KeysRun.Script] = TourGames.Start(Tour.KeysRun, Size),
        };
        if (XDisplay.XdotoolAvailable) started[Tour.FocusLoss.Script] = TourGames.Start(Tour.FocusLoss, Size, MoveTheFocusAwayAndBack);
        return started;
    }

    // With no window manager the X focus is where a client sets it: on the root window the game has lost it.
    private static void MoveTheFocusAwayAndBack(TempDataFolder data, XDisplay x)
    {
        var window = x.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tamberlin$").Split('\n')[0];
        var root = x.Xdotool("search", "--maxdepth", "0", "--name", "").Split('\n')[0];
        if (!ShotTaken(data, "before.png")) return;
        x.Xdotool("windowfocus", root);
        if (!ShotTaken(data, "away-later.png")) return;
        x.Xdotool("windowfocus", window);
    }

    private static bool ShotTaken(TempDataFolder data, string shot)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(data.File(shot)))
        {
            if (clock.Elapsed.TotalSeconds > Tour.Limit) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    public void Dispose()
    {
        if (games.IsValueCreated) TourGames.PutAway(games.Value.Values);
    }
}
