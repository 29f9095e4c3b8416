/*
 * Subscribes to the event stream and passes each executed power-up to the handlers that match it.
 * The handler list is read at each event, so handlers may be registered before or after listening
 * starts, and they remain after it stops.
 */
using Zideder.Core.EngineDelivery.Gameplay.PowerUps;
using Zideder.Core.Events.Domain;

namespace Zideder.Core.Domain.PowerUp;

/// <summary>Runs the handlers of each power-up that is bought, in the order in which they were registered.</summary>
public sealed class PowerUpEventListener
{
    private readonly List<IPowerUpEventHandler> _handlers = [];
    private IDisposable? _subscription;

    public void RegisterHandler(IPowerUpEventHandler handler) => _handlers.Add(handler);

    public void RegisterHandlers(params IEnumerable<IPowerUpEventHandler> handlers) => _handlers.AddRange(handlers);

    public void StartListening()
    {
        // Ends an earlier subscription first; otherwise a second start would run each handler
        // twice per event.
        StopListening();
        _subscription = EventsProvider.EventObservable().OfType<PowerUpExecutedEvent>().Subscribe(Dispatch);
    }

    public void StopListening() => _subscription?.Dispose();

    /// <summary>
    /// FindAll makes a separate list, so a handler can register another while it runs; the new one
    /// waits for the next event.
    /// </summary>
    private void Dispatch(PowerUpExecutedEvent e) => _handlers.FindAll(handler => handler.Match(e)).ForEach(handler => handler.Execute());
}
