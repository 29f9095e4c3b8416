using System.Text;

namespace Zandrel.Web.Utilities;

/// <summary>
/// A change sent to the backend and not yet acknowledged, as it is kept on the device. The access token is left out and put
/// on again at each sending, so a change outlives the token it was first sent with.
/// </summary>
/// <param name="Key">The change's idempotency key: every sending of it carries the same one.</param>
/// <param name="Leader">The key of the change that this one follows from; it is dropped if that one is refused.</param>
/// <param name="User">
/// The player whose change it is, and whose token alone it goes with. A change stored by an earlier version has none, and is the
/// player's in whose record it was found.
/// </param>
/// <param name="KeptAt">When it was first kept: the newest of a player's tells when that player was last seen.</param>
/// <param name="IsGivenUp">Whether its player was a guest given up for a login on this device, so that it can't be sent again.</param>
/// <param name="Adds">
/// What it adds to the player's figures once the backend takes it, by name (a currency's, or "XP"), as written where it was made:
/// the figures read from the backend count it until the backend has taken it. A change kept by an earlier version has none, and
/// its owner reads it from its address.
/// </param>
public sealed record PendingChange(
    string Key,
    string Method,
    string Url,
    IReadOnlyDictionary<string, string> Headers,
    string? Body,
    int TimeoutSeconds,
    bool IsAuthorized,
    string? Leader = null,
    string? User = null,
    DateTime? KeptAt = null,
    bool IsGivenUp = false,
    IReadOnlyDictionary<string, long>? Adds = null)
{
    public const string KeyHeader = "Idempotency-Key";

    public static PendingChange From(WebRequest request, string key, string user, IReadOnlyDictionary<string, long>? adds = null) => new(
        key,
        request.Method,
        request.Url,
        request.Headers.Where(header => header.Key != GameHeaders.Authorization).ToDictionary(),
        request.Body is null ? null : Encoding.UTF8.GetString(request.Body),
        (int)Math.Ceiling(request.Timeout.TotalSeconds),
        request.Headers.ContainsKey(GameHeaders.Authorization),
        User: user,
        Adds: adds);

    /// <summary>
    /// The same change, addressed to the same path on another port of its server's host. A change addressed to another host or
    /// scheme is left as it is.
    /// </summary>
    public PendingChange SentTo(Uri server)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Port == server.Port
            || address.Scheme != server.Scheme || !address.Host.Equals(server.Host, StringComparison.OrdinalIgnoreCase))
            return this;

        // The path and query stay as they were written, not as an address would put them again.
        var authorityEnd = Url.IndexOfAny(['/', '?', '#'], Url.IndexOf("://", StringComparison.Ordinal) + 3);
        return this with { Url = server.GetLeftPart(UriPartial.Authority) + (authorityEnd < 0 ? "" : Url[authorityEnd..]) };
    }

    /// <summary>A fresh engine request, carrying the token and the game's version of now.</summary>
    public WebRequest ToRequest(Func<string> accessToken)
    {
        var request = new WebRequest(Method, Url)
        {
            Body = Body is null ? null : Encoding.UTF8.GetBytes(Body),
            Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
        };
        foreach (var (name, value) in Headers.Concat(GameHeaders.Client().Select(header => KeyValuePair.Create(header.Name, header.Value))))
            request.SetHeader(name, value);
        request.SetHeader(KeyHeader, Key);
        if (IsAuthorized) request.SetHeader(GameHeaders.Authorization, GameHeaders.Bearer(accessToken()));
        return request;
    }
}
