namespace Zandrel.Accounts.Core.Domain;

/// <summary>Who this device is to the backend: a guest at first, the user after a login.</summary>
public sealed class Account(string id, string accessToken, string refreshToken, DateTime created)
{
    public DateTime Created { get; set; } = created;

    public string Id { get; set; } = id;

    public string AccessToken { get; set; } = accessToken;

    public string RefreshToken { get; set; } = refreshToken;
}
