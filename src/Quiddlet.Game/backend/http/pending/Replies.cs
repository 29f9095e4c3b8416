using System.Text.Json;

namespace Zandrel.Web.Utilities;

/// <summary>
/// What a reply says of a change. Only the backend's own refusal, with its error body, is final: a reverse proxy, a firewall or a
/// network's sign-in page may answer in its place, and its 4xx may pass, as a 408, a 429 and a 5xx may. A proxy's 502, 503 or 504
/// with a page of its own says that the backend can't be reached, not that it answered.
/// </summary>
public static class Replies
{
    /// <summary>What the backend's error says when it turns this version of the game away, whatever the status.</summary>
    public const string UpdateMarker = "QDX-Required-Version";

    /// <summary>How a reply moves a change on.</summary>
    public static ChangeSignal SignalOf(string method, WebResponse reply)
    {
        if (!IsTheBackends(method, reply)) return ChangeSignal.Unanswered;
        if (!reply.IsHttpError) return ChangeSignal.Acknowledged;
        if (AsksForUpdate(reply)) return ChangeSignal.UpdateAsked;
        return reply.StatusCode is >= 500 and < 600 or 401 or 408 or 429 || !IsError(reply.Bytes) ? ChangeSignal.Failed : ChangeSignal.Refused;
    }

    /// <summary>
    /// Whether the backend itself answered: a reply that isn't the backend's confirmation of a change, and a proxy's page for a
    /// backend that it can't reach, are no sign of it.
    /// </summary>
    public static bool IsTheBackends(string method, WebResponse reply) => !reply.IsNetworkError
        && (reply.IsHttpError || method is "GET" or "DELETE" || !Confirmation.IsGarbage(reply.Bytes))
        && !(reply.StatusCode is 502 or 503 or 504 && !IsError(reply.Bytes));

    /// <summary>
    /// Whether the backend answered in its own words: a confirmation, or an error with its body. A proxy's or firewall's page that
    /// stands in for it, even one that counts as an answer, says nothing of whether the backend would take a change now.
    /// </summary>
    public static bool IsTheBackendsOwn(WebResponse reply) => IsTheBackends("POST", reply) && (!reply.IsHttpError || IsError(reply.Bytes));

    /// <summary>
    /// Whether the backend turns this version of the game away: an error whose body names the version that it requires. It took
    /// nothing, and a newer game, or this one once the backend takes it again, may send the same change.
    /// </summary>
    public static bool AsksForUpdate(WebResponse reply) => reply.IsHttpError && AsksForUpdate(reply.Bytes);

    /// <summary>Whether a reply's body names the version that the backend requires (a plain, case-sensitive search).</summary>
    public static bool AsksForUpdate(byte[]? body) =>
        body is { Length: > 0 } && body.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(UpdateMarker)) >= 0;

    /// <summary>Whether a body is the backend's error: a JSON object with its code and its sentence.</summary>
    public static bool IsError(byte[]? body)
    {
        if (body is not { Length: > 0 }) return false;
        try
        {
            using var json = JsonDocument.Parse(body);
            return json.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty("code", out var code) && code.ValueKind is JsonValueKind.String or JsonValueKind.Number
                && root.TryGetProperty("error", out var error) && error.ValueKind == JsonValueKind.String;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
