/*
 * Builds the action objects through which callers use notifications. Most wrap the facade that
 * NotificationsServiceProvider gets from the locator, so separate actions work on shared state.
 * The two token actions instead wrap a token service made for the given host and web client.
 */
using Zandrel.Notifications.Actions;
using Zandrel.Notifications.Domain;
using Zandrel.Platform.Notifications.Actions;
using Zandrel.Web.Client;

namespace Zandrel.Platform.Notifications.Providers;

public static class NotificationsActionsProvider
{
    /// <summary>
    /// Asked for at each call rather than kept in a field, so the locator alone decides which
    /// service is in use.
    /// </summary>
    private static INotificationService Service => NotificationsServiceProvider.NotificationService();

    public static RegisterNotifications RegisterNotifications() => new(Service);

    public static GetPushNotificationsToken GetPushNotificationsToken() => new(Service);

    public static AssignAndroidChannelId AssignAndroidNotificationsChannelId() => new(Service);

    public static AssignAndroidChannelName AssignAndroidNotificationsChannelName() => new(Service);

    public static ClearShownNotifications ClearNotifications() => new(Service);

    public static CancelNotifications CancelNotifications() => new(Service);

    public static ScheduleNotification ScheduleNotification() => new(Service);

    public static ClearBadgeNumbers ClearBadgeNumbers() => new(Service);

    public static ListenPushNotificationMessages ListenNotificationMessages() => new(Service);

    public static ConsumeNotification ConsumeNotificationMessage() => new(Service);

    /// <summary>
    /// Makes a new token service with its own client and storage objects, so registering and
    /// unregistering don't share an instance even when given equal arguments.
    /// </summary>
    public static RegisterNotificationsToken RegisterNotificationsToken(string serviceHostUrl, IWebClient webClient) =>
        new(NotificationsServiceProvider.NotificationsTokenService(serviceHostUrl, webClient));

    public static UnregisterNotificationsToken UnregisterNotificationsToken(string serviceHostUrl, IWebClient webClient) =>
        new(NotificationsServiceProvider.NotificationsTokenService(serviceHostUrl, webClient));
}
