namespace Quiddlet.Engine;

/// <summary>One HTTP request, for <see cref="WebSender.Send"/>.</summary>
public sealed class WebRequest(string method, string url)
{
    private readonly OrderedDictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);

    public string Method => method;

    public string Url => url;

    /// <summary>In the order in which they were first set.</summary>
    public IReadOnlyDictionary<string, string> Headers => _headers;

    public byte[]? Body { get; set; }

    /// <summary>Covers the whole transfer, down to the last byte of the reply.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>A longer reply is a network error.</summary>
    public int MaxResponseBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>Asks the server for a go-ahead before sending the body.</summary>
    public bool UseHttpContinue { get; set; }

    public static WebRequest Get(string url) => new("GET", url);

    /// <summary>Replaces an earlier value of that name. The value is sent exactly as given.</summary>
    public WebRequest SetHeader(string name, string value)
    {
        _headers[name] = value;
        return this;
    }
}
