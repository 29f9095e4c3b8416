/*
 * Keeps the backend and the stored token in step: the store changes after the backend has
 * answered, so a failed request leaves it as it was and can be repeated.
 */
using Zandrel.Platform.Notifications.Domain;

namespace Zandrel.Platform.Notifications.Infrastructure;

public sealed class PlatformNotificationsTokenService(INotificationsClient client, INotificationsTokenStorage storage) : INotificationsTokenService
{
    public IObservable<Unit> Register(string userId, string token, string platform)
    {
        // Compares the token, not the user. Another player can register the same token once
        // Unregister has deleted it here.
        if (storage.IsTokenAlreadyRegistered(token))
        {
            Log.Info("Platform-Notifications: Already Registered");
            return Observable.Empty<Unit>();
        }

        Log.Info("Platform-Notifications: Registering Token...");
        return client.Register(new(userId, token, platform)).SelectMany(_ => storage.Store(token));
    }

    public IObservable<Unit> Unregister(string userId, string token) => client.Unregister(new(userId, token)).SelectMany(_ => storage.DeleteToken());
}
