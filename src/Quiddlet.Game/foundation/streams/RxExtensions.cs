using Zandrel.EngineReactiveX.Observables;

namespace Zandrel.Extensions;

/// <summary>Operators for one-shot streams: those that yield one value, complete empty, or fail.</summary>
public static class RxExtensions
{
    /// <summary>Keeps the items that are a <typeparamref name="TOut"/>.</summary>
    public static IObservable<TOut> SelectWhere<TIn, TOut>(this IObservable<TIn> source) =>
        source.Where(item => item is TOut).Select(item => (TOut)(object)item!);

    public static IObservable<T> ConcatObservables<T>(params IObservable<T>[] sources) => sources.Concat();

    /// <summary>Completes at the source's first value; asks <paramref name="other"/> only when the source completes without one.</summary>
    public static IObservable<T> SwitchIfEmpty<T>(this IObservable<T> source, Func<IObservable<T>> other) =>
        new FallbackObservable<T>(source, other, whenEmpty: true, whenFailure: _ => false);

    /// <summary>Completes at the source's first value; asks <paramref name="other"/> only when the source fails.</summary>
    public static IObservable<T> SwitchIfError<T>(this IObservable<T> source, Func<IObservable<T>> other) =>
        source.CatchErrorWhere(_ => true, other);
}
