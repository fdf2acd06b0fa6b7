namespace Tamberlin.Game.Services;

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
}
