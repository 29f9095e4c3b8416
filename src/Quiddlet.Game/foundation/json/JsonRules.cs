using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zandrel.Json;

/// <summary>How the game writes and reads records: camel-case names and dictionary keys, ISO 8601 dates, names read in any case.</summary>
public static class JsonRules
{
    /// <summary>Skips members that the target type lacks.</summary>
    public static JsonSerializerOptions Lenient { get; } = new(JsonSerializerDefaults.Web)
    {
        DictionaryKeyPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(JsonRulesContext.Default, new DefaultJsonTypeInfoResolver()).WithAddedModifier(CamelCaseExplicitNames),
        Converters = { new WrapperConverter() },
    };

    /// <summary>Fails on a member that the target type lacks.</summary>
    public static JsonSerializerOptions Strict { get; } = new(Lenient) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    internal static bool IsWrapper(Type type) =>
        type == typeof(JsonObject) || type == typeof(ObjectDocument) || type == typeof(ArrayDocument)
        || type.IsAssignableTo(typeof(JsonArrayObject));

    private static void CamelCaseExplicitNames(JsonTypeInfo type)
    {
        foreach (var property in type.Properties) property.Name = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
    }

    /// <summary>Lets our own wrappers and documents sit inside records, lists and dictionaries.</summary>
    private sealed class WrapperConverter : JsonConverter<object>
    {
        public override bool CanConvert(Type type) => IsWrapper(type);

        public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonTokens.To(type, JsonTokens.Read(JsonElement.ParseValue(ref reader), readDates: true), options);

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
            JsonTokens.Write(writer, JsonTokens.From(value), dateFormat: null);
    }
}
