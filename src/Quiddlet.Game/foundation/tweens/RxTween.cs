namespace Zandrel.Utilities.Rx;

/// <summary>Tweens as cold streams: one value a frame, the last at exactly the full duration. Times are in seconds.</summary>
public static class RxTween
{
    private static readonly PerRun<IObservable<float>> SharedDeltas = new(() => TimeFactory.Timeline().ToHot());

    public static IObservable<float> Make(float initial, float final, float duration, Func<float, float> easing) =>
        Progress(duration, easing).Select(progress => ComputeValue(initial, final, progress));

    public static IObservable<Vector2> Make(Vector2 initial, Vector2 final, float duration, Func<float, float> easing) =>
        Progress(duration, easing).Select(progress => ComputeValue(initial, final, progress));

    public static IObservable<Vector3> Make(Vector3 initial, Vector3 final, float duration, Func<float, float> easing) =>
        Progress(duration, easing).Select(progress => ComputeValue(initial, final, progress));

    public static IObservable<Color> Make(Color initial, Color final, float duration, Func<float, float> easing) =>
        Progress(duration, easing).Select(progress => ComputeValue(initial, final, progress));

    /// <summary>The delta time of each frame after the subscription. One frame subscription feeds all tweens.</summary>
    public static IObservable<float> Timeline() => Observable.Defer(() =>
    {
        var subscribedIn = Clock.FrameCount;
        return SharedDeltas.Value.Where(_ => Clock.FrameCount > subscribedIn);
    });

    public static IObservable<float> TimeSinceTweenStart() => Timeline().Scan(0f, (time, delta) => time + delta);

    /// <summary>Passes times below the duration, then the duration itself, and completes.</summary>
    public static Func<IObservable<float>, IObservable<float>> Until(float duration) =>
        times => times.TakeUntil(time => time >= duration).Select(time => Math.Min(time, duration));

    public static Func<IObservable<float>, IObservable<float>> EaseTime(float duration, Func<float, float> easing) =>
        times => times.Select(time => easing(duration > 0 ? time / duration : 1));

    /// <summary>Yields once, in the first frame that reaches the span; the value is the time of the frame before.</summary>
    public static IObservable<float> Timer(TimeSpan span) =>
        TimeSinceTweenStart().TakeWhile(time => time < span.TotalSeconds).LastOrDefaultAsync();

    /// <summary>Yields the value at once and again when the span has passed.</summary>
    public static IObservable<T> BeginWith<T>(T value, TimeSpan span) => Timer(span).Select(_ => value).StartWith(value);

    public static float ComputeValue(float initial, float final, float progress) => (final - initial) * progress + initial;

    public static Vector2 ComputeValue(Vector2 initial, Vector2 final, float progress) => (final - initial) * progress + initial;

    public static Vector3 ComputeValue(Vector3 initial, Vector3 final, float progress) => (final - initial) * progress + initial;

    public static Color ComputeValue(Color initial, Color final, float progress) => new(
        ComputeValue(initial.R, final.R, progress),
        ComputeValue(initial.G, final.G, progress),
        ComputeValue(initial.B, final.B, progress),
        ComputeValue(initial.A, final.A, progress));

    private static IObservable<float> Progress(float duration, Func<float, float> easing) =>
        TimeSinceTweenStart().Compose(Until(duration)).Compose(EaseTime(duration, easing));
}
