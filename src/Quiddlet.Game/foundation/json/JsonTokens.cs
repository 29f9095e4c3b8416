/*
 * Moves values between JSON text, tokens and .NET types. Parse and Read build documents from text,
 * From makes a token of a typed value, To turns a token into a requested type, and Write renders
 * it as text. JsonObject and JsonArray convert with From when adding and with To when reading, and
 * the converter in JsonRules leads wrappers nested in records back here. Documents are passed on
 * by reference, which is what lets wrappers share them.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zandrel.Json;

/// <summary>Converts between JSON text, the tokens held in documents, and typed values.</summary>
internal static class JsonTokens
{
    private static readonly JsonDocumentOptions Forgiving = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static TDocument Parse<TDocument>(string json, JsonDocumentOptions? options = null) where TDocument : class
    {
        using var parsed = JsonDocument.Parse(json, options ?? Forgiving);
        // A root of another kind, such as an array where an object is wanted, throws. Read copies
        // the values out, so the parsed document can be disposed on return.
        return Read(parsed.RootElement, readDates: true) as TDocument ?? throw WrongKind(typeof(TDocument));
    }

    public static object? Read(JsonElement element, bool readDates)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new ObjectDocument();
                // Assigning by index lets the last of several equal names win: a=1, b=2, a=3 gives
                // a=3, b=2.
                foreach (var member in element.EnumerateObject()) members[member.Name] = Read(member.Value, readDates);
                return members;
            case JsonValueKind.Array:
                var items = new ArrayDocument();
                items.AddRange(element.EnumerateArray().Select(item => Read(item, readDates)));
                return items;
            case JsonValueKind.String:
                var text = element.GetString()!;
                // Text without a T, such as a day with no time, stays a string even if it would
                // parse as a date.
                return readDates && text.Contains('T') && element.TryGetDateTime(out var date) ? new DateText(text, date) : text;
            case JsonValueKind.Number:
                // The cast to object keeps a whole number a long; without it both branches would
                // become double and large values would lose digits. Fractions and numbers beyond
                // 64 bits become double.
                return element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble();
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return null;
        }
    }

    /// <summary>
    /// Values that are already tokens pass through as they are. Others take a round trip through
    /// the serialiser, so an int 5 is stored as a long 5 and a char as a string.
    /// </summary>
    public static object? From(object? value) => value switch
    {
        JsonObject json => json.GetDocument(),
        JsonArrayObject array => array.GetJArray(),
        null or string or bool or long or DateTime or ObjectDocument or ArrayDocument => value,
        _ => Read(JsonSerializer.SerializeToElement(value, JsonRules.Lenient), readDates: false),
    };

    public static object? Plain(object? token) => token is DateText text ? text.Date : token;

    public static object? To(Type type, object? token, JsonSerializerOptions options)
    {
        // Unwrapping the nullable type lets int? follow the same arms as int; null is then
        // accepted only for reference and nullable types.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        // The order of the arms matters. Dates come first so that they can answer as text or as
        // DateTime. Mismatched wrappers must fail before the last arm, because deserialising one
        // would call this method again through the converter in JsonRules, without end. A long 7
        // asked for as int skips the instance check and reaches Convert.
        return token switch
        {
            null => type.IsValueType && target == type ? throw WrongKind(type) : null,
            DateText text when target == typeof(string) => text.Text,
            DateText text when target.IsInstanceOfType(text.Date) => text.Date,
            _ when target.IsInstanceOfType(token) => token,
            ObjectDocument members when target == typeof(JsonObject) => JsonObject.CreateFrom(members),
            ArrayDocument items when target.IsSubclassOf(typeof(JsonArrayObject)) => Activator.CreateInstance(target, items),
            _ when JsonRules.IsWrapper(target) => throw WrongKind(type),
            string name when target.IsEnum => Enum.TryParse(target, name, ignoreCase: true, out var member) ? member : throw WrongKind(type),
            IConvertible scalar when target.IsPrimitive || target == typeof(string) => Convert(scalar, target),
            _ => JsonSerializer.Deserialize(Write(token), type, options),
        };
    }

    public static string Write(object? token, string? dateFormat = null)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonRules.Lenient.Encoder }))
            Write(writer, token, dateFormat);
        // Read only after the writer is disposed, since disposing flushes its last bytes into the
        // buffer.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static void Write(Utf8JsonWriter writer, object? token, string? dateFormat)
    {
        switch (token)
        {
            case ObjectDocument members:
                writer.WriteStartObject();
                foreach (var (key, value) in members)
                {
                    // Keys are written as stored; the camel-case policy for dictionary keys does
                    // not apply here.
                    writer.WritePropertyName(key);
                    Write(writer, value, dateFormat);
                }

                writer.WriteEndObject();
                break;
            case ArrayDocument items:
                writer.WriteStartArray();
                foreach (var item in items) Write(writer, item, dateFormat);
                writer.WriteEndArray();
                break;
            // The format affects only DateTime values; parsed dates keep their spelling through
            // the default case.
            case DateTime date when dateFormat is not null:
                writer.WriteStringValue(date.ToString(dateFormat, CultureInfo.InvariantCulture));
                break;
            default:
                JsonSerializer.Serialize(writer, token is DateText text ? text.Text : token, JsonRules.Lenient);
                break;
        }
    }

    private static object Convert(IConvertible scalar, Type target)
    {
        try
        {
            // JSON spelling is used for text, so true gives "true" and not "True". Conversion to a
            // whole number rounds: 2.6 read as int gives 3.
            return target == typeof(string) ? Write(scalar).Trim('"') : scalar.ToType(target, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
        {
            // JsonObject.GetObject catches JsonException to name the key, so failures such as 300
            // read as byte are turned into one.
            throw WrongKind(target, failure);
        }
    }

    private static JsonException WrongKind(Type wanted, Exception? cause = null) =>
        new($"The JSON value cannot be read as {wanted.Name}.", cause);
}
