/*
 * Builds the events for currency earned and spent, which differ only in their id and share
 * FormatParameters.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static class EconomyEventsProvider
{
    public const AnalyticType EventType = AnalyticType.Economy;

    public static AnalyticEvent EarnCurrency(Capital capital, Product product) =>
        AnalyticEvent.With(EventType, "currency_earned", parameters: FormatParameters(capital, product));

    public static AnalyticEvent SpendCurrency(Capital capital, Product product) =>
        AnalyticEvent.With(EventType, "currency_spent", parameters: FormatParameters(capital, product));

    /// <summary>
    /// The product's name is lowered without regard to culture, so a source reads the same on every
    /// device. The amount is sent as text, not as a number.
    /// </summary>
    public static Dictionary<string, object?> FormatParameters(Capital capital, Product product) => new()
    {
        ["source"] = product.ToString().ToLowerInvariant(),
        ["amount"] = AnalyticValue.Text(capital.Amount),
    };
}
