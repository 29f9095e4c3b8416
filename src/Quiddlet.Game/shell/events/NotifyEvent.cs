namespace Zandrel.Core.Events.Domain;

/// <summary>Publishes an event to every current listener before it returns.</summary>
public sealed class NotifyEvent(IObserver<Event> observer)
{
    public void Execute(Event @event) => observer.OnNext(@event);
}
