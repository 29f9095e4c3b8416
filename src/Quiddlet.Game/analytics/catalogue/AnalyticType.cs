/*
 * Sorts the events into groups; a new value also needs an arm in AnalyticPrefix.
 */
namespace Zandrel.Core.Events.Infrastructure.Analytics;

public enum AnalyticType
{
    Connection,
    Content,
    Conversion,
    Economy,
    Error,
    Gameplay,
    Monetization,
    Navigation,
    Notifications,
    Progress,
    Social,
    Technical,
    UA,
}
