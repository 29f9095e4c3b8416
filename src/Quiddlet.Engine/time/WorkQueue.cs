/*
 * Collects actions from any thread and runs them when RunPosted or RunTimers is called. Posted
 * actions run in order of arrival, timers by due time and then by the order in which they were
 * set. A separate counter tracks outside work, so each BeginOutsideWork needs one EndOutsideWork.
 */
using System.Collections.Concurrent;

namespace Quiddlet.Engine;

/// <summary>The main thread's queue and timers, and the count of work that other threads still owe it.</summary>
internal sealed class WorkQueue
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly PriorityQueue<Timer, (TimeSpan Due, long Order)> _timers = new();
    private long _timersSet;
    private int _outstanding;

    public bool IsWaitingForOtherThreads => Volatile.Read(ref _outstanding) > 0;

    public void Post(Action action) => _posted.Enqueue(action);

    public IDisposable At(TimeSpan due, Action action)
    {
        var timer = new Timer(action);
        lock (_timers)
        {
            _timers.Enqueue(timer, (due, _timersSet++));
        }

        return timer;
    }

    public void BeginOutsideWork() => Interlocked.Increment(ref _outstanding);

    public void EndOutsideWork() => Interlocked.Decrement(ref _outstanding);

    /// <summary>Runs what was posted before this call; what those actions post waits for the next frame.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }
    }

    public void RunTimers(TimeSpan now)
    {
        // Timers set by the actions below get this number or a higher one, so even one that is due
        // at once waits for the next call. Without that, a timer that keeps setting itself with no
        // delay would loop forever.
        var setBefore = Interlocked.Read(ref _timersSet);
        while (TakeDue(now, setBefore) is { } timer)
        {
            if (timer.Action is { } action)
            {
                Log.Guard(action);
            }
        }
    }

    private Timer? TakeDue(TimeSpan now, long setBefore)
    {
        lock (_timers)
        {
            return _timers.TryPeek(out _, out var key) && key.Due <= now && key.Order < setBefore ? _timers.Dequeue() : null;
        }
    }

    private sealed class Timer(Action action) : IDisposable
    {
        public Action? Action { get; private set; } = action;

        /// <summary>
        /// The entry stays queued until it is due; RunTimers then takes it out and finds nothing to
        /// run.
        /// </summary>
        public void Dispose() => Action = null;
    }
}
