using System.Reactive.Concurrency;
using Zandrel.Utils.Extensions;

/// <summary>
/// Stands in for the library methods whose defaults don't suit a game with one thread and one clock. The class has no namespace on
/// purpose: the compiler tries it before anything a using directive brings in, so plain <c>source.Subscribe(…)</c> lands here.
/// </summary>
public static class LibraryOverrides
{
    public static IDisposable Subscribe<T>(this IObservable<T> source) => SubscribeGuarded(source, null, null, null);

    public static IDisposable Subscribe<T>(this IObservable<T> source, Action<T> onNext) => SubscribeGuarded(source, onNext, null, null);

    public static IDisposable Subscribe<T>(this IObservable<T> source, Action<T> onNext, Action<Exception> onError) =>
        SubscribeGuarded(source, onNext, onError, null);

    public static IDisposable Subscribe<T>(this IObservable<T> source, Action<T> onNext, Action onCompleted) =>
        SubscribeGuarded(source, onNext, null, onCompleted);

    public static IDisposable Subscribe<T>(this IObservable<T> source, Action<T> onNext, Action<Exception> onError, Action onCompleted) =>
        SubscribeGuarded(source, onNext, onError, onCompleted);

    public static IObservable<T> Delay<T>(this IObservable<T> source, TimeSpan dueTime) => source.Delay(dueTime, MainThread.Scheduler);

    public static IObservable<T> DelaySubscription<T>(this IObservable<T> source, TimeSpan dueTime) =>
        source.DelaySubscription(dueTime, MainThread.Scheduler);

    public static IObservable<T> Timeout<T>(this IObservable<T> source, TimeSpan dueTime) => source.Timeout(dueTime, MainThread.Scheduler);

    public static IObservable<T> Timeout<T>(this IObservable<T> source, TimeSpan dueTime, IObservable<T> other) =>
        source.Timeout(dueTime, other, MainThread.Scheduler);

    /// <summary>Debounces: a value passes once none has followed it for <paramref name="dueTime"/>.</summary>
    public static IObservable<T> Throttle<T>(this IObservable<T> source, TimeSpan dueTime) =>
        source.Throttle(dueTime, MainThread.Scheduler);

    public static IObservable<T> Sample<T>(this IObservable<T> source, TimeSpan interval) => source.Sample(interval, MainThread.Scheduler);

    /// <summary>Yields every item inside the subscribe call; the library would queue them behind any subscription in progress.</summary>
    public static IObservable<T> ToObservable<T>(this IEnumerable<T> items) => items.ToObservable(ImmediateScheduler.Instance);

    /// <summary>Yields the last values as the source completes, where the library would queue them likewise.</summary>
    public static IObservable<T> TakeLast<T>(this IObservable<T> source, int count) => source.TakeLast(count, ImmediateScheduler.Instance);

    /// <summary>A lazy permutation drawn from the game's own random source.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> items) => EnumeratorExtensions.Shuffle(items);

    /// <summary>
    /// What a handler throws, and a failure without a handler, are logged: neither reaches the sender or ends the stream.
    /// </summary>
    private static IDisposable SubscribeGuarded<T>(IObservable<T> source, Action<T>? onNext, Action<Exception>? onError, Action? onCompleted)
    {
        // Lifted work reports what its own subscriber throws as its failure, so there the exception has to get through.
        var reportsHandlerFailures = source is FunctionObservable<T> && onNext is not null;
        return source.Subscribe(Observer.Create(
            reportsHandlerFailures ? onNext! : value => Guard(onNext, value),
            failure => Guard(onError ?? Log.Unhandled, failure),
            () => Guard(static action => action?.Invoke(), onCompleted)));
    }

    private static void Guard<T>(Action<T>? handler, T argument)
    {
        try
        {
            handler?.Invoke(argument);
        }
        catch (Exception failure)
        {
            Log.Unhandled(failure);
        }
    }
}
