using System.Reactive.Concurrency;

namespace Zandrel.Utilities.Rx;

/// <summary>Runs scheduled work in the frame loop, never inside the call that schedules it.</summary>
internal sealed class FrameScheduler : IScheduler, ISchedulerPeriodic, IStopwatchProvider, IServiceProvider
{
    public DateTimeOffset Now => Clock.UtcNow;

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action)
    {
        var work = new SingleAssignmentDisposable();
        FrameLoop.Post(() =>
        {
            if (!work.IsDisposed) work.Disposable = action(this, state);
        });
        return work;
    }

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        var work = new SingleAssignmentDisposable();
        return StableCompositeDisposable.Create(FrameLoop.After(dueTime, () => work.Disposable = action(this, state)), work);
    }

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);

    /// <summary>Doesn't drift, and doesn't catch up either: after an hour minimised there is one tick, not a burst of them.</summary>
    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        var stopwatch = StartStopwatch();
        var due = period;
        var timer = new SerialDisposable();
        timer.Disposable = FrameLoop.After(period, Tick);
        return timer;

        void Tick()
        {
            var now = stopwatch.Elapsed;
            due = due + period > now ? due + period : now + period;
            timer.Disposable = FrameLoop.After(due - now, Tick);
            state = action(state);
        }
    }

    public IStopwatch StartStopwatch() => new Stopwatch();

    // This is how the library asks for a stopwatch and periodic timers; without them it would go by the calendar, which can jump.
    public object? GetService(Type serviceType) => serviceType.IsInstanceOfType(this) ? this : null;

    private sealed class Stopwatch : IStopwatch
    {
        private readonly double _startedAt = Clock.RealTime;

        public TimeSpan Elapsed => TimeSpan.FromTicks((long)Math.Round((Clock.RealTime - _startedAt) * TimeSpan.TicksPerSecond));
    }
}
