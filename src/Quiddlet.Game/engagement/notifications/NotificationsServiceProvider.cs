/*
 * Wires the notification classes together. The facade, the scheduler and the messaging source are
 * shared through the locator, while the token service, its client and its storage are built anew
 * at each call. A host has to install its Java bridge and push service before the first lookup,
 * since that lookup settles on the desktop versions when it finds none.
 */
using Zandrel.Core.Providers;
using Zandrel.Notifications.Domain;
using Zandrel.Notifications.Infrastructure.Schedulers;
using Zandrel.Notifications.Infrastructure.Services;
using Zandrel.Platform.Java;
using Zandrel.Platform.Notifications.Domain;
using Zandrel.Platform.Notifications.Infrastructure;
using Zandrel.Platform.Notifications.Infrastructure.Registrations;
using Zandrel.Platform.Notifications.Receivers;
using Zandrel.Web.Client;

namespace Zandrel.Platform.Notifications.Providers;

public static class NotificationsServiceProvider
{
    /// <summary>
    /// The two push handlers are made only inside this factory, so messaging isn't looked up until
    /// a facade has to be built.
    /// </summary>
    public static INotificationService NotificationService() => Provider.GetOrInstanciate(() =>
        new NotificationService(GetNotificationsRegister(), GetNotificationsMessageReceiver(), GetNotificationsScheduler()));

    /// <summary>
    /// Naming the interface gives the conditional, whose branches are unrelated classes, a type to
    /// convert to.
    /// </summary>
    public static INotificationScheduler GetNotificationsScheduler() => Provider.GetOrInstanciate<INotificationScheduler>(() =>
        JavaBridge.Current is { } java ? new AndroidNotificationScheduler(java) : new DesktopNotificationScheduler());

    /// <summary>
    /// Only the client learns the address; the storage is made the same way whatever the host.
    /// </summary>
    public static INotificationsTokenService NotificationsTokenService(string serviceBaseUrl, IWebClient webClient) =>
        new PlatformNotificationsTokenService(NotificationsClient(serviceBaseUrl, webClient), NotificationsTokenStorage());

    public static INotificationsClient NotificationsClient(string serviceBaseUrl, IWebClient webClient) =>
        new NotificationsTokenClient(serviceBaseUrl, webClient);

    public static INotificationsTokenStorage NotificationsTokenStorage() => new NotificationsTokenStorage();

    private static FirebasePushNotificationsRegistrationHandler GetNotificationsRegister() => new(Messaging());

    private static FirebasePushNotificationsMessageReceiverHandler GetNotificationsMessageReceiver() => new(Messaging());

    // A host that has a push service puts it in the locator before the game starts.
    private static IFirebaseMessaging Messaging() => Provider.GetOrInstanciate<IFirebaseMessaging>(() => new DesktopMessaging());
}
