using Zandrel.Web.Client;

namespace Zandrel.Platform.Notifications.Domain;

public sealed record RegisterNotificationsTokenRequest(string UserId, string Token, string Platform);

public sealed record UnregisterNotificationsTokenRequest(string UserId, string Token);

/// <summary>Tells the backend which device to send a player's push messages to.</summary>
public interface INotificationsTokenService
{
    /// <summary>Completes without a value when the token is registered already.</summary>
    IObservable<Unit> Register(string userId, string token, string platform);

    IObservable<Unit> Unregister(string userId, string token);
}

public interface INotificationsClient
{
    IObservable<HttpWebResponse> Register(RegisterNotificationsTokenRequest request);

    IObservable<HttpWebResponse> Unregister(UnregisterNotificationsTokenRequest request);
}

/// <summary>The token that was last registered from this device, by whichever player.</summary>
public interface INotificationsTokenStorage
{
    Maybe<string> Token { get; }

    IObservable<Unit> Store(string token);

    bool IsTokenAlreadyRegistered(string token);

    IObservable<Unit> DeleteToken();
}
