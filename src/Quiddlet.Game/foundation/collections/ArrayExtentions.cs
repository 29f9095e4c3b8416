namespace Zandrel.Core.Extentions;

public static class ArrayExtentions
{
    public static void ForEach<T>(this IEnumerable<T> items, Action<T> action)
    {
        foreach (var item in items) action(item);
    }

    /// <summary>A sorted copy. On an array or a list, call it by its class name: their own in-place sort would win.</summary>
    public static List<T> Sort<T>(this IEnumerable<T> items, IComparer<T> comparer) => [.. items.Order(comparer)];

    /// <inheritdoc cref="Sort{T}(IEnumerable{T}, IComparer{T})"/>
    public static List<T> Sort<T>(this IEnumerable<T> items, Comparison<T> comparison) => Sort(items, Comparer<T>.Create(comparison));
}
