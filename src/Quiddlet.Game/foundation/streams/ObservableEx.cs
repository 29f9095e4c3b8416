namespace Zandrel.Utilities.Rx;

public static class ObservableEx
{
    /// <summary>Applies a pipeline that was built elsewhere.</summary>
    public static IObservable<TOut> Compose<TIn, TOut>(this IObservable<TIn> source, Func<IObservable<TIn>, IObservable<TOut>> pipeline) =>
        pipeline(source);

    public static IDisposable SubscribeToCompletion<T>(this IObservable<T> source, Action onComplete) =>
        source.Subscribe(_ => { }, onComplete);

    /// <summary>Despite the name, starts the source at once and replays all it has sent to every subscriber.</summary>
    public static IObservable<T> ToCold<T>(this IObservable<T> source)
    {
        var replay = new ReplaySubject<T>();
        source.Subscribe(replay);
        return replay;
    }

    /// <summary>Shares one subscription to the source for as long as anybody listens.</summary>
    public static IObservable<T> ToHot<T>(this IObservable<T> source) => source.Publish().RefCount();

    public static IConnectableObservable<T> ToConnectableHot<T>(this IObservable<T> source) => source.Publish();

    public static IObservable<(T1, T2)> Do<T1, T2>(this IObservable<(T1, T2)> source, Action<T1, T2> action) =>
        source.Do(items => action(items.Item1, items.Item2));

    public static IObservable<(T1, T2, T3)> Do<T1, T2, T3>(this IObservable<(T1, T2, T3)> source, Action<T1, T2, T3> action) =>
        source.Do(items => action(items.Item1, items.Item2, items.Item3));

    public static IObservable<(T1, T2, T3, T4)> Do<T1, T2, T3, T4>(
        this IObservable<(T1, T2, T3, T4)> source, Action<T1, T2, T3, T4> action) =>
        source.Do(items => action(items.Item1, items.Item2, items.Item3, items.Item4));
}
