/*
 * Takes a configuration already parsed from a file and returns a copy in which each unusable value
 * has been swapped for its built-in one. Apply sends every setting through the small check for its
 * kind, and a check that fails goes through Reject, which records a warning and hands back the
 * fallback. Nothing here throws for a bad value, so one mistake costs only that setting. The
 * warnings build up in the instance, so use one instance per file and read them after Apply has
 * run.
 */
namespace Tamberlin.Game.Services.Configuration;

/// <summary>
/// Keeps each value a file gave only if the game can use it safely; an unusable one falls back to its
/// built-in value with a warning that names its key. Pages must be web pages and the support address a
/// plain mail address (<see cref="UrlPolicy"/>), since they are handed to the system's browser and mail program.
/// </summary>
internal sealed class GameConfigurationCheck(string file)
{
    /// <summary>A year: far enough for a reminder, small enough that hours in seconds stay a whole number.</summary>
    public const int MaxReminderHours = 24 * 365;

    /// <summary>A day: the longest gap between interstitials a publisher could mean.</summary>
    public const int MaxInterstitialGapSeconds = 24 * 3600;

    /// <summary>
    /// Counts only the characters taken from the value: one of 100 characters is shown as its first
    /// 80 plus the ellipsis, inside quotes.
    /// </summary>
    private const int ShownValueLength = 80;

    /// <summary>
    /// Filled in the order Apply checks the settings; GameConfigurationFile lists these after its
    /// unknown-key warnings.
    /// </summary>
    public List<string> Warnings { get; } = [];

    /// <summary>
    /// Expects every topic and text to be non-null, which the parser ensures by refusing nulls
    /// while deserializing.
    /// </summary>
    public GameConfiguration Apply(GameConfiguration read)
    {
        var d = GameConfiguration.Defaults;
        var (store, ads, privacy) = (read.Store, read.Ads, read.Privacy);
        // A setting left out of these initializers is copied from the file unchecked, so a new one
        // needs its own line here. The key strings are written by hand and must match the
        // camel-case JSON names, because players look them up from the warning.
        return read with
        {
            Store = store with
            {
                MoreAppsUrl = Address("store.moreAppsUrl", store.MoreAppsUrl, d.Store.MoreAppsUrl),
                ListingUrl = Address("store.listingUrl", store.ListingUrl, d.Store.ListingUrl),
                BrindlewickUrl = Address("store.brindlewickUrl", store.BrindlewickUrl, d.Store.BrindlewickUrl),
                QuillonmarshUrl = Address("store.quillonmarshUrl", store.QuillonmarshUrl, d.Store.QuillonmarshUrl),
            },
            Ads = ads with
            {
                InterstitialAdUnitId = Text("ads.interstitialAdUnitId", ads.InterstitialAdUnitId, d.Ads.InterstitialAdUnitId),
                GameplayInterstitialAdUnitId = Text("ads.gameplayInterstitialAdUnitId", ads.GameplayInterstitialAdUnitId, d.Ads.GameplayInterstitialAdUnitId),
                CpInterstitialAdUnitId = Text("ads.cpInterstitialAdUnitId", ads.CpInterstitialAdUnitId, d.Ads.CpInterstitialAdUnitId),
                RewardedAdUnitId = Text("ads.rewardedAdUnitId", ads.RewardedAdUnitId, d.Ads.RewardedAdUnitId),
                BannerAdUnitId = Text("ads.bannerAdUnitId", ads.BannerAdUnitId, d.Ads.BannerAdUnitId),
                RectBannerAdUnitId = Text("ads.rectBannerAdUnitId", ads.RectBannerAdUnitId, d.Ads.RectBannerAdUnitId),
                UtilityClassName = Text("ads.utilityClassName", ads.UtilityClassName, d.Ads.UtilityClassName),
                StandInLoadFailureChance = Chance("ads.standInLoadFailureChance", ads.StandInLoadFailureChance, d.Ads.StandInLoadFailureChance),
                InterstitialMinimumSeconds = Seconds("ads.interstitialMinimumSeconds", ads.InterstitialMinimumSeconds, d.Ads.InterstitialMinimumSeconds),
            },
            Privacy = privacy with
            {
                PolicyUrl = Address("privacy.policyUrl", privacy.PolicyUrl, d.Privacy.PolicyUrl),
                ConsentTextUrl = Address("privacy.consentTextUrl", privacy.ConsentTextUrl, d.Privacy.ConsentTextUrl),
            },
            Support = read.Support with
            {
                FeedbackEmail = MailAddress("support.feedbackEmail", read.Support.FeedbackEmail, d.Support.FeedbackEmail),
            },
            Notifications = read.Notifications with
            {
                Hours = Hours("notifications.hours", read.Notifications.Hours, d.Notifications.Hours),
                MessageText = Text("notifications.messageText", read.Notifications.MessageText, d.Notifications.MessageText),
            },
        };
    }

    private string Address(string key, string value, string fallback) =>
        UrlPolicy.IsWebPage(value) ? value : Reject(key, Shown(value), "is not a web (http, https) address", fallback);

    private string MailAddress(string key, string value, string fallback) =>
        UrlPolicy.IsPlainMailAddress(value)
            ? value : Reject(key, Shown(value), "is not a plain mail address such as name@example.org", fallback);

    /// <summary>
    /// Text of only spaces counts as empty, but accepted text is kept untrimmed.
    /// </summary>
    private string Text(string key, string value, string fallback) =>
        !string.IsNullOrWhiteSpace(value) ? value : Reject(key, Shown(value), "is empty", fallback);

    /// <summary>
    /// Both ends are allowed; the largest, 8760 hours, is 31,536,000 seconds and still fits an int.
    /// </summary>
    private int Hours(string key, int value, int fallback) =>
        value is >= 0 and <= MaxReminderHours ? value : Reject(key, value.ToString(), $"is not from 0 to {MaxReminderHours} hours", fallback);

    /// <summary>
    /// Zero passes because it means no cap; 86400 is the last value accepted.
    /// </summary>
    private int Seconds(string key, int value, int fallback) =>
        value is >= 0 and <= MaxInterstitialGapSeconds
            ? value : Reject(key, value.ToString(), $"is not from 0 to {MaxInterstitialGapSeconds} seconds", fallback);

    /// <summary>
    /// NaN fails both comparisons, so it is rejected too.
    /// </summary>
    private double Chance(string key, double value, double fallback) =>
        value is >= 0 and <= 1 ? value : Reject(key, value.ToString("R"), "is not from 0 to 1", fallback);

    /// <summary>
    /// Returning the fallback lets each check stay a single conditional expression. For example,
    /// 9000 for notifications.hours adds a warning that it is not from 0 to 8760 hours, and gives
    /// back 24.
    /// </summary>
    private T Reject<T>(string key, string shown, string problem, T fallback) where T : notnull
    {
        Warnings.Add($"Configuration file {file}: {key} {shown} {problem}; the built-in value {fallback} is used instead.");
        return fallback;
    }

    private static string Shown(string value) =>
        "\"" + (value.Length <= ShownValueLength ? value : value[..ShownValueLength] + "…") + "\"";
}
