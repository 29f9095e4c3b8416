/*
 * Keeps async events so that they can be loaded or deleted by name.
 */
namespace Zandrel.Core.AsyncEvents.Domain;

public interface IAsyncEventStorage
{
    IObservable<Unit> Save(AsyncEvent asyncEvent);

    Maybe<AsyncEvent> Load(string eventName);

    IObservable<Unit> Delete(string eventName);
}
