using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Core.Http;

public sealed class HttpResponse(long responseCode, string? body, byte[]? rawBody, IReadOnlyDictionary<string, string>? responseHeaders)
{
    public long ResponseCode { get; set; } = responseCode;

    /// <summary>Null for a DELETE.</summary>
    public string? Body { get; set; } = body;

    public byte[]? RawBody { get; set; } = rawBody;

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; set; } = responseHeaders ?? new Dictionary<string, string>();

    /// <summary>The body as a record, its members matched in any letter case.</summary>
    public T BodyAs<T>() => JsonSerializer.Deserialize<T>(Body ?? "", JsonRules.Lenient) ?? throw new JsonException("The reply is null.");
}
