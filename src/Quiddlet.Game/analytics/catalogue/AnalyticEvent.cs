namespace Zandrel.Core.Events.Infrastructure.Analytics;

public enum EventType
{
    ANALYTIC,
    ACHIEVEMENT,
    INFORMATIONAL,
}

/// <summary>An event for the trackers, which know it by its <see cref="EventKey"/>.</summary>
public sealed class AnalyticEvent(AnalyticType type, string eventId, bool tagOnlyOnce, Dictionary<string, object?>? parameters)
    : Event(eventId, parameters)
{
    public AnalyticType AnalyticType { get; } = type;

    /// <summary>Whether it is sent only once for each installation.</summary>
    public bool TagOnlyOnce { get; } = tagOnlyOnce;

    public string EventKey => $"{AnalyticPrefix.For(AnalyticType)}_{EventId}";

    public EventType ViewEventType => EventType.ANALYTIC;

    public static AnalyticEvent With(AnalyticType type, string eventId, bool tagOnlyOnce = false, Dictionary<string, object?>? parameters = null) =>
        new(type, eventId, tagOnlyOnce, parameters);
}
