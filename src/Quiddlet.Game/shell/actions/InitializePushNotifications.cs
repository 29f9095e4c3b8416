/*
 * Runs as one chain: Token finds or requests a push token, Register sends it to the platform
 * server, and a failure in either leaves as an InitializationException.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Platform.Notifications.Providers;
using Zandrel.Web.Client;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.MainApplication.Actions;

/// <summary>Gets this device's push token and registers it for the logged-in player.</summary>
public sealed class InitializePushNotifications(IUserProfileService userProfileService, IWebClient webClient)
{
    /// <summary>
    /// Defer asks for the token afresh on each subscription, and Take(1) limits that subscription
    /// to one registration. The error log here covers only the token step, as Register logs its own
    /// failures.
    /// </summary>
    public IObservable<Unit> Execute() => Observable.Defer(Token)
        .Do(_ => Log.Info($"[PUSH-NOTIFICATIONS] Notifications Token: {LogMask.Mask}"), error => Log.Error(error.ToString()))
        .Take(1)
        .SelectMany(Register)
        .AsSingleUnit()
        .SelectError(error => new InitializationException("InitializePushNotifications", error));

    private static IObservable<string> Token()
    {
        Log.Info("[PUSH-NOTIFICATIONS] Initialize push notifications");
        // Only the Execute of RegisterNotifications waits for a missing token; the action itself
        // is created either way.
        return NotificationsActionsProvider.GetPushNotificationsToken().Execute()
            .SelectOrElse(Observable.Return, NotificationsActionsProvider.RegisterNotifications().Execute);
    }

    private IObservable<Unit> Register(string token)
    {
        Log.Info("Register notification started");
        // The player's id is read once a token has arrived, so a profile must be present by then.
        return NotificationsActionsProvider.RegisterNotificationsToken(ServerAddresses.Platform, webClient)
            .Execute(userProfileService.Get().Value.Id, token)
            .DoOnCompleted(() => Log.Info("Notification Token Registration success"))
            .DoOnError(_ => Log.Warning("Notification Token Registration fail"));
    }
}
