using System.Security.Cryptography;
using System.Text;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

/// <summary>
/// The desktop's stand-in for a social sign-in, <c>{secret}:{display name}</c>. The provider id is the secret's hash, so knowing
/// someone's id doesn't help to pose as them.
/// </summary>
internal static class LocalProfileToken
{
    private const int SecretLength = 64;

    /// <returns>The display name.</returns>
    public static string Verify(Identity identity, string? token)
    {
        if (identity.Provider is "facebook" or "apple"
            && token?.Split(':', 2) is [{ Length: SecretLength } secret, var name]
            && secret.All(char.IsAsciiHexDigitLower)
            && identity.ProviderUserId == Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret))))
        {
            return name;
        }

        throw ApiException.Unauthorized("Invalid credentials.");
    }
}
