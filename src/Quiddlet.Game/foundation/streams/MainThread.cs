using System.Collections;
using System.Reactive.Concurrency;

namespace Zandrel.Utilities.Rx;

/// <summary>Time, frames and routines as streams. All of them deliver on the main thread.</summary>
public static class MainThread
{
    public static IScheduler Scheduler { get; } = new FrameScheduler();

    public static IObservable<long> Timer(TimeSpan dueTime) => Observable.Timer(dueTime, Scheduler);

    public static IObservable<long> Timer(TimeSpan dueTime, TimeSpan period) =>
        Timer(dueTime).SelectMany(first => Interval(period).Select(tick => tick + 1).StartWith(first));

    public static IObservable<long> Interval(TimeSpan period) => Observable.Interval(period, Scheduler);

    /// <summary>Counts frames from 0, beginning with the frame after the subscription.</summary>
    public static IObservable<long> EveryUpdate() => Observable.Create<long>(observer =>
    {
        var subscribedIn = Clock.FrameCount;
        var count = 0L;
        FrameLoop.Updated += Tick;
        return () => FrameLoop.Updated -= Tick;

        void Tick()
        {
            if (Clock.FrameCount > subscribedIn) observer.OnNext(count++);
        }
    });

    public static IObservable<Unit> NextFrame() => AfterFrames(1);

    public static IObservable<Unit> AfterFrames(int frames) => EveryUpdate().Skip(Math.Max(frames - 1, 0)).Take(1).AsUnit();

    /// <summary>Runs a routine for each subscription and yields one unit when it is through. Unsubscribing stops it.</summary>
    public static IObservable<Unit> FromRoutine(Func<IEnumerator> routine) =>
        Observable.Create<Unit>(observer => FrameLoop.StartRoutine(Report(routine(), observer)));

    /// <summary>Does the work on the thread pool and delivers its result, or its failure, back here.</summary>
    public static IObservable<T> InBackground<T>(Func<T> work) => Observable
        .Create<T>(observer =>
        {
            FrameLoop.RunInBackground(() => CreateObservable.FromFunction(work).Subscribe(observer));
            return Disposable.Empty;
        })
        .ObserveOnMainThread();

    /// <summary>Hands every notification to the main-thread queue, also when it already comes from the main thread.</summary>
    public static IObservable<T> ObserveOnMainThread<T>(this IObservable<T> source) => Observable.Create<T>(observer =>
        source.Materialize().Subscribe(notification => FrameLoop.Post(() => notification.Accept(observer))));

    // Steps through nested routines itself, so that what any of them throws becomes the stream's failure.
    private static IEnumerator Report(IEnumerator routine, IObserver<Unit> observer)
    {
        var running = new Stack<IEnumerator>([routine]);
        while (running.TryPeek(out var innermost))
        {
            bool hasMore;
            try
            {
                hasMore = innermost.MoveNext();
            }
            catch (Exception failure)
            {
                observer.OnError(failure);
                yield break;
            }

            if (!hasMore) running.Pop();
            else if (innermost.Current is IEnumerator nested) running.Push(nested);
            else yield return innermost.Current;
        }

        observer.OnNext(Unit.Default);
        observer.OnCompleted();
    }
}
