using Zandrel.Core.MainApplication.Actions;
using Zandrel.Notifications.Actions;
using Zandrel.Platform.Notifications.Domain;

namespace Zandrel.Core.PushNotifications;

public interface IPushNotificationService
{
    /// <summary>Stops this account's push messages from reaching this device. Yields one unit.</summary>
    IObservable<Unit> UnregisterNotificationToken(string accountId);
}

public sealed class PushNotificationsService(
    GetPushNotificationsToken getToken,
    INotificationsTokenStorage tokenStorage,
    UnregisterNotificationToken unregister) : IPushNotificationService
{
    public IObservable<Unit> UnregisterNotificationToken(string accountId) => Observable.Defer(() =>
    {
        // The backend still has the token of an earlier run when this run got none, or failed to register a new one.
        var tokens = tokenStorage.Token.ToEnumerable().Union(getToken.Execute().ToEnumerable()).ToList();
        if (tokens.Count == 0) Log.Info("Notification token not registered");

        return tokens.Select(token => unregister.Execute(token, accountId)).Concat().AsSingleUnit();
    });
}

public sealed class NullPushNotificationService : IPushNotificationService
{
    public IObservable<Unit> UnregisterNotificationToken(string accountId) => Streams.ReturnUnit();
}
