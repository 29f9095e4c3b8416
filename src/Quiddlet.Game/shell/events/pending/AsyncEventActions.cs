/*
 * Wraps each storage operation as an action of its own. Reading answers directly, while saving and
 * deleting return observables.
 */
namespace Zandrel.Core.AsyncEvents.Domain;

public sealed class SaveAsyncEvent(IAsyncEventStorage storage)
{
    public IObservable<Unit> Excecute(AsyncEvent asyncEvent) => storage.Save(asyncEvent);
}

public sealed class GetAsyncEvent(IAsyncEventStorage storage)
{
    public Maybe<AsyncEvent> Excecute(string name) => storage.Load(name);
}

public sealed class DeleteAsyncEvent(IAsyncEventStorage storage)
{
    public IObservable<Unit> Excecute(string name) => storage.Delete(name);
}
