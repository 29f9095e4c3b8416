/*
 * Wraps the token service in one action each for registering and unregistering.
 */
using Zandrel.Core.Settings;
using Zandrel.Platform.Notifications.Domain;

namespace Zandrel.Platform.Notifications.Actions;

public sealed class RegisterNotificationsToken(INotificationsTokenService tokenService)
{
    /// <summary>
    /// The caller supplies user and token; the platform is read from MarketSettings at each call.
    /// </summary>
    public IObservable<Unit> Execute(string userId, string token) => tokenService.Register(userId, token, GetCurrentPlatform());

    private static string GetCurrentPlatform() => MarketSettings.MainPlatform();
}

public sealed class UnregisterNotificationsToken(INotificationsTokenService tokenService)
{
    public IObservable<Unit> Execute(string userId, string token) => tokenService.Unregister(userId, token);
}
