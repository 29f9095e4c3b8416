/*
 * Connects Maybe to nullable values, sequences, dictionaries and streams, turning the ways they
 * signal nothing into absence.
 */
namespace Zandrel.Optional;

public static class MaybeExtensions
{
    /// <summary>Present unless the value is null.</summary>
    public static Maybe<T> ToMaybe<T>(this T? value) => new(value);

    public static Maybe<T> ToMaybe<T>(this T? value) where T : struct => Maybe.Of(value);

    /// <summary>
    /// Only the first item counts: a null there gives an absent result even if later items aren't
    /// null, as does an empty sequence.
    /// </summary>
    public static Maybe<T> FirstMaybe<T>(this IEnumerable<T> items) => items.Select(Maybe.Of<T>).FirstOrDefault();

    public static Maybe<T> FirstMaybe<T>(this IEnumerable<T> items, Func<T, bool> predicate) => items.Where(predicate).FirstMaybe();

    /// <summary>
    /// A key that is stored with a null value reads as absent, just like a missing key.
    /// </summary>
    public static Maybe<TValue> Lookup<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> table, TKey key) =>
        table.TryGetValue(key, out var value) ? new(value) : default;

    public static IEnumerable<T> WherePresent<T>(this IEnumerable<Maybe<T>> items) =>
        items.Where(item => item.HasValue).Select(item => item.Value);

    public static IObservable<T> WherePresent<T>(this IObservable<Maybe<T>> source) =>
        source.Where(item => item.HasValue).Select(item => item.Value);
}
