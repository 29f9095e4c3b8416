namespace Zandrel.Notifications.Domain;

/// <summary>The one facade over push registration, push messages and local notifications.</summary>
public interface INotificationService
{
    /// <summary>The push token known so far.</summary>
    Maybe<string> PushNotificationToken();

    /// <summary>Registers for push messages and yields the token.</summary>
    IObservable<string> Register();

    IObservable<PushNotificationMessage> OnMessageReceived();

    void Schedule(Notification notification, Date date);

    void ClearAndCancelAll();

    void ClearBadgeNumbers();

    /// <summary>Cancels what has not been shown yet.</summary>
    void CancelAll();

    /// <summary>Removes what has been shown.</summary>
    void ClearAll();

    void SetAndroidChannelId(string channelId);

    void SetAndroidChannelName(string channelName);

    /// <summary>The last push message, handed out once.</summary>
    Maybe<PushNotificationMessage> ConsumeNotification();
}
