namespace Zandrel.Core.Http;

/// <summary>A reply with a status of 400 or more.</summary>
public sealed class HttpError(long responseCode, string? body, byte[]? rawBody, IReadOnlyDictionary<string, string>? responseHeaders)
    : Exception($"The server answered {responseCode}.")
{
    public long ResponseCode { get; set; } = responseCode;

    public string? Body { get; set; } = body;

    public byte[]? RawBody { get; set; } = rawBody;

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; set; } = responseHeaders ?? new Dictionary<string, string>();
}

/// <summary>A transfer that ended without a reply.</summary>
public sealed class NetworkError(string description) : Exception(description)
{
    public string Description { get; } = description;
}
