/*
 * Names a player at one provider; the factory methods trim and lower-case e-mail ids, which the
 * constructor leaves as given.
 */
namespace Quiddlet.Server.Accounts;

/// <summary>Who a player is at one sign-in provider.</summary>
internal sealed record Identity(string Provider, string ProviderUserId)
{
    public const string EmailProvider = "email";

    public static Identity ForEmail(string email) => new(EmailProvider, email.Trim().ToLowerInvariant());

    /// <summary>
    /// The provider is matched exactly, so "Email" would keep its id as typed.
    /// </summary>
    public static Identity For(string provider, string providerUserId) =>
        provider == EmailProvider ? ForEmail(providerUserId) : new Identity(provider, providerUserId);
}
