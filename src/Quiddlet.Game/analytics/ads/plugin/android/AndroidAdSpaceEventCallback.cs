/*
 * Carries the events of one native space from the library's callback to subscribers on the main
 * thread, passing them through a synchronized subject.
 */
using Zandrel.Platform.Java;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Android;

public sealed class AndroidAdSpaceEventCallback() : AndroidCallback("EngineEventsCallback", "onEvent")
{
    private readonly ISubject<AdSpaceEvent> _onEventChannel = Subject.Synchronize(new Subject<AdSpaceEvent>());

    public IObservable<AdSpaceEvent> OnEvent() => _onEventChannel.ObserveOnMainThread();

    protected override object? Answer(object?[] arguments)
    {
        // The name has to match an AdSpaceEventType exactly, or the constructor throws.
        _onEventChannel.OnNext(new AdSpaceEvent(((IJavaObject)arguments[0]!).Call<string>("getName"), ""));
        return null;
    }
}
