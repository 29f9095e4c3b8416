namespace Zandrel.Notifications.Domain;

// The three replaceable parts behind INotificationService.

public interface INotificationScheduler
{
    void SetAndroidChannelId(string channelId);

    void SetAndroidChannelName(string channelName);

    void Schedule(Notification notification, Date date);

    void CancelAll();

    void ClearAll();

    void ClearBadgeNumber();

    bool NotificationsEnabled();
}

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
