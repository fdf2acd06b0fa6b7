namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// Every tour at every window size of <see cref="LayoutWindowTests"/>, played once: when the first is asked
/// for, all start together, each game under an X server of its own whose screen holds the largest window.
/// The games' data folders, their dumps among them, are removed with the fixture.
/// </summary>
public sealed class LayoutTours : IDisposable
{
    private const string Screen = "2600x1500x24";

    private readonly Lazy<Dictionary<(string Script, string Size), Task<PlayedTour>>> games = new(StartAll);

    internal static Tour[] Tours => [Tour.Menus, Tour.Run, Tour.Banners];

    public static string[] Sizes => ["540x960", "720x1280", "1280x720", "1920x1080", "2560x1080", "1024x768", "540x1200"];

    internal Task<PlayedTour> Played(string script, string size) => games.Value[(script, size)];

    private static Dictionary<(string, string), Task<PlayedTour>> StartAll() =>
        Tours.SelectMany(tour => Sizes.Select(size => (tour, size))).ToDictionary(
            game => (game.tour.Script, game.size),
            game => Task.Factory.StartNew(() => Play(game.tour, game.size), TaskCreationOptions.LongRunning));

    private static PlayedTour Play(Tour tour, string size)
    {
        var data = new TempDataFolder();
        try
        {
            return new PlayedTour(tour, size, data, tour.Play(data, ["--size", size], Screen));
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (!games.IsValueCreated) return;
        foreach (var game in games.Value.Values)
        {
            // Every game ends by its time limit; one that failed has removed its folder already.
            ((IAsyncResult)game).AsyncWaitHandle.WaitOne();
            if (game.IsCompletedSuccessfully) game.Result.Data.Dispose();
        }
    }
}
