/*
 * Presents NotifyEvent as an INotifyEvent by passing each call on.
 */
namespace Zandrel.Core.Events.Domain;

public sealed class NotifyEventAdapter(NotifyEvent notifyEvent) : INotifyEvent
{
    public void Execute(Event @event) => notifyEvent.Execute(@event);
}
