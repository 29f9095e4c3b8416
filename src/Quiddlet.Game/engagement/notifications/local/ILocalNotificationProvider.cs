namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Offers the notifications that one piece of the game's state calls for.</summary>
public interface ILocalNotificationProvider
{
    event EventHandler? NotificationChanged;

    /// <summary>Reads the state when it is walked.</summary>
    IEnumerable<ScheduledNotification> GetNotifications();
}
