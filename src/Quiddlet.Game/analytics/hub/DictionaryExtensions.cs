namespace Zandrel.Analytics.Helper;

public static class DictionaryExtensions
{
    /// <summary>Every key of both, in order of first appearance, each with its last value.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> first, IEnumerable<KeyValuePair<TKey, TValue>> second)
        where TKey : notnull =>
        first.Concat(second).GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Last().Value);
}
