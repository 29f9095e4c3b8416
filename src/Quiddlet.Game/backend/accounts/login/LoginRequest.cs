/*
 * Describes one login: the guest account, the provider, the user's id there and the proof. The
 * private constructor leaves the three factories as the way to make one, and each picks the
 * provider and the key its credential is sent under.
 */
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.PlatformLogin.Login.Domain;

public sealed class LoginRequest
{
    private LoginRequest(string userId, string provider, string providerId) => (UserId, Provider, ProviderId) = (userId, provider, providerId);

    /// <summary>This device's guest account.</summary>
    public string UserId { get; }

    public string Provider { get; }

    public string ProviderId { get; }

    /// <summary>
    /// Needs no setter, as the factories' initializers add to this dictionary instead of replacing
    /// it.
    /// </summary>
    public Dictionary<string, string> Credentials { get; } = [];

    public Dictionary<string, string> Metadata { get; } = [];

    /// <summary>
    /// Lower case makes one ProviderId of every spelling of an address, and so one device token in
    /// DeviceTokens.
    /// </summary>
    public static LoginRequest ForEmail(string userId, string email, string password) =>
        new(userId, Identity.Email, email.ToLowerInvariant()) { Credentials = { ["password"] = password } };

    public static LoginRequest ForFacebook(string accountId, string facebookUserId, string facebookAccessToken) =>
        new(accountId, Identity.Facebook, facebookUserId) { Credentials = { ["token"] = facebookAccessToken } };

    public static LoginRequest ForApple(string userId, string appleId, string token, string displayName) =>
        new(userId, Identity.Apple, appleId) { Credentials = { ["token"] = token }, Metadata = { ["displayName"] = displayName } };
}
