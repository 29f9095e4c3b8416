/*
 * Fronts local and push notifications behind one service. Calls about scheduling, badges and
 * Android channels go straight to the scheduler; calls about tokens and messages go through Push,
 * which demands both push handlers. A service built with the scheduler alone therefore works for
 * local notifications and throws on push calls.
 */
using Zandrel.Notifications.Domain;
using Zandrel.Notifications.Domain.Errors;
using Notification = Zandrel.Notifications.Domain.Notification;

namespace Zandrel.Notifications.Infrastructure.Services;

public sealed class NotificationService(
    IPushNotificationsRegistrationHandler? registration,
    IPushNotificationsMessageReceiverHandler? receiver,
    INotificationScheduler scheduler) : INotificationService
{
    /// <summary>For local notifications only.</summary>
    public NotificationService(INotificationScheduler scheduler) : this(null, null, scheduler)
    {
    }

    /// <summary>
    /// Checked at each use rather than in the constructor, since null handlers are allowed there.
    /// Both are needed even when a call uses one: with a registration but no receiver,
    /// PushNotificationToken throws too.
    /// </summary>
    private (IPushNotificationsRegistrationHandler Registration, IPushNotificationsMessageReceiverHandler Receiver) Push =>
        registration is not null && receiver is not null
            ? (registration, receiver)
            : throw new PushNotificationRegistrationException(
                "Push Notification Registration | MessageReceiver was not setup. Initialize NotificationService with a Push Notification Registration");

    public Maybe<string> PushNotificationToken() => Push.Registration.PushNotificationToken;

    /// <summary>
    /// With a handler missing, the exception comes from the call itself, not through the
    /// observable.
    /// </summary>
    public IObservable<string> Register() => Push.Registration.Register();

    public IObservable<PushNotificationMessage> OnMessageReceived() => Push.Receiver.OnMessageReceived();

    public Maybe<PushNotificationMessage> ConsumeNotification() => Push.Receiver.ConsumeNotification();

    public void Schedule(Notification notification, Date date) => scheduler.Schedule(notification, date);

    public void ClearAndCancelAll()
    {
        scheduler.ClearAll();
        scheduler.CancelAll();
    }

    public void ClearBadgeNumbers() => scheduler.ClearBadgeNumber();

    public void CancelAll() => scheduler.CancelAll();

    public void ClearAll() => scheduler.ClearAll();

    public void SetAndroidChannelId(string channelId) => scheduler.SetAndroidChannelId(channelId);

    public void SetAndroidChannelName(string channelName) => scheduler.SetAndroidChannelName(channelName);
}
