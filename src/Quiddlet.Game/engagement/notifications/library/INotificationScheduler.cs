/*
 * Contract for local notifications: Schedule queues one, CancelAll drops those still waiting and
 * ClearAll those already shown.
 */
namespace Zandrel.Notifications.Domain;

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
