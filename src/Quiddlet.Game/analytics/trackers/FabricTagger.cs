/*
 * Forwards events, purchases and basic identity to Fabric. Of the user properties only the name
 * and email are sent.
 */
using Zandrel.Analytics.Data;
using Zandrel.Analytics.Taggers.Design;
using Zandrel.Analytics.User;
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Analytics.Taggers;

public sealed class FabricTagger(IFabric fabric) : TrackerAdapter("fabric"), IRevenueEvent
{
    public override void TagEvent(string eventKey, Properties properties) => fabric.LogCustom(eventKey, properties.Data);

    public override void UpdateUserInfo(UserInfo user)
    {
        if (user.Id != "") fabric.SetUserIdentifier(user.Id);
        // The check comes first because the indexer throws for a missing key.
        if (user.ContainsProperty(Keys.USERNAME)) fabric.SetUserName(AnalyticValue.Text(user.Properties[Keys.USERNAME]));
        if (user.ContainsProperty(Keys.EMAIL)) fabric.SetUserEmail(AnalyticValue.Text(user.Properties[Keys.EMAIL]));
    }

    /// <summary>
    /// The cast to decimal throws for NaN, infinity or a price beyond decimal's range. Quantity
    /// travels as an attribute, since LogPurchase has no parameter for it.
    /// </summary>
    public void RevenueTagEvent(RevenueProperties revenue) =>
        fabric.LogPurchase((decimal)revenue.Price, revenue.ProductId, new Dictionary<string, object> { ["quantity"] = revenue.Quantity });
}
