using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Web.Client;

public sealed record HttpWebResponse(int StatusCode, string Body, byte[] RawData, IReadOnlyDictionary<string, string> Headers)
{
    public HttpWebResponse(HttpStatusCode status, string body, byte[] rawData, IReadOnlyDictionary<string, string> headers)
        : this((int)status, body, rawData, headers)
    {
    }

    /// <summary>Null when the body is JSON of another kind.</summary>
    public JsonObject? BodyAsJsonObject => BodyKind == JsonValueKind.Object ? JsonObject.FromJson(Body) : null;

    /// <summary>Null when the body is JSON of another kind.</summary>
    public JsonArray<JsonObject>? BodyAsJsonArray => BodyKind == JsonValueKind.Array ? JsonArray<JsonObject>.FromJson(Body) : null;

    private JsonValueKind BodyKind => JsonElement.Parse(Body).ValueKind;

    /// <summary>The body as a record, its members matched in any letter case.</summary>
    public T BodyAs<T>() => JsonSerializer.Deserialize<T>(Body, JsonRules.Lenient) ?? throw new JsonException("The reply is null.");
}
