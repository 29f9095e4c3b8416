/*
 * Copies documents into ordinary collections by recursion: the public methods pass each child to
 * Unwrap, which calls them again for nested documents. Adding to or removing from the result
 * leaves the document unchanged.
 */
namespace Zandrel.Json.Extensions;

/// <summary>Turns documents into plain dictionaries and lists, at every depth.</summary>
public static class JsonObjectExtensions
{
    public static Dictionary<string, object?> ToDictionary(this JsonObject json) => ToDictionary(json.GetDocument());

    public static Dictionary<string, object?> ToDictionary(this ObjectDocument document) =>
        document.ToDictionary(pair => pair.Key, pair => Unwrap(pair.Value));

    public static List<object?> ToArray(ArrayDocument document) => document.ConvertAll(Unwrap);

    /// <summary>
    /// A parsed date comes out as a DateTime, without its original spelling.
    /// </summary>
    private static object? Unwrap(object? token) => token switch
    {
        ObjectDocument members => ToDictionary(members),
        ArrayDocument items => ToArray(items),
        _ => JsonTokens.Plain(token),
    };
}
