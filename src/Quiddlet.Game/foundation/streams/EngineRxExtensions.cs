using Zandrel.EngineReactiveX.Observables;

namespace Zandrel.EngineReactiveX;

/// <summary>The operators that the backend packages add to <see cref="RxExtensions"/>.</summary>
public static class EngineRxExtensions
{
    /// <summary>As <see cref="RxExtensions.SwitchIfEmpty"/>, but a <see cref="MaybeNullValueException"/> also counts as empty.</summary>
    public static IObservable<T> SwitchIfEmpty<T>(IObservable<T> source, Func<IObservable<T>> other) =>
        new FallbackObservable<T>(source, other, whenEmpty: true, whenFailure: failure => failure is MaybeNullValueException);

    /// <summary>Completes at the source's first value; asks <paramref name="other"/> only for a failure that matches.</summary>
    public static IObservable<T> CatchErrorWhere<T>(
        this IObservable<T> source, Func<Exception, bool> predicate, Func<IObservable<T>> other) =>
        new FallbackObservable<T>(source, other, whenEmpty: false, predicate);

    public static IObservable<T> SelectError<T>(this IObservable<T> source, Func<Exception, Exception> transform) =>
        source.Catch((Exception failure) => Observable.Throw<T>(transform(failure)));

    /// <summary>Maps each value; the first absent result completes the stream.</summary>
    public static IObservable<TOut> SelectMaybe<TIn, TOut>(this IObservable<TIn> source, Func<TIn, Maybe<TOut>> other) =>
        source.Select(other).TakeWhile(result => result.HasValue).Select(result => result.Value);

    /// <summary>Plays a clip when subscribed and yields at its end; at once if the player has no clip of that name.</summary>
    public static IObservable<Unit> PlayAsObservable(this ClipPlayer player, string clipName) =>
        player.GetClip(clipName) is { } clip ? new AnimationObservable(clip, player) : Streams.ReturnUnit();
}
