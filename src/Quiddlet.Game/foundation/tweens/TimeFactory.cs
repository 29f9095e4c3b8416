namespace Zandrel.Utilities.Rx;

/// <summary>Frame-time streams that, unlike those of <see cref="RxTween"/>, share nothing.</summary>
public static class TimeFactory
{
    public static IObservable<float> Timeline() => MainThread.EveryUpdate().Select(_ => Clock.DeltaTime);

    /// <summary>Starts at 0 and completes, without a value, in the frame that reaches <paramref name="time"/>.</summary>
    public static IObservable<(float Elapsed, float Time)> Timer(float time) =>
        AccumTimeline().Select(frame => (Elapsed: frame.Accumulated, Time: time)).TakeWhile(tick => tick.Elapsed < time).StartWith((0f, time));

    public static IObservable<(float Delta, float Accumulated)> AccumTimeline() =>
        Timeline().Scan((Delta: 0f, Accumulated: 0f), (frame, delta) => (delta, frame.Accumulated + delta));
}
