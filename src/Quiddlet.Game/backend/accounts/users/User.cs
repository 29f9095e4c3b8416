/*
 * Models the stored user, the personal details and the ways to log in. The values computed from
 * Profile and Identities are kept out of the JSON, since they can be derived again after each
 * read.
 */
using System.Text.Json.Serialization;

namespace Zandrel.PlatformLogin.UserProfiles.Domain;

/// <summary>A logged-in player. The id is also the account id in every backend path.</summary>
public sealed record User([property: JsonRequired] string Id, [property: JsonRequired] Profile Profile, IReadOnlyList<Identity> Identities)
{
    /// <summary>
    /// A user stored without identities arrives here with null and gets an empty list, so the
    /// lookups below need no null check.
    /// </summary>
    public IReadOnlyList<Identity> Identities { get; } = Identities ?? [];

    [JsonIgnore]
    public string Name => Profile.Name ?? "";

    [JsonIgnore]
    public string Gender => Profile.Gender ?? "";

    [JsonIgnore]
    public string Country => Profile.Country ?? "";

    [JsonIgnore]
    public string PictureUrl => Profile.PictureUrl ?? "";

    /// <summary>
    /// For the email provider, the provider's user id is the address itself. None when the user has
    /// no such identity.
    /// </summary>
    [JsonIgnore]
    public Maybe<string> Email => GetIdentityFor(Identity.Email).Select(identity => identity.ProviderUserId);

    /// <summary>
    /// The match is exact and case-sensitive, and the first one wins.
    /// </summary>
    public Maybe<Identity> GetIdentityFor(string provider) => Identities.FirstMaybe(identity => identity.Provider == provider);

    public bool HasIdentityWithProvider(string provider) => GetIdentityFor(provider).HasValue;

    /// <summary>
    /// Replaces the record's generated text, which would also print the identities and the email.
    /// </summary>
    public override string ToString() => $"Id: {Id} Name: {Name} Gender: {Gender} Country: {Country} PictureUrl: {PictureUrl}";
}

/// <summary>
/// Distinct from the Profile in Zandrel.Core.Profiles.Domain, which carries a level and a user id.
/// </summary>
public sealed record Profile(string? Name, string? Gender, string? Country, string? PictureUrl);

/// <summary>One of the ways in which a user can log in.</summary>
public sealed record Identity(
    [property: JsonPropertyName("userId")] string? UserId,
    [property: JsonPropertyName("gameId")] string? GameId,
    [property: JsonPropertyName("provider")] string Provider,
    [property: JsonPropertyName("providerUserId")] string ProviderUserId)
{
    public const string Email = "email";
    public const string Facebook = "facebook";
    public const string Apple = "apple";
}
