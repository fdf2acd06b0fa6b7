using Tamberlin.Game.Localization;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// <see cref="Tour.InLanguage"/> in every language of the phrase table, played once: when the first is asked
/// for, all start together, each game under an X server of its own. The languages take turns at a tall
/// phone window and a wide one. The data folders are removed with the fixture.
/// </summary>
public sealed class LanguageTours : IDisposable
{
    private const string Screen = "2600x1500x24";

    private static readonly string[] Sizes = ["540x960", "1280x720"];

    private readonly Lazy<Dictionary<string, Task<PlayedTour>>> games = new(StartAll);

    public static IEnumerable<string> Languages => GamePhrases.Languages.Select(l => l.Name);

    /// <summary>The window size <paramref name="language"/> plays at.</summary>
    public static string SizeOf(string language) => Sizes[Languages.ToList().IndexOf(language) % Sizes.Length];

    internal Task<PlayedTour> Played(string language) => games.Value[language];

    private static Dictionary<string, Task<PlayedTour>> StartAll() =>
        Languages.ToDictionary(language => language,
            language => Task.Factory.StartNew(() => Play(language), TaskCreationOptions.LongRunning));

    private static PlayedTour Play(string language)
    {
        var tour = Tour.InLanguage(language);
        var data = new TempDataFolder();
        try
        {
            return new PlayedTour(tour, SizeOf(language), data, tour.Play(data, ["--size", SizeOf(language)], Screen));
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
            ((IAsyncResult)game).AsyncWaitHandle.WaitOne();
            if (game.IsCompletedSuccessfully) game.Result.Data.Dispose();
        }
    }
}
