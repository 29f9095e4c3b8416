/*
 * Folds a sequence into a new JSON wrapper through its Add method, so the conversions and checks
 * made there apply.
 */
namespace Zandrel.Json.Extensions;

public static class EnumerableExtensions
{
    public static JsonArray<T> ToJsonArray<T>(this IEnumerable<T> items) =>
        items.Aggregate(JsonArray<T>.Create(), (array, item) => array.Add(item));

    /// <summary>
    /// A repeated key or a null value throws.
    /// </summary>
    public static JsonObject ToJsonObject<T>(this IEnumerable<KeyValuePair<string, T>> pairs) =>
        pairs.Aggregate(JsonObject.Create(), (json, pair) => json.Add(pair.Key, pair.Value));
}
