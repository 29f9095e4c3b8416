using System.Security.Cryptography;
using System.Text;
using Zandrel.Platform.Security;

namespace Zandrel.PlatformLogin.Login.Infrastructure;

/// <summary>
/// The tokens by which the backend knows this device, one for each account that signed in on it, kept in the protected
/// storage. A logout leaves them, so that the account's next sign-in here is still known as this device's.
/// </summary>
public sealed class DeviceTokens
{
    /// <summary>The header that carries the token both ways.</summary>
    public const string Header = "QDX-Device-Token";

    private SecureStorage Storage => field ??= new SecureStorage();

    public Maybe<string> For(string provider, string providerId) => Storage.Get(Key(provider, providerId));

    public void Keep(string provider, string providerId, string token) => Storage.Set(Key(provider, providerId), token);

    // Named by a hash, so that the store doesn't list the accounts that signed in here.
    private static string Key(string provider, string providerId) =>
        "device_token_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{provider}\n{providerId}")));
}
