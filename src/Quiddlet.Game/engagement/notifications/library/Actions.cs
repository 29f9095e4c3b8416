/*
 * Wraps operations of INotificationService in small classes, each with one Execute that forwards
 * to the service and adds no state of its own. Results and exceptions pass through unchanged.
 * Maybe is used for what is known at the moment of the call, and an observable for what arrives
 * later.
 */
using Zandrel.Notifications.Domain;
using Notification = Zandrel.Notifications.Domain.Notification;

namespace Zandrel.Notifications.Actions;

// One action an operation, so that a caller depends on no more of the facade than it uses.

public sealed class AssignAndroidChannelId(INotificationService service)
{
    public void Execute(string channelId) => service.SetAndroidChannelId(channelId);
}

public sealed class AssignAndroidChannelName(INotificationService service)
{
    public void Execute(string channelName) => service.SetAndroidChannelName(channelName);
}

public sealed class CancelNotifications(INotificationService service)
{
    /// <summary>
    /// Leaves notifications already on show alone; those are for ClearShownNotifications.
    /// </summary>
    public void Execute() => service.CancelAll();
}

public sealed class ClearBadgeNumbers(INotificationService service)
{
    public void Execute() => service.ClearBadgeNumbers();
}

public sealed class ClearShownNotifications(INotificationService service)
{
    public void Execute() => service.ClearAll();
}

public sealed class ConsumeNotification(INotificationService service)
{
    /// <summary>
    /// Uses the message up, so a caller that needs it again has to keep it.
    /// </summary>
    public Maybe<PushNotificationMessage> Execute() => service.ConsumeNotification();
}

public sealed class GetPushNotificationsToken(INotificationService service)
{
    /// <summary>
    /// Reports only the token known so far; RegisterNotifications is the action that asks for one.
    /// </summary>
    public Maybe<string> Execute() => service.PushNotificationToken();
}

public sealed class ListenPushNotificationMessages(INotificationService service)
{
    public IObservable<PushNotificationMessage> Execute() => service.OnMessageReceived();
}

public sealed class RegisterNotifications(INotificationService service)
{
    public IObservable<string> Execute() => service.Register();
}

public sealed class ScheduleNotification(INotificationService service)
{
    /// <summary>
    /// The wait counts from when the date was made, not from this call, so make the date just
    /// before scheduling.
    /// </summary>
    public void Execute(Notification notification, Date date) => service.Schedule(notification, date);
}
