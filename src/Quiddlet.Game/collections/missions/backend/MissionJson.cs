using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Core.Missions.Infraestructure;

/// <summary>How missions are written and read, on the wire and in the store.</summary>
internal static class MissionJson
{
    // Parameter names are data, which the backend matches as they are.
    private static readonly JsonSerializerOptions Rules = new(JsonRules.Lenient)
    {
        DictionaryKeyPolicy = null,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Rules);

    public static T Read<T>(string? json) =>
        JsonSerializer.Deserialize<T>(json ?? "", Rules) ?? throw new JsonException($"Expected {typeof(T).Name}, not null");

    /// <summary>By its exact name: neither another case nor a number will do.</summary>
    public static T Named<T>(string name)
        where T : struct, Enum => Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : throw new JsonException($"'{name}' is no {typeof(T).Name}");
}
