using Zandrel.Platform.Java;

namespace Zandrel.Core.Settings;

public static class MarketSettings
{
    public static Market NativeMarket => Market.GoogleStore;

    /// <summary>
    /// Where the player gets the latest version of the game. Only a phone has a store; elsewhere it is a setting, and without
    /// one the server that turned the game away says how to update.
    /// </summary>
    public static string AppUrl => JavaBridge.Current is not null ? AppUrlIn(NativeMarket)
        : QdxSettings.GetStringOrDefault("StorePageUrl", "") is { Length: > 0 } page ? page
        : ServerAddresses.Page("TID_update_link");

    public static string MainPlatform() => "android";

    private static string AppUrlIn(Market market)
    {
        var package = QdxSettings.GetStringOrDefault("AndroidPackage");
        if (market == Market.GoogleStore) return $"https://play.google.com/store/apps/details?id={package}";
        if (market == Market.AmazonStore) return $"https://www.amazon.com/gp/mas/dl/android?p={package}";
        return QdxSettings.GetStringOrDefault(market == Market.AppleStore ? "AppStoreUrl" : "WebSearchUrl", "");
    }
}
