using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quiddlet.Engine;

/// <summary>How a request ended: with the server's reply, whatever its status, or with a network error and no reply.</summary>
public sealed record WebResponse(int StatusCode, byte[] Bytes, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>Why there is no reply: no connection, a time-out, a bad address, a reply over the size bound.</summary>
    public string? Error { get; private init; }

    [MemberNotNullWhen(true, nameof(Error))]
    public bool IsNetworkError => Error is not null;

    public bool IsHttpError => StatusCode >= 400;

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebResponse NetworkError(string error) => new(0, [], new Dictionary<string, string>()) { Error = error };
}
