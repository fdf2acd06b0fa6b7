using System.Web;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Services.Ads;

/// <summary>
/// What the screens and the run call when they want an interstitial or the top banner: it honours the
/// stored ad-removal flag, forwards to the ad manager and logs each decision under one prefix.
/// </summary>
public static class AdsUtility
{
    private const string LogPrefix = "TesselUtilities : ";
    private const string RemoveAdsKey = "RemoveAds";

    /// <summary>Counts interstitial requests; every third one with ads on is the "CP" occasion.</summary>
    public static int CPCheck;

    /// <summary>Receives <see cref="internalRewardedComplete"/>; nothing in the game sets it.</summary>
    public static RewardedVideoListenrer? RewardedcallbackObj;

    /// <summary>The in-house Java utility class whose static "showExitDialog" the exit ad calls.</summary>
    public static string fullClassName = GameConfiguration.Current.Ads.UtilityClassName;

    private const string ProductName = "Tamberlin";

    public static void log(string msg) => Log.Info(LogPrefix + msg);

    public static bool areAdsRemoved()
    {
        if (PlayerPrefs.GetInt(RemoveAdsKey, 0) == 1)
        {
            log("Ads are Hidden");
            return true;
        }
        log("Ads are NOT Hidden");
        return false;
    }

    /// <summary>Asks for the normal interstitial; <paramref name="index"/> names the occasion only.</summary>
    public static void showAd(int index)
    {
        CPCheck++;
        if (areAdsRemoved())
        {
            log("Ads Are Removed. No Ads will be Shown.");
            return;
        }
        AdsManagerWrapper.Instance.ShowInterstitial();
        if (CPCheck == 3)
        {
            log("Showing CP");
            CPCheck = 0;
        }
        else
        {
            log("Showing Normal Ad from Mediation.");
        }
    }

    public static void showBanner()
    {
        if (areAdsRemoved()) return;
        showSmartBanner();
        log("Call sent for Banner...");
    }

    public static void showSmartBanner() => AdsManagerWrapper.Instance.ShowSmartBanner(AdPosition.Top, AdSize.SmartBanner);

    /// <summary>Stores the removal and takes both banners down at once; a failing banner only costs a log line.</summary>
    public static void removeAds()
    {
        PlayerPrefs.SetInt(RemoveAdsKey, 1);
        var manager = AdsManagerWrapper.Instance;
        if (!EngineObject.Exists(manager) || !manager.InitSucceded) return;
        try
        {
            if (manager.bannerView is not null)
            {
                manager.BannerisShowing = false;
                manager.bannerView.Destroy();
            }
            manager.RectbannerView?.Destroy();
        }
        catch (Exception ex)
        {
            log($"Removing the banners failed: {ex.Message}");
        }
    }

    public static void showExitAd()
    {
        GameEngine.Current.Services.JavaBridge.CallStatic(fullClassName, "showExitDialog");
        showAd(0);
    }

    public static void openRateApp() => Application.OpenURL(GameConfiguration.Current.Store.ListingUrl);

    /// <summary>Opens the feedback mail to <paramref name="supportEmail"/>; false when no mail program took it.</summary>
    public static bool sendFeedbackEmail(string supportEmail)
    {
        string subject = MyEscapeURL("Issues With: " + ProductName + " Platform: " + PlatformName());
        string body = MyEscapeURL("Please Type Your Feedback Below");
        return Application.OpenURL("mailto:" + supportEmail + "?subject=" + subject + "&body=" + body);
    }

    /// <summary>Form-encodes <paramref name="url"/> with spaces as "%20", as mail programs want them.</summary>
    public static string MyEscapeURL(string url) => HttpUtility.UrlEncode(url).Replace("+", "%20");

    public static void hideBanner() => Log.Info("Hiding Banner in Utils.");

    public static void showRewardedVideo(RewardedVideoListenrer callingScript) => log("Rewarded Button Clicked... showRewardedVideo");

    public static void internalRewardedComplete()
    {
        log("Rewarded Video Complete User Shall be rewarded");
        if (RewardedcallbackObj is not null) RewardedcallbackObj.RewardedVideoComplete();
        else log("Call Back Object is Null, Cant Reward Users. Needs a Fix in Code.");
    }

    private static string PlatformName() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
}
