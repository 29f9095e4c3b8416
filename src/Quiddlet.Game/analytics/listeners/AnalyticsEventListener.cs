/*
 * Takes analytics events from the stream, drops those whose key is already recorded, and passes
 * the rest to EventTagger. Only events marked TagOnlyOnce are recorded, so others can repeat.
 */
using Zandrel.Analytics;
using Zandrel.Analytics.Data;
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.MainApplication.Actions;

namespace Zandrel.TurnBased.Events.Actions;

/// <summary>Hands every analytics event on the event stream to the hub.</summary>
public sealed class AnalyticsEventListener(IObservable<Event> events, EventTagger eventTagger, IEventKeyRepository sentKeys) : IInitializable
{
    public void Initialize() => events.OfType<AnalyticEvent>().Where(ShouldTag).Subscribe(TagEvent);

    private bool ShouldTag(AnalyticEvent analyticEvent) => !sentKeys.ContainsEventKey(analyticEvent.EventKey);

    private void TagEvent(AnalyticEvent analyticEvent)
    {
        eventTagger.TagEvent(analyticEvent.EventKey, new Properties(analyticEvent.Parameters));
        // The hub contains tracker failures, so the key is recorded even if a tracker threw or the
        // rules let none receive the event.
        if (analyticEvent.TagOnlyOnce) sentKeys.Put(analyticEvent.EventKey);
    }
}
