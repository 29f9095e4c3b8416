namespace Zandrel.Friends.Domain;

/// <summary>Two friends are the same when provider and id agree, whatever their names and pictures.</summary>
public sealed record Friend
{
    public Friend(string? provider, string? providerUserId, string? name, string? picture)
    {
        if (string.IsNullOrEmpty(provider) || string.IsNullOrEmpty(providerUserId)) throw new InvalidFriendExceptions();

        (Provider, ProviderUserId, Name, Picture) = (provider, providerUserId, name, picture);
    }

    public string Provider { get; }

    /// <summary>The platform user id of a friend made in the game; the Facebook id of a Facebook friend.</summary>
    public string ProviderUserId { get; }

    public string? Name { get; }

    public string? Picture { get; }

    public bool IsFromFacebook => Provider == Domain.Provider.FACEBOOK_PROVIDER;

    public static Friend FromApplication(string providerUserId, string? name, string? picture) =>
        new(Domain.Provider.APPLICATION_PROVIDER, providerUserId, name, picture);

    public static Friend FromFacebook(string providerUserId, string? name, string? picture) =>
        new(Domain.Provider.FACEBOOK_PROVIDER, providerUserId, name, picture);

    public bool Equals(Friend? other) => Provider == other?.Provider && ProviderUserId == other.ProviderUserId;

    public override int GetHashCode() => (Provider.GetHashCode() * 397) ^ ProviderUserId.GetHashCode();
}
