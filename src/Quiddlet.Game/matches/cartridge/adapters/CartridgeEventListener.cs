/*
 * Takes one class of event from the application's stream and offers each to the handlers, in the
 * order of their registration. A handler gets nothing that came before it was registered, so
 * registration belongs before StartListening.
 */
namespace Zandrel.Cartridges.Shared;

/// <summary>Picks one game mode's events off the application's stream, by their class.</summary>
public sealed class CartridgeEventListener<TEvent>
    where TEvent : Event
{
    private readonly List<ICartridgeEventHandler> _handlers = [];
    private readonly Disposer _subscription = new();

    public void RegisterHandlers(params IEnumerable<ICartridgeEventHandler> handlers) => _handlers.AddRange(handlers);

    public void StartListening() => EventsProvider.EventObservable().OfType<TEvent>().Subscribe(ProcessEvent).AddTo(_subscription);

    public void StopListening() => _subscription.Dispose();

    private void ProcessEvent(TEvent received)
    {
        Log.Info($"{received.GetType().FullName} (Cartridge) Event received: {received.EventId}");
        var parameters = received.Parameters ?? [];
        // Adding a handler from inside a callback would change the list during this loop and make
        // it throw.
        foreach (var handler in _handlers.Where(handler => handler.Match(received.EventId, parameters)))
            handler.Execute(received.EventId, parameters);
    }
}
