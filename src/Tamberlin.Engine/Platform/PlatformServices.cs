namespace Tamberlin.Engine;

/// <summary>
/// The platform's services as the game sees them; hosts put in real ones, tests fakes. The defaults
/// let an engine run without a host and never pretend to succeed: nothing is opened, downloaded,
/// shown or sent, the ads SDK never finishes starting and analytics reports itself unavailable.
/// </summary>
public sealed class PlatformServices
{
    public IScreenSleep ScreenSleep { get; set; } = new NoScreenSleep();

    public IUrlOpener UrlOpener { get; set; } = new NoUrlOpener();

    public ITextDownloader TextDownloader { get; set; } = new OfflineTextDownloader();

    public IScreenshotService Screenshots { get; set; } = new NoScreenshots();

    public IToast Toast { get; set; } = new LogToast();

    public IJavaBridge JavaBridge { get; set; } = new NoJavaBridge();

    public IAdsSdk Ads { get; set; } = new UnstartedAdsSdk();

    public IAnalyticsSdk Analytics { get; set; } = new UnavailableAnalyticsSdk();

    public INotificationService Notifications { get; set; } = new NoNotifications();

    public ILocalization Localization { get; set; } = new PhraseTable();

    /// <summary>The run's keyboard keys; a host that keeps the player's choice puts in the loaded ones.</summary>
    public KeyBindings KeyBindings { get; set; } = new();

    /// <summary>The folder the game's files live in (store, screenshots, logs); empty when the host gave none.</summary>
    public string DataFolder { get; set; } = "";
}
