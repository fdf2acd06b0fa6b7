namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// Tours played side by side, each game under an X server of its own whose screen holds the largest
/// window; the games' data folders, their dumps among them, go when the games are put away.
/// </summary>
internal static class TourGames
{
    private const string Screen = "2600x1500x24";

    /// <summary>Starts playing <paramref name="tour"/> in a window of <paramref name="size"/> on a thread of its own.</summary>
    public static Task<PlayedTour> Start(Tour tour, string size, Action<TempDataFolder, XDisplay>? alongside = null) =>
        Task.Factory.StartNew(() => Play(tour, size, alongside), TaskCreationOptions.LongRunning);

    /// <summary>Waits for every game to end and removes the folders of those that played.</summary>
    public static void PutAway(IEnumerable<Task<PlayedTour>> games)
    {
        foreach (var game in games)
        {
            // Every game ends by its time limit; one that failed has removed its folder already.
            ((IAsyncResult)game).AsyncWaitHandle.WaitOne();
            if (game.IsCompletedSuccessfully) game.Result.Data.Dispose();
        }
    }

    private static PlayedTour Play(Tour tour, string size, Action<TempDataFolder, XDisplay>? alongside)
    {
        var data = new TempDataFolder();
        try
        {
            var run = tour.Play(data, ["--size", size], Screen, alongside is null ? null : x => alongside(data, x));
            return new PlayedTour(tour, size, data, run);
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }
}
