using HttpMethod = Zandrel.Web.Client.Methods.HttpMethod;

namespace Zandrel.Web.Client.Error;

/// <summary>A reply with a status of 400 or more.</summary>
public sealed class HttpWebResponseError(int statusCode, string body, byte[] rawBody, IReadOnlyDictionary<string, string>? responseHeaders)
    : Exception
{
    public int StatusCode { get; } = statusCode;

    public string Body { get; } = body;

    public byte[] RawBody { get; } = rawBody;

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; } = responseHeaders ?? new Dictionary<string, string>();
}

/// <summary>A transfer that ended without a reply. Its message is the reason, such as a refused connection.</summary>
public sealed class NetworkException(string description) : Exception(description)
{
    public string Description { get; } = description;
}

public sealed class HttpMethodNotSupportedException(HttpMethod method) : Exception($"HttpMethod: {method} is not supported by the client.");
