using System.Collections;

namespace Quiddlet.Engine;

/// <summary>Ways to have the main thread do something later, without a scene object.</summary>
public static class FrameLoop
{
    /// <summary>Raised every frame, after the components' update callbacks. A listener added meanwhile waits for the next.</summary>
    public static event Action Updated
    {
        add => Host.Updated.Add(value);
        remove => Host.Updated.Remove(value);
    }

    private static EngineHost Host => EngineHost.Current;

    /// <summary>Queues an action from any thread. It never runs inside this call, and is dropped after the quit.</summary>
    public static void Post(Action action) => EngineHost.CurrentOrNone?.Work.Post(action);

    /// <summary>Runs an action in the first frame after this much real time, unless the result is disposed first.</summary>
    public static IDisposable After(TimeSpan delay, Action action) =>
        Host.Work.At(Host.Clock.Elapsed + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero), action);

    /// <summary>Starts a routine that no deactivation stops. Its first step runs inside this call.</summary>
    public static Routine StartRoutine(IEnumerator steps) => Host.Routines.Start(steps, owner: null);

    /// <summary>Runs work on the thread pool. The headless host waits for it before it moves the clock.</summary>
    public static void RunInBackground(Action work)
    {
        var queue = Host.Work;
        queue.BeginOutsideWork();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Log.Guard(work);
            queue.EndOutsideWork();
        });
    }
}
