/*
 * Splits push support into getting a device token and receiving messages; NotificationService
 * needs an implementation of both before it serves either.
 */
namespace Zandrel.Notifications.Domain;

// The three replaceable parts behind INotificationService.

public interface IPushNotificationsRegistrationHandler
{
    Maybe<string> PushNotificationToken { get; }

    IObservable<string> Register();
}

public interface IPushNotificationsMessageReceiverHandler
{
    IObservable<PushNotificationMessage> OnMessageReceived();

    Maybe<PushNotificationMessage> ConsumeNotification();
}
