using System.Text.Json;
using Zandrel.Web.Client;
using Zandrel.Web.Client.Error;

namespace Zandrel.Web.Utilities;

/// <summary>
/// The backend confirms a change in JSON or with no body. Anything else, such as a network's sign-in page, must not pass for
/// its consent with the many callers that never read the reply.
/// </summary>
public static class Confirmation
{
    public const string NotJson = "The reply is not JSON";

    public static bool IsGarbage(byte[]? body)
    {
        try
        {
            var reader = new Utf8JsonReader(body);
            return body is { Length: > 0 } && !(reader.Read() && reader.TrySkip());
        }
        catch (JsonException)
        {
            return true;
        }
    }

    /// <summary>A unit for the backend's own reply; any other fails as a lost connection does.</summary>
    public static IObservable<Unit> Confirmed(this IObservable<HttpWebResponse> replies) =>
        replies.Select(reply => IsGarbage(reply.RawData) ? throw new NetworkException(NotJson) : Unit.Default);
}
