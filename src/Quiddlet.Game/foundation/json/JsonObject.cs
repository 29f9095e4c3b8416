using System.Collections;
using System.Text.Json;
using Zandrel.Json.Errors;

namespace Zandrel.Json;

/// <summary>Builds and reads a JSON object. Wrappers over one document see each other's changes.</summary>
public sealed class JsonObject : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly ObjectDocument _document;

    private JsonObject(ObjectDocument document) => _document = document;

    public static JsonObject FromJson(string json) => new(JsonTokens.Parse<ObjectDocument>(json));

    public static JsonObject Create() => new([]);

    public static JsonObject Create(object value) => new(JsonTokens.From(value) as ObjectDocument ?? throw NotAnObject(value));

    public static JsonObject CreateFrom(ObjectDocument document) => new(document);

    /// <summary>Adds the pair under the key as it is spelt. Of the numbers, int, long and float are accepted; null is not.</summary>
    public JsonObject Add<T>(string key, T value)
    {
        if (ContainsKey(key)) throw new DuplicatedKeyInJsonObjectException(key);

        var token = JsonTokens.From(value);
        var accepted = token is ObjectDocument
            || value is int or long or float or bool or char or DateTime or TimeSpan or Uri or IEnumerable;
        _document.Add(key, accepted ? token : throw NotAnObject(value));
        return this;
    }

    /// <summary>The text as it was written. JSON null gives null; where that can happen, say so with <see cref="GetObject{T}"/>.</summary>
    public string GetString(string key) => GetObject<string>(key);

    /// <summary>The low 32 bits of the number.</summary>
    public int GetInt(string key) => unchecked((int)GetLong(key));

    public long GetLong(string key) => GetObject<long>(key);

    public float GetFloat(string key) => (float)GetObject<double>(key);

    public bool GetBool(string key) => GetObject<bool>(key);

    public DateTime GetDateTime(string key) => GetObject<DateTime>(key);

    public TimeSpan GetTimeSpan(string key) => GetObject<TimeSpan>(key);

    public Uri GetUri(string key) => GetObject<Uri>(key);

    public char GetChar(string key) => GetObject<char>(key);

    public JsonObject GetJsonObject(string key) => GetObject<JsonObject?>(key) ?? throw new InvalidObjectTypeException(key);

    public JsonArray<T> GetJsonArray<T>(string key) => GetObject<JsonArray<T>?>(key) ?? throw new InvalidObjectTypeException(key);

    /// <summary>Reads the value strictly: a member that <typeparamref name="T"/> lacks is an error.</summary>
    public T GetObject<T>(string key)
    {
        if (!_document.TryGetValue(key, out var token)) throw new ObjectNotFoundException(key);

        try
        {
            return (T)JsonTokens.To(typeof(T), token, JsonRules.Strict)!;
        }
        catch (JsonException failure)
        {
            throw new InvalidObjectTypeException(key, failure);
        }
    }

    public bool ContainsKey(string key) => _document.ContainsKey(key);

    public void Remove(string key) => _document.Remove(key);

    public ObjectDocument GetDocument() => _document;

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() =>
        _document.Select(pair => KeyValuePair.Create(pair.Key, JsonTokens.Plain(pair.Value))).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => _document.ToString();

    private static ArgumentException NotAnObject(object? value) =>
        new($"{value?.GetType().Name ?? "Null"} does not serialise to a JSON object.", nameof(value));
}
