/*
 * Forwards local notifications to one Java LocalNotificationManager, fetched when this is
 * constructed. It keeps no list of its own, so cancelling and clearing are left to the Java side,
 * and method names and argument order have to match what that side declares.
 */
using Zandrel.Notifications.Domain;
using Zandrel.Platform.Java;
using Notification = Zandrel.Notifications.Domain.Notification;

namespace Zandrel.Notifications.Infrastructure.Schedulers;

public sealed class AndroidNotificationScheduler(IJavaBridge java) : INotificationScheduler
{
    private readonly IJavaObject _manager = java.Class("com.zandrel.localnotifications.LocalNotificationManager").Call<IJavaObject>("getInstance");

    public void SetAndroidChannelId(string channelId) => _manager.Call("setChannelId", channelId);

    public void SetAndroidChannelName(string channelName) => _manager.Call("setChannelTitle", channelName);

    /// <summary>
    /// The due moment goes over as whole UTC milliseconds since 1970, so a minute after the epoch
    /// is 60000. Optional texts left out go as null, and a payload goes as its string form.
    /// </summary>
    public void Schedule(Notification notification, Date date) => _manager.Call(
        "scheduleLocalNotification",
        (long)(date.Utc - DateTime.UnixEpoch).TotalMilliseconds,
        notification.Title,
        notification.Message,
        notification.Ticker,
        notification.SmallmageName,
        notification.LargeImageName,
        notification.SoundName,
        notification.Payload?.ToString(),
        notification.BadgeNumber);

    public void CancelAll() => _manager.Call("cancelAllLocalNotifications");

    public void ClearAll() => Clear();

    public void Clear() => _manager.Call("clearLocalNotifications");

    // Android draws the badge from the notifications on show.
    public void ClearBadgeNumber()
    {
    }

    public bool NotificationsEnabled() => _manager.Call<bool>("areNotificationsEnabled");
}
