/*
 * Removes a push token from an account on the platform server, sending a request for each
 * subscription.
 */
using Zandrel.Core.Settings;
using Zandrel.Platform.Notifications.Providers;
using Zandrel.Web.Client;

namespace Zandrel.Core.MainApplication.Actions;

public sealed class UnregisterNotificationToken(IWebClient webClient)
{
    /// <summary>
    /// Takes the token first, while the platform action below takes the account first; both are
    /// strings, so the compiler won't notice a swap.
    /// </summary>
    public IObservable<Unit> Execute(string token, string accountId) => Observable.Defer(() =>
    {
        Log.Info("Unregister notification started");
        return NotificationsActionsProvider.UnregisterNotificationsToken(ServerAddresses.Platform, webClient)
            .Execute(accountId, token)
            .DoOnCompleted(() => Log.Info("Notification Token Unregister success"))
            .DoOnError(_ => Log.Warning("Notification Token Unregister fail"));
    });
}
