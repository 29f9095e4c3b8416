/*
 * Lets callers publish events without depending on NotifyEvent; NotifyEventAdapter implements it.
 */
namespace Zandrel.Core.Events.Domain;

public interface INotifyEvent
{
    void Execute(Event @event);
}
