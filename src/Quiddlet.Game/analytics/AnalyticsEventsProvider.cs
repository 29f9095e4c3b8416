using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static class AnalyticsEventsProvider
{
    public static AnalyticEvent Error(string eventId, string message) =>
        AnalyticEvent.With(AnalyticType.Error, eventId, parameters: new() { ["message"] = message });

    public static AnalyticEvent Error(string eventId, string message, string placement) =>
        AnalyticEvent.With(AnalyticType.Error, eventId, parameters: new() { ["message"] = message, ["placement"] = placement });
}
