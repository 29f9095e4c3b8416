/*
 * Supplies the notification actions; the two start-up ones are new at each call, while
 * unregistering is shared.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Providers;
using Zandrel.Core.WebClient.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    public static InitializePushNotifications InitializePushNotifications() => new(ServiceProvider.UserProfileService(), WebClientProvider.WebClient());

    /// <summary>
    /// Needs the notifications context to be registered first, or the lookup throws. Each call
    /// initializes that context again through the constructor.
    /// </summary>
    public static InitializeLocalNotifications InitializeLocalNotifications() =>
        new(ServiceProvider.LocalNotification(), EngineGlobalObjectsProvider.GetNotificationsContext());

    public static UnregisterNotificationToken UnregisterNotificationToken() =>
        Provider.GetOrInstanciate(() => new UnregisterNotificationToken(WebClientProvider.WebClient()));
}
