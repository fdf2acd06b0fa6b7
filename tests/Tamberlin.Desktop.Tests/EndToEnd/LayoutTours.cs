namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// Every tour at every window size of <see cref="LayoutWindowTests"/>, played once: when the first is asked
/// for, all start together (<see cref="TourGames"/>).
/// </summary>
public sealed class LayoutTours : IDisposable
{
    private readonly Lazy<Dictionary<(string Script, string Size), Task<PlayedTour>>> games = new(StartAll);

    internal static Tour[] Tours => [Tour.Menus, Tour.Run, Tour.Banners];

    public static string[] Sizes => ["540x960", "720x1280", "1280x720", "1920x1080", "2560x1080", "1024x768", "540x1200"];

    internal Task<PlayedTour> Played(string script, string size) => games.Value[(script, size)];

    private static Dictionary<(string, string), Task<PlayedTour>> StartAll() =>
        Tours.SelectMany(tour => Sizes.Select(size => (tour, size))).ToDictionary(
            game => (game.tour.Script, game.size),
            game => TourGames.Start(game.tour, game.size));

    public void Dispose()
    {
        if (games.IsValueCreated) TourGames.PutAway(games.Value.Values);
    }
}
