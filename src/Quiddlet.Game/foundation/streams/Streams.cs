namespace Zandrel.Utilities.Rx;

/// <summary>Everyday operators that the library lacks.</summary>
public static class Streams
{
    public static IObservable<Unit> ReturnUnit() => Observable.Return(Unit.Default);

    /// <summary>Runs the jobs side by side and yields one unit when the last has completed.</summary>
    public static IObservable<Unit> WhenAll(params IEnumerable<IObservable<Unit>> jobs) => jobs.Merge().AsSingleUnit();

    /// <summary>
    /// Runs the sources side by side and yields the last value of each, in their order; the default for one that had none.
    /// </summary>
    public static IObservable<T[]> WhenAll<T>(params IEnumerable<IObservable<T>> sources) => sources
        .Select((source, index) => source.LastOrDefaultAsync().Select(value => (Index: index, Value: value!)))
        .Merge()
        .ToList()
        .Select(results => results.OrderBy(result => result.Index).Select(result => result.Value).ToArray());

    public static IObservable<Unit> AsUnit<T>(this IObservable<T> source) => source.Select(_ => Unit.Default);

    /// <summary>Drops the values and yields one unit at completion.</summary>
    public static IObservable<Unit> AsSingleUnit<T>(this IObservable<T> source) => source.LastOrDefaultAsync().AsUnit();

    /// <summary>Once the source has completed, goes on from its last value; an empty source stays empty.</summary>
    public static IObservable<TOut> ContinueWith<TIn, TOut>(this IObservable<TIn> source, Func<TIn, IObservable<TOut>> next) =>
        source.TakeLast(1).SelectMany(next);

    /// <summary>Turns a failure into completion.</summary>
    public static IObservable<T> CatchIgnore<T>(this IObservable<T> source, Action<Exception>? onError = null) =>
        source.Catch((Exception failure) =>
        {
            onError?.Invoke(failure);
            return Observable.Empty<T>();
        });

    /// <summary>Runs the action just before each subscription to the source.</summary>
    public static IObservable<T> DoOnSubscribe<T>(this IObservable<T> source, Action action) => Observable.Defer(() =>
    {
        action();
        return source;
    });

    public static IObservable<T> DoOnError<T>(this IObservable<T> source, Action<Exception> action) => source.Do(_ => { }, action);

    public static IObservable<T> DoOnCompleted<T>(this IObservable<T> source, Action action) => source.Do(_ => { }, action);

    /// <summary>Runs the action on completion or failure, before the subscriber hears of it.</summary>
    public static IObservable<T> DoOnTerminate<T>(this IObservable<T> source, Action action) => source.Do(_ => { }, _ => action(), action);

    /// <summary>Runs the action when the subscriber leaves before the source has ended.</summary>
    public static IObservable<T> DoOnCancel<T>(this IObservable<T> source, Action action) => Observable.Defer(() =>
    {
        var ended = false;
        return source.DoOnTerminate(() => ended = true).Finally(() =>
        {
            if (!ended) action();
        });
    });

    /// <summary>Lets a value through and drops those that follow it within <paramref name="window"/>.</summary>
    public static IObservable<T> ThrottleFirst<T>(this IObservable<T> source, TimeSpan window) => Observable.Defer(() =>
    {
        var opensAt = double.MinValue;
        return source.Where(_ => Clock.RealTime >= opensAt).Do(_ => opensAt = Clock.RealTime + window.TotalSeconds);
    });

    public static IObservable<T> DelayFrame<T>(this IObservable<T> source, int frames) => source.Delay(_ => MainThread.AfterFrames(frames));

    /// <summary>Each value from the second on, with the one before it.</summary>
    public static IObservable<(T Previous, T Current)> Pairwise<T>(this IObservable<T> source) =>
        source.Scan((Previous: default(T)!, Current: default(T)!), (pair, value) => (pair.Current, value)).Skip(1);
}
