/*
 * Builds the events that report how a gold purchase ended. Success and failure share the key
 * "buy_gold" and are told apart by purchase_completed.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static class ShopEventsProvider
{
    public const AnalyticType EventType = AnalyticType.Monetization;

    public static AnalyticEvent BuyGold(string productId, float price, int quantity) =>
        EventType.Event("buy_gold", ("$quantity", quantity), ("$price", price), ("$product_id", productId), ("purchase_completed", true));

    /// <summary>
    /// Because the key is shared, a rule that accepts or rejects "buy_gold" applies to failures as
    /// well.
    /// </summary>
    public static AnalyticEvent BuyGoldError(string productId, string price, string quantity, string failureReason) => EventType.Event(
        "buy_gold",
        ("$quantity", quantity),
        ("$price", price),
        ("$product_id", productId),
        ("purchase_completed", false),
        ("failure_reason", failureReason));
}
