/*
 * Spreads each tuple over the selector's parameters, so that a pipeline can name the items instead
 * of reading Item1 and Item2. As these wrap Select, an exception from the selector becomes the
 * stream's failure.
 */
namespace Zandrel.Utilities.Rx;

public static class TupleEx
{
    public static IObservable<TOut> SelectTup<T1, T2, TOut>(this IObservable<(T1, T2)> source, Func<T1, T2, TOut> selector) =>
        source.Select(items => selector(items.Item1, items.Item2));

    public static IObservable<TOut> SelectTup<T1, T2, T3, TOut>(this IObservable<(T1, T2, T3)> source, Func<T1, T2, T3, TOut> selector) =>
        source.Select(items => selector(items.Item1, items.Item2, items.Item3));

    public static IObservable<TOut> SelectTup<T1, T2, T3, T4, TOut>(
        this IObservable<(T1, T2, T3, T4)> source, Func<T1, T2, T3, T4, TOut> selector) =>
        source.Select(items => selector(items.Item1, items.Item2, items.Item3, items.Item4));
}
