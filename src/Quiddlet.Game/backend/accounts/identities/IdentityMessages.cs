/*
 * Carries the data of the link, unlink and lookup calls. The static factories fill in the
 * provider, and for a link also the name under which the credential is sent. A reply lacking its
 * user property fails to deserialize, so it never gets as far as the profile repository.
 */
using System.Text.Json.Serialization;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.Platform.Users.Domain;

public sealed record LinkAccountRequest(string UserId, string Provider, string ProviderUserId, Dictionary<string, string> Credentials)
{
    /// <summary>
    /// An access token "t" becomes the credentials { token: "t" }.
    /// </summary>
    public static LinkAccountRequest ForFacebook(string userId, string facebookId, string accessToken) =>
        new(userId, Identity.Facebook, facebookId, new() { ["token"] = accessToken });
}

public sealed record UnlinkAccountRequest(string UserId, string Provider, string ProviderUserid)
{
    public static UnlinkAccountRequest ForFacebook(string userId, string facebookId) => new(userId, Identity.Facebook, facebookId);
}

public sealed record GetUserIdFromIdentityRequest(string Provider, string ProviderUserid)
{
    public static GetUserIdFromIdentityRequest ForIdentity(string provider, string providerUserId) => new(provider, providerUserId);
}

public sealed record LinkAccountResponse([property: JsonRequired] User User, string LoggedInProvider, string AccessToken, string RefreshToken);

public sealed record UnlinkAccountResponse([property: JsonRequired] User User);
