/*
 * Checks the services an engine gets when no host supplies any, and the language switching of
 * `PhraseTable`. The first test starts advertising, analytics and a download, steps the engine,
 * and then expects refusals or empty results from them.
 */
namespace Tamberlin.Engine.Tests.Platform;

/// <summary>Without a host nothing may look as if it worked.</summary>
public sealed class PlatformDefaultsTests : IDisposable
{
    private readonly GameEngine engine = EngineFixture.NewEngine();

    public void Dispose() => engine.Shutdown();

    [Fact]
    public async Task TheDefaultSdksNeverReportSuccess()
    {
        var services = engine.Services;
        bool adsStarted = false;
        services.Ads.Initialize(() => adsStarted = true);
        var analytics = services.Analytics.CheckAndFixDependenciesAsync();
        var download = services.TextDownloader.DownloadTextAsync("https://example.org/consent.txt");
        // Ten frames give a wrongly queued success callback the chance to run before the flag is
        // checked.
        engine.StepFrames(10);

        Assert.False(adsStarted);
        Assert.False(services.Ads.CreateRewardedAd("unit").IsLoaded);
        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, await analytics);
        Assert.False(services.TextDownloader.IsNetworkReachable);
        var downloaded = await download;
        Assert.False(downloaded.Succeeded);
        Assert.Null(downloaded.Text);
    }

    [Fact]
    public void APhraseTableSwitchesOnlyToLanguagesItHas()
    {
        var table = new PhraseTable();
        table.Add("English", "Play", "Play");
        table.Add("French", "Play", "Jouer");

        Assert.Equal("English", table.CurrentLanguage);
        table.SetCurrentLanguage("French");
        Assert.Equal("Jouer", table.GetPhrase("Play"));
        // An unknown language leaves the previous choice, French, in force. A phrase missing from
        // the table comes back as null, not as its key.
        table.SetCurrentLanguage("Klingon");
        Assert.Equal("French", table.CurrentLanguage);
        Assert.Null(table.GetPhrase("Home"));
        Assert.Equal(["English", "French"], table.Languages);
    }
}
