using System.Text.Json;

namespace Zandrel.Json;

/// <summary>JSON records in the key-value store whose loss is better than a game that no longer starts.</summary>
public static class StoredJson
{
    public static T ReadOrEmpty<T>(string key, JsonSerializerOptions? options = null) where T : new()
    {
        try
        {
            return App.Prefs.GetString(key, "") is { Length: > 0 } text ? JsonSerializer.Deserialize<T>(text, options) ?? new T() : new T();
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored record {key} is damaged and is read as empty: {error.Message}");
            return new T();
        }
    }

    /// <summary>A member of such a record; absent when it is missing or of another type.</summary>
    public static Maybe<T> Read<T>(this Dictionary<string, JsonElement> record, string name)
    {
        try
        {
            return record.Lookup(name).Select(value => value.Deserialize<T>());
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored value {name} is damaged and is read as absent: {error.Message}");
            return default;
        }
    }
}
