/*
 * Sends events, purchases and the user id to AppsFlyer. The service takes only text values, so
 * TagEvent converts them, and purchases become an ordinary event that passes through the same
 * method. The factories differ only in the identifiers they fill in, and all lead to the
 * constructor, which configures and starts the service.
 */
using Zandrel.Analytics.Data;
using Zandrel.Analytics.Taggers.Design;
using Zandrel.Analytics.User;
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Analytics.Taggers;

public sealed class AppsFlyerTagger : TrackerAdapter, IRevenueEvent
{
    private readonly IAppsFlyer _appsFlyer;

    public AppsFlyerTagger(IAppsFlyer appsFlyer, string? devKey, string? appIdentifier, string? androidPackageName) : base("appsflyer")
    {
        _appsFlyer = appsFlyer;
        AppIdentifier = appIdentifier;
        // The key, debug flag and app id are handed over before Init starts the service.
        appsFlyer.SetDevKey(devKey);
        appsFlyer.SetDebug(App.IsDevelopmentBuild);
        appsFlyer.SetAppId(androidPackageName);
        appsFlyer.Init(devKey, "AppsFlyerTrackerCallbacks");
    }

    /// <summary>The game's id in the iOS store. The tracker itself is always started with the package name.</summary>
    public string? AppIdentifier { get; }

    public static AppsFlyerTagger ForIosWith(IAppsFlyer appsFlyer, string? devKey, string? appIdentifier) =>
        new(appsFlyer, devKey, appIdentifier, "");

    public static AppsFlyerTagger ForAndroidWith(IAppsFlyer appsFlyer, string? devKey, string? androidPackageName) =>
        new(appsFlyer, devKey, "", androidPackageName);

    public static AppsFlyerTagger ForAllPlatformsWith(IAppsFlyer appsFlyer, string? devKey, string? appIdentifier, string? androidPackageName) =>
        new(appsFlyer, devKey, appIdentifier, androidPackageName);

    /// <summary>
    /// Keys in a Properties bag are unique, so ToDictionary cannot fail on a duplicate.
    /// </summary>
    public override void TagEvent(string eventKey, Properties properties) =>
        _appsFlyer.TrackRichEvent(eventKey, properties.ToDictionary(property => property.Key, property => AnalyticValue.Text(property.Value)));

    /// <summary>
    /// Only the id is passed on; changes to other properties just send the same id again.
    /// </summary>
    public override void UpdateUserInfo(UserInfo user) => _appsFlyer.SetCustomerUserId(user.Id);

    /// <summary>
    /// Calls TagEvent directly, so the hub's rules are not asked about "af_purchase". The receipt
    /// and its signature are not included.
    /// </summary>
    public void RevenueTagEvent(RevenueProperties revenue) => TagEvent("af_purchase", new Properties
    {
        { "af_content_id", revenue.ProductId },
        { "af_revenue", revenue.Price },
        { "af_quantity", revenue.Quantity },
    });
}
