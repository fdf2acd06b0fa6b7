using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Services.Analytics;

/// <summary>
/// The game's named analytics events, all sent through <see cref="VarrowAnalytics.instance"/>.
/// Without a sink an event is dropped with a log line rather than failing its caller.
/// </summary>
public static class CustomAnalytics
{
    public static void logLevelStarted(string levelNo) => Send("level_started_" + levelNo);

    public static void logLevelFailed(string levelNo) => Send("level_failed_" + levelNo);

    public static void logLevelCompleted(string levelNo) => Send("level_completed_" + levelNo);

    public static void logDesignEvent(string eventName)
    {
        Send(eventName);
        AdsUtility.log("Analytics: " + eventName);
    }

    public static void spent_virtual_currency(string currency, int amount) =>
        Sink("spend_virtual_currency")?.LogEvent("spend_virtual_currency", currency, amount);

    public static void earn_virtual_currency(string currency, int amount) =>
        Sink("earn_virtual_currency")?.LogEvent("earn_virtual_currency", currency, amount);

    public static void upgrade_item(string name, string details) =>
        Sink("item_updrade")?.LogEvent("item_updrade", name, details);

    /// <summary>Only that a purchase happened is sent; the product and price stay on the device.</summary>
    public static void logInAppPurchase(string SKU, decimal price, string priceCurrency) => logDesignEvent("inapp_purchased_manual");

    private static void Send(string eventName) => Sink(eventName)?.LogEvent(eventName);

    private static VarrowAnalytics? Sink(string eventName)
    {
        var sink = VarrowAnalytics.instance;
        if (EngineObject.Exists(sink)) return sink;
        Log.Warning($"Analytics: no event sink in the scene; \"{eventName}\" was dropped.");
        return null;
    }
}
