using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Consent;
using Tamberlin.Game.Services.Notifications;

namespace Tamberlin.Game.Services.Configuration;

/// <summary>
/// The values the publisher chooses: store pages, ad-unit ids, privacy pages, the support address and
/// the reminder. Every value has a built-in default, so tests and a host without a configuration file
/// need nothing; the desktop host reads the player's file (<see cref="GameConfigurationFile"/>) and sets
/// <see cref="Current"/> before the first scene.
/// </summary>
public sealed record GameConfiguration
{
    /// <summary>The built-in values.</summary>
    public static readonly GameConfiguration Defaults = new();

    private static GameConfiguration current = Defaults;

    /// <summary>The configuration in force; the built-in values until the host sets another.</summary>
    public static GameConfiguration Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public StoreSettings Store { get; init; } = new();

    public AdsSettings Ads { get; init; } = new();

    public PrivacySettings Privacy { get; init; } = new();

    public SupportSettings Support { get; init; } = new();

    public NotificationSettings Notifications { get; init; } = new();

    /// <summary>Store pages the menus open.</summary>
    public sealed record StoreSettings
    {
        /// <summary>The page that lists the publisher's other games (<c>_GameManager.MoreAppsButton</c>).</summary>
        public string MoreAppsUrl { get; init; } = "https://tamberlin.example/store/developer/tamberlin-games";

        /// <summary>This game's listing (<c>_GameManager.LikeUsButton</c>, rating the game).</summary>
        public string ListingUrl { get; init; } = "https://tamberlin.example/store/apps/details?id=example.tamberlin";

        /// <summary>The listing of the publisher's game Brindlewick (<c>MainMenu.Brindlewick</c>).</summary>
        public string BrindlewickUrl { get; init; } = "https://tamberlin.example/store/apps/details?id=example.brindlewick";

        /// <summary>The listing of the publisher's game Quillonmarsh (<c>MainMenu.Quillonmarsh</c>).</summary>
        public string QuillonmarshUrl { get; init; } = "https://tamberlin.example/store/apps/details?id=example.quillonmarsh";
    }

    /// <summary>
    /// The ad network's unit ids of the publisher's account. The gameplay and CP interstitials share one
    /// unit, and so do the two banners.
    /// </summary>
    public sealed record AdsSettings
    {
        /// <summary><c>AdsManagerWrapper.interStitialadUnitId</c>.</summary>
        public string InterstitialAdUnitId { get; init; } = "example-pub-0000000000000000/1000000001";

        /// <summary><c>AdsManagerWrapper.interStitialadUnitIdStatic</c>.</summary>
        public string GameplayInterstitialAdUnitId { get; init; } = "example-pub-0000000000000000/1000000002";

        /// <summary><c>AdsManagerWrapper.interStitialadUnitIdCP</c>.</summary>
        public string CpInterstitialAdUnitId { get; init; } = "example-pub-0000000000000000/1000000002";

        /// <summary><c>AdsManagerWrapper.RewardedadUnitId</c>.</summary>
        public string RewardedAdUnitId { get; init; } = "example-pub-0000000000000000/1000000003";

        /// <summary><c>AdsManagerWrapper.BanneradUnitId</c>.</summary>
        public string BannerAdUnitId { get; init; } = "example-pub-0000000000000000/1000000004";

        /// <summary><c>AdsManagerWrapper.BanneradUnitIdRect</c>.</summary>
        public string RectBannerAdUnitId { get; init; } = "example-pub-0000000000000000/1000000004";

        /// <summary>The Java class whose static "showExitDialog" the exit ad calls (<c>AdsUtility.fullClassName</c>).</summary>
        public string UtilityClassName { get; init; } = "example.tamberlin.utilities.TamberlinUtilities";

        /// <summary>Share of the desktop stand-in's ad loads that fail, from 0 (never) to 1 (always), so the no-ad paths get played.</summary>
        public double StandInLoadFailureChance { get; init; } = 0.1;

        /// <summary>
        /// The publisher's frequency cap on the desktop's house network: seconds after an interstitial was
        /// shown during which a request for another brings no ad; 0 for no cap.
        /// </summary>
        public int InterstitialMinimumSeconds { get; init; } = 90;
    }

    /// <summary>The consent panel's and the privacy popup's pages.</summary>
    public sealed record PrivacySettings
    {
        /// <summary>The privacy-policy page (<c>Consent.privacyLink</c>, the settings' privacy popup).</summary>
        public string PolicyUrl { get; init; } = "https://tamberlin.example/privacy";

        /// <summary>The plain-text consent text fetched by the consent panel (<c>Consent.privacyTextLink</c>).</summary>
        public string ConsentTextUrl { get; init; } = "https://tamberlin.example/privacy/consent.txt";
    }

    /// <summary>Where players' feedback goes.</summary>
    public sealed record SupportSettings
    {
        /// <summary>The mail address of the feedback link (<c>AdsUtility.sendFeedbackEmail</c>).</summary>
        public string FeedbackEmail { get; init; } = "support@tamberlin.example";
    }

    /// <summary>The come-back reminder (<c>DailyNotification</c>).</summary>
    public sealed record NotificationSettings
    {
        /// <summary>Hours from the scene's start to the reminder (<c>DailyNotification.Hours</c>).</summary>
        public int Hours { get; init; } = 24;

        /// <summary>The reminder's text (<c>DailyNotification.MessageText</c>).</summary>
        public string MessageText { get; init; } = "Your runner is waiting on the beach. Come back and beat your best run!";
    }
}
