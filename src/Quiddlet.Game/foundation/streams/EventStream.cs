namespace Zandrel.Utilities.Rx;

/// <summary>Plain events as streams. Unlike the library's bridge, never goes through a synchronisation context.</summary>
public static class EventStream
{
    public static IObservable<Unit> From(Action<Action> add, Action<Action> remove) => Observable.Create<Unit>(observer =>
    {
        Action handler = () => observer.OnNext(Unit.Default);
        add(handler);
        return () => remove(handler);
    });

    public static IObservable<T> From<T>(Action<Action<T>> add, Action<Action<T>> remove) => Observable.Create<T>(observer =>
    {
        Action<T> handler = observer.OnNext;
        add(handler);
        return () => remove(handler);
    });
}
