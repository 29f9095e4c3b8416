using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Zandrel.Json;

/// <summary>A JSON array, whatever its element type.</summary>
public abstract class JsonArrayObject
{
    public abstract ArrayDocument GetJArray();
}

/// <summary>Builds and reads a JSON array. Wrappers over one document see each other's changes.</summary>
public sealed class JsonArray<T>(ArrayDocument array) : JsonArrayObject, IEnumerable<T>
{
    public static JsonArray<T> FromJson(string json, JsonDocumentOptions? options = null) =>
        new(JsonTokens.Parse<ArrayDocument>(json, options));

    public static JsonArray<T> Create() => new([]);

    public static JsonArray<T> CreateFrom(ArrayDocument document) => new(document);

    public T this[int index] => Convert(array[index]);

    public override ArrayDocument GetJArray() => array;

    public JsonArray<T> Add(T value)
    {
        array.Add(JsonTokens.From(value));
        return this;
    }

    /// <summary>Objects and arrays match by identity, dates by value, everything else by its text.</summary>
    public bool Contains(T value) => value switch
    {
        JsonObject or JsonArrayObject => array.Contains(JsonTokens.From(value)),
        DateTime date => array.Any(token => date.Equals(JsonTokens.Plain(token))),
        _ => array.Any(token => TextOf(token) == TextOf(value)),
    };

    public IEnumerator<T> GetEnumerator() => array.Select(Convert).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => JsonTokens.Write(array, dateFormat: "o");

    private static T Convert(object? token) => (T)JsonTokens.To(typeof(T), token, JsonRules.Lenient)!;

    private static string? TextOf(object? value) =>
        value is DateText date ? date.Text : System.Convert.ToString(value, CultureInfo.InvariantCulture);
}
