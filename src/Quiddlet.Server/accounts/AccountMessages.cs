/*
 * Defines the JSON bodies that the account routes read and send. AccountService builds the
 * replies, taking their user data from the database.
 */
using System.Text.Json.Serialization;

namespace Quiddlet.Server.Accounts;

/// <summary>
/// E-mail sign-ins read Password and other providers read Token, so both are optional. A missing
/// password counts as empty and is refused.
/// </summary>
internal sealed record Credentials(string? Password = null, string? Token = null);

/// <summary>The game also sends its guest's id. Nothing vouches for that one, so it isn't read.</summary>
internal sealed record LoginRequest(string Provider, string ProviderUserId, Credentials? Credentials = null);

/// <summary>
/// Serves linking and unlinking. UserId must be the caller's own, and unlinking doesn't read
/// Credentials.
/// </summary>
internal sealed record LinkRequest(string UserId, string Provider, string ProviderUserId, Credentials? Credentials = null);

internal sealed record RecoverRequest(string Email);

internal sealed record ChangePasswordRequest(string Email, string Password);

internal sealed record PushTokenRequest(string Token, string Platform, string Provider);

internal sealed record GuestReply(string AccountId, string AccessToken, string RefreshToken, DateTime Created);

/// <summary>
/// Token is the newly issued one, while RefreshToken repeats what the caller sent.
/// </summary>
internal sealed record RefreshReply(string Token, string RefreshToken);

internal sealed record LoginReply(
    UserReply User, string LoggedInProvider, string AccessToken, string RefreshToken, bool IsNew, DateTime Created);

internal sealed record LinkReply(UserReply User, string LoggedInProvider, string AccessToken, string RefreshToken);

internal sealed record UnlinkReply(UserReply User);

internal sealed record UserIdReply(string UserId);

internal sealed record IdentityReply(string UserId, string GameId, string Provider, string ProviderUserId);

/// <summary>
/// The explicit names keep their capitals whatever naming policy the serializer applies to the
/// other records.
/// </summary>
internal sealed record UserReply(
    [property: JsonPropertyName("Id")] string Id,
    [property: JsonPropertyName("Profile")] UserProfileReply Profile,
    [property: JsonPropertyName("Identities")] IReadOnlyList<IdentityReply> Identities);

/// <summary>
/// AccountService fills in just the name, so the rest go out as empty strings, not null.
/// </summary>
internal sealed record UserProfileReply(
    [property: JsonPropertyName("Name")] string Name,
    [property: JsonPropertyName("Gender")] string Gender = "",
    [property: JsonPropertyName("Country")] string Country = "",
    [property: JsonPropertyName("PictureUrl")] string PictureUrl = "");
