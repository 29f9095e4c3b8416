/*
 * Gives out one shared Subject as both ends of the event stream. It doesn't replay, so a late
 * subscriber misses earlier events.
 */
using Zandrel.Core.Providers;

namespace Zandrel.Core.Events.Domain;

public static class EventsProvider
{
    public static ISubject<Event> GetEventSubject() => Provider.GetOrInstanciate(() => new Subject<Event>());

    public static IObservable<Event> EventObservable() => GetEventSubject();

    public static IObserver<Event> EventObserver() => GetEventSubject();

    public static NotifyEvent NotifyEvent() => Provider.GetOrInstanciate(() => new NotifyEvent(EventObserver()));
}
