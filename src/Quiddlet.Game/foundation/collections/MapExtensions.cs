/*
 * Turns groupings into maps and walks over a map's entries, reading each value through its key.
 */
namespace Zandrel.Collections;

public static class GroupByExtension
{
    /// <summary>Keeps the first element of each group.</summary>
    public static Map<K, V> ToMap<K, V>(this IEnumerable<IGrouping<K, V>> groups) where K : notnull =>
        Map.ToMap(groups.ToDictionary(group => group.Key, group => group.First()));

    public static Map<K, List<V>> ToMultiMap<K, V>(this IEnumerable<IGrouping<K, V>> groups) where K : notnull =>
        Map.ToMap(groups.ToDictionary(group => group.Key, group => group.ToList()));
}

public static class ValuesExtension
{
    /// <summary>
    /// Builds a new list, so adding to it leaves the map unchanged.
    /// </summary>
    public static List<V> Values<K, V>(this Map<K, V> map) where K : notnull => [.. map.Keys.Select(key => map[key])];
}

public static class ForEachExtension
{
    public static void ForEach<K, V>(this Map<K, V> map, Action<K, V> action) where K : notnull
    {
        // Keys are enumerated while the action runs, so it must not add keys to a map backed by a
        // Dictionary.
        foreach (var key in map.Keys) action(key, map[key]);
    }
}
